/*
 * Builds the car wash scene once and wires it to CarWash, which then runs it. Build adds the four
 * vehicles with their dirt, then the brush, door posts, tools, step buttons, hints, skip button,
 * overlay and sounds. That order matters, since later pictures are drawn in front of earlier ones
 * and the hints need tools that already exist. Nearly everything starts hidden, switched off or
 * out of view, and CarWash brings it into play step by step. Tags on the dirt tie it to the tools
 * and hints that look for it.
 */
using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Effects;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.Washing;

/// <summary>
/// The car wash bay, open at both ends: the four vehicles (one drives in dirty through the door on the left,
/// and out through the door on the right), the five step buttons along the bottom, the tools waiting off
/// screen to the right, the roller brush off to the left, and the overlay.
/// </summary>
public static class CarWashScene
{
    private static readonly Vector2 VehicleStop = new(-100f, -96f);
    /// <summary>
    /// The place where the blower, shower, soap and towel come to rest; their tools start at the
    /// same height, at OffRight.
    /// </summary>
    private static readonly Vector2 ToolRest = new(350f, 110f);
    private const float OffRight = 1080f;

    /// <summary>
    /// Fractions of the vehicle picture's size from its middle, y up, so one table fits vehicles of
    /// different sizes. On the 600 by 320 fire truck the first leaf lies at (-216, 57.6).
    /// </summary>
    private static readonly Vector2[] LeafSpots = [new(-0.36f, 0.18f), new(-0.12f, 0.3f), new(0.14f, 0.22f), new(0.36f, 0.06f), new(-0.26f, -0.06f), new(0.04f, 0.02f), new(0.24f, -0.12f)];
    private static readonly Vector2[] DustSpots = [new(-0.3f, -0.12f), new(-0.04f, 0.08f), new(0.2f, -0.06f), new(0.38f, 0.14f)];
    private static readonly float[] BubbleRow = [-0.38f, -0.23f, -0.08f, 0.08f, 0.23f, 0.38f];
    /// <summary>
    /// Centres 0.3 of the width apart for zones 0.28 wide, so they do not overlap: on the fire
    /// truck they are 168 wide with gaps of 12.
    /// </summary>
    private static readonly float[] PolishZones = [-0.3f, 0f, 0.3f];

    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Canvas canvas = kit.AddScreen(Pictures.BgCarWash);
        CarWash wash = scene.CreateObject("Scene").AddComponent<CarWash>();

        var vehicles = new List<Vehicle>();
        // VehicleKinds.All is in vehicle number order, so the index in AllVehicles is the vehicle
        // number CarWash looks up. The holders stay inactive until CarWash shows the chosen one.
        foreach (VehicleKind kind in VehicleKinds.All)
        {
            (RectTransform holder, Vehicle vehicle) = GarageVehicles.Add(kit, canvas, kind, new Vector2(-GarageVehicles.OutOfViewX, VehicleStop.Y));
            AddDirt(kit, holder, vehicle, wash, kind.Art.Size);
            holder.SceneObject.SetActive(false);
            wash.AllVehicles.Add(holder.SceneObject);
            vehicles.Add(vehicle);
        }

        GarageVehicles.Markers(kit, canvas, vehicles, VehicleStop, VehicleStop - new Vector2(220f, 0f), new Vector2(GarageVehicles.OutOfViewX, VehicleStop.Y));

        Image brush = kit.AddImage(canvas, "RollerBrush", Pictures.RollerBrush, new Vector2(-800f, -40f));
        // The tall box sweeps the whole row of bubbles as the brush travels from x -800 to the
        // BrushEnd marker at 800.
        brush.SceneObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(120f, 420f, 1f));
        brush.SceneObject.AddComponent<BrushTrigger>(b => b.Script = wash);
        wash.Brush = brush.SceneObject;
        wash.BrushEndPosition = kit.AddHolder(canvas, "BrushEnd", new Vector2(800f, -40f), Vector2.Zero).Transform;

        // The near side of each door frame, in front of whatever passes through the doors.
        kit.AddFullScreenImage(canvas, "DoorPosts", Pictures.CarWashDoorPosts).RaycastTarget = false;

        // Three markers on one spot; the soap has none of its own, as IntroduceSoap uses the
        // shower's.
        wash.BlowerScenePosition = kit.AddHolder(canvas, "BlowerRest", ToolRest, Vector2.Zero).Transform;
        wash.ShowerScenePosition = kit.AddHolder(canvas, "ShowerRest", ToolRest, Vector2.Zero).Transform;
        wash.PolishScenePosition = kit.AddHolder(canvas, "PolishRest", ToolRest, Vector2.Zero).Transform;
        wash.Blower = AddTool<BlowerDrag>(kit, canvas, "Blower", Pictures.ToolBlower, wash, ToolEffects.Air).SceneObject;
        wash.Shower = AddTool<ShowerDrag>(kit, canvas, "Shower", Pictures.ToolShower, wash, ToolEffects.Water).SceneObject;
        wash.Soap = AddTool<SoapDrag>(kit, canvas, "Soap", Pictures.ToolSoap, wash, ToolEffects.Foam).SceneObject;
        TowelDrag towel = AddTool<TowelDrag>(kit, canvas, "Towel", Pictures.ToolTowel, wash, effect: null);
        // IntroducePolish only moves the towel and never sets this, so it has to be on from the
        // start.
        towel.IsDraggable = true;
        towel.SceneObject.AddComponent<Animator>(a =>
        {
            // One full swing in 0.4 seconds: 12 degrees at 0.1, back through 0 at 0.2, -12 at 0.3
            // and 0 again at 0.4, so the loop has no jump. The animator starts switched off, so
            // the towel hangs still.
            a.AddState(new AnimationClip("rub", 0.4f, Loop: true, static (o, t) => o.Transform.LocalRotation = Angles.FromZ(12f * MathF.Sin(t / 0.4f * MathF.Tau))));
            a.DefaultState = "rub";
            a.Enabled = false;
        });
        wash.Polish = towel.SceneObject;

        (Sprite Picture, Action Press)[] steps =
        [
            (Pictures.StepBlower, wash.IntroduceBlower), (Pictures.StepShower, wash.IntroduceShower), (Pictures.StepSoap, wash.IntroduceSoap),
            (Pictures.StepBrush, wash.IntroduceBrush), (Pictures.StepPolish, wash.IntroducePolish),
        ];
        // Close together left of the middle, so the skip in the bottom right corner stands well clear of the last one.
        for (int i = 0; i < steps.Length; i++)
        {
            // The middles run from x -380 to 220 in steps of 150; at 130 wide, that leaves 20
            // between buttons.
            Button button = kit.AddButton(canvas, $"StepButton{i + 1}", steps[i].Picture, new Vector2(-380f + i * 150f, -290f), steps[i].Press, new Vector2(130f, 130f));
            // CarWash finds the highlight as the button's child 0, so no other child may come
            // before it. CarWashPlay waits for it by this name.
            Image highlight = kit.AddImage(button, $"Highlight{i + 1}", Pictures.StepHighlight, Vector2.Zero, new Vector2(170f, 170f), Color.White.WithAlpha(0.45f));
            highlight.RaycastTarget = false;
            HintKit.Publish(highlight.SceneObject, HintKind.Tap, button.Transform);
            highlight.SceneObject.AddComponent<Popup>(p => (p.AutoAnimate, p.Seconds) = (true, 0.5f));
            // A step's button lights up as the last step is praised: its line waits until the praise is said.
            HintKit.Speak(highlight.SceneObject, content.Sounds.Clip(GarageLines.WashSteps[i]), firstDelaySeconds: 1.5f);
            highlight.SceneObject.SetActive(false);
            // A button takes no taps until LightNextButton switches this on, which keeps the steps
            // in order.
            button.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
            wash.UiButtons.Add(button.SceneObject);
        }

        // Over the tools and the vehicle: a hand shows each waiting tool the way to the vehicle.
        RectTransform vehicleMiddle = kit.AddHolder(canvas, "VehicleMiddle", VehicleStop + new Vector2(0f, 40f), Vector2.Zero);
        // Each tag must match the one AddDirt gives that tool's dirt. The brush has no entry,
        // since it moves by itself.
        foreach ((SceneObject tool, string dirt) in new[] { (wash.Blower, "leaves"), (wash.Shower, "dust"), (wash.Soap, "bubble"), (wash.Polish, "polishable") })
        {
            ToolHint(kit, canvas, tool.GetComponent<CanvasTool<CarWash>>()!, vehicleMiddle.Transform, dirt);
        }

        // Kept so that CarWash can offer the skip from the second visit on and hide it once
        // pressed.
        wash.NextButton = RouterSetup.AddWithHiddenSkip(kit, canvas, _ => wash.Skip);
        OverlaySetup.Add(kit);
        SoundSetup.Add(scene, content.Sounds);
    }

    /// <summary>Leaves, dust and bubbles on the vehicle, and the zones the towel polishes; every box starts switched off.</summary>
    private static void AddDirt(SceneKit kit, RectTransform holder, Vehicle vehicle, CarWash wash, Vector2 size)
    {
        Sprite[] leaves = [Pictures.Leaf1, Pictures.Leaf2, Pictures.Leaf3];
        RectTransform leafGroup = kit.AddGroup(holder, "Leaves");
        for (int i = 0; i < LeafSpots.Length; i++)
        {
            // Gives each leaf a fixed tilt from -45 up to below 45 degrees: leaf 0 gets -45, leaf
            // 1 gets 2, and leaf 2 gets 94 % 90 - 45 = -41.
            Target(kit, leafGroup, $"Leaf{i + 1}", leaves[i % leaves.Length], LeafSpots[i] * size, "leaves")
                .Transform.LocalRotation = Angles.FromZ(i * 47f % 90f - 45f);
        }

        RectTransform dustGroup = kit.AddGroup(holder, "Dust");
        for (int i = 0; i < DustSpots.Length; i++)
        {
            Target(kit, dustGroup, $"Dust{i + 1}", i % 2 == 0 ? Pictures.Dust1 : Pictures.Dust2, DustSpots[i] * size, "dust");
        }

        RectTransform bubbleGroup = kit.AddGroup(holder, "Bubbles");
        for (int i = 0; i < BubbleRow.Length; i++)
        {
            Image bubble = Target(kit, bubbleGroup, $"Bubble{i + 1}", Pictures.Bubble, new Vector2(BubbleRow[i] * size.X, 0.02f * size.Y), "bubble");
            bubble.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        }

        // The zones hang directly on the holder, not in a group, so CarWash reaches them through
        // PolishableParts. Their shine and polish effects start switched off along with their
        // boxes.
        for (int i = 0; i < PolishZones.Length; i++)
        {
            // A clear glint: invisible until the towel makes it shine.
            Image zone = Target(kit, holder, $"Polish{i + 1}", Pictures.Sparkle, new Vector2(PolishZones[i] * size.X, 0.05f * size.Y), "polishable",
                new Vector2(0.28f * size.X, 0.55f * size.Y), Color.White.WithAlpha(0.01f));
            zone.SceneObject.AddComponent<ShineEffect>(s => s.Enabled = false);
            zone.SceneObject.AddComponent<PolishEffect>(p => (p.Script, p.Enabled) = (wash, false));
            vehicle.PolishableParts.Add(zone.SceneObject);
        }

        // The foam must not show on a vehicle that is only dirty; IntroduceSoap switches the group
        // on.
        bubbleGroup.SceneObject.SetActive(false);
        RectTransform sparkles = kit.AddHolder(holder, "Sparkles", Vector2.Zero, Vector2.Zero);
        vehicle.ShineParticles = sparkles.SceneObject.AddComponent<ParticleSystem>(ToolEffects.Sparkles);
        (vehicle.LeavesParent, vehicle.DustParent, vehicle.SoapBubblesParent) = (leafGroup.SceneObject, dustGroup.SceneObject, bubbleGroup.SceneObject);
    }

    /// <summary>
    /// Without a size the target is drawn at its picture's own size, and the box always matches
    /// what is drawn. Raycasts are off so the dirt does not catch touches meant for a tool, and the
    /// box waits for CarWash.SetColliders.
    /// </summary>
    private static Image Target(SceneKit kit, Component parent, string name, Sprite picture, Vector2 at, string tag, Vector2? size = null, Color? colour = null)
    {
        Vector2 drawn = size ?? new Vector2(picture.PixelWidth, picture.PixelHeight);
        Image target = kit.AddImage(parent, name, picture, at, drawn, colour);
        target.RaycastTarget = false;
        target.SceneObject.Tag = tag;
        target.SceneObject.AddComponent<BoxCollider>(b => (b.Size, b.Enabled) = (new Vector3(drawn, 1f), false));
        return target;
    }

    private static void ToolHint(SceneKit kit, Canvas canvas, CanvasTool<CarWash> tool, Transform vehicle, string dirt)
    {
        RectTransform holder = kit.AddHolder(canvas, $"{tool.SceneObject.Name}Hints", Vector2.Zero, Vector2.Zero);
        HintPath path = HintKit.Carry(kit, holder, $"{tool.SceneObject.Name}Hint", tool.Transform, vehicle);
        // The towel is the one tool marked as rubbing; the tag lets the hint ask for dirt of its
        // own kind.
        holder.SceneObject.AddComponent<WashToolHint>(h => (h.Tool, h.Hand, h.DirtTag, h.KeepsRubbing) = (tool, path, dirt, tool is TowelDrag));
    }

    /// <summary>
    /// Places the tool off screen at its resting height and hands it the wash script it reports to.
    /// A null effect, as for the towel, leaves it without nozzle or particles.
    /// </summary>
    private static TTool AddTool<TTool>(SceneKit kit, Canvas canvas, string name, Sprite picture, CarWash wash, Action<ParticleSystem>? effect)
        where TTool : CanvasTool<CarWash>, new()
    {
        Image image = kit.AddImage(canvas, name, picture, new Vector2(OffRight, ToolRest.Y));
        // The box covers the middle 70 per cent of the picture each way, so the dirt must come
        // well under the tool, not just under its edge.
        image.SceneObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(picture.PixelWidth * 0.7f, picture.PixelHeight * 0.7f, 1f));
        RectTransform pickedUpAt = kit.AddHolder(canvas, $"{name}PickedUp", ToolRest, Vector2.Zero);
        ParticleSystem? particles = null;
        if (effect != null)
        {
            // The nozzle is a child of the picture and so travels with it. It sits near the left
            // edge, on the side facing the vehicle: for a picture 200 wide, 84 left of the middle.
            RectTransform nozzle = kit.AddHolder(image, $"{name}Nozzle", new Vector2(-picture.PixelWidth * 0.42f, -picture.PixelHeight * 0.1f), Vector2.Zero);
            particles = nozzle.SceneObject.AddComponent<ParticleSystem>(effect);
        }

        return image.SceneObject.AddComponent<TTool>(t =>
        {
            t.Script = wash;
            t.Canvas = canvas;
            t.StartRectTransform = pickedUpAt;
            t.Particles = particles;
        });
    }
}
