using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.Assembling;

/// <summary>
/// The workshop: the lift with the four vehicles under assembly (one shown), a tray of parts per vehicle on
/// the right, the welding torch and the power screwdriver, and the overlay.
/// </summary>
public static class AssemblingScene
{
    private const float SlotItemSize = 112f;

    private static readonly Vector2 RampUp = new(-150f, -175f);
    private static readonly Vector2 RampDown = new(-150f, -300f);
    private static readonly Color Silhouette = SceneKit.Ink.WithAlpha(0.35f);
    private static readonly Color HintGlow = Color.FromHex("#FFB703");

    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Canvas canvas = kit.AddScreen(Pictures.BgWorkshop);
        CarAssembling assembling = scene.CreateObject("Scene").AddComponent<CarAssembling>();

        kit.AddImage(canvas, "LiftPillar", Pictures.LiftPillar, RampUp - new Vector2(0f, 200f));
        Image ramp = kit.AddImage(canvas, "VehicleRamp", Pictures.LiftRamp, RampUp);
        assembling.VehicleRamp = ramp.SceneObject;
        assembling.RampDownPosition = kit.AddHolder(canvas, "RampDown", RampDown, Vector2.Zero).Transform;

        // The near side of the door's frame, in front of the vehicle driving out and behind the tray.
        kit.AddFullScreenImage(canvas, "DoorPost", Pictures.WorkshopDoorPost).RaycastTarget = false;

        RectTransform dragging = kit.AddGroup(canvas, "Trays");
        foreach (VehicleKind kind in VehicleKinds.All)
        {
            // The wheels stand on the lift's deck, a little below the top edge of its picture.
            Vector2 standing = new(0f, Pictures.LiftRamp.PixelHeight / 2f + kind.Art.Size.Y / 2f - 46f);
            (RectTransform holder, Vehicle vehicle) = VehicleUnderAssembly(kit, ramp, kind, standing, content.Sounds.Clip(GarageLines.PartsInPlace));
            holder.SceneObject.SetActive(false);
            assembling.AllVehicleParts.Add(holder.SceneObject);

            // On the deck, so that wherever the lift has gone the vehicle backs up and drives off along it.
            Vector2 away = new(GarageVehicles.OutOfViewX - RampUp.X, standing.Y);
            GarageVehicles.Markers(kit, ramp, [vehicle], standing, standing - new Vector2(160f, 0f), away);
        }

        SceneObject carried = kit.AddGroup(canvas, "Carried").SceneObject;
        foreach (VehicleKind kind in VehicleKinds.All)
        {
            SceneObject tray = Tray(kit, canvas, dragging, carried, assembling, kind.Art);
            tray.SetActive(false);
            assembling.AllGrids.Add(tray);
        }

        assembling.WeldingMachine = Machine(kit, canvas, "WeldingTorch", Pictures.WeldingTorch);
        // The box sits on the tip, the point that runs along the seam, so every dot the tip passes lights.
        assembling.WeldingMachine.AddComponent<BoxCollider>(b => b.Size = new Vector3(30f, 30f, 1f));
        assembling.WeldingMachine.AddComponent<WeldingMachineTrigger>();
        assembling.ScrewingMachine = Machine(kit, canvas, "PowerScrewdriver", Pictures.PowerScrewdriver);

        // The part being carried is drawn over everything else in the workshop.
        carried.Transform.SetAsLastSibling();
        RectTransform hints = kit.AddGroup(canvas, "PartHints");
        HintPath hand = HintKit.Carry(kit, hints, "PartHint", carried.Transform, carried.Transform);
        hints.SceneObject.AddComponent<CarryHint>(h => (h.Hand, h.WaitSeconds, h.Next) = (hand, 1.5f, assembling.NextPartToFit));
        Image fade = kit.AddFullScreenImage(canvas, "FadingLayer", null, Color.White.WithAlpha(0f));
        fade.RaycastTarget = false;
        assembling.FadingLayer = fade;

        assembling.NextButton = RouterSetup.AddWithHiddenSkip(kit, canvas, r => r.WatchVideoToSkip);

        // The tray fills the right-hand side and the parts travel over the middle to the lift: the skip waits
        // in the bottom left corner, on the bare floor.
        RouterSetup.PlaceSkip(assembling.NextButton, RouterSetup.SkipBottomLeft);
        OverlaySetup.Add(kit);
        SoundSetup.Add(scene, content.Sounds);
    }

    /// <summary>
    /// Child 0 is the base with the finished vehicle (body and tyres) under it, hidden until the end; children
    /// 1 to 4 are the places the parts fit, shown as dark silhouettes.
    /// </summary>
    private static (RectTransform Holder, Vehicle Vehicle) VehicleUnderAssembly(SceneKit kit, Image ramp, VehicleKind kind, Vector2 at, AudioClip line)
    {
        VehicleArt art = kind.Art;
        RectTransform holder = kit.AddHolder(ramp, kind.Name, at, art.Size);
        Vehicle vehicle = GarageVehicles.AddVehicle(holder.SceneObject, kind);
        Image baseImage = kit.AddImage(holder, "Body", art.Base, Vector2.Zero, art.Size);
        (RectTransform finished, List<SceneObject> tyres) = GarageVehicles.AddBody(kit, baseImage, kind, Vector2.Zero);
        vehicle.Tyres.AddRange(tyres);
        finished.SceneObject.SetActive(false);

        for (int i = 0; i < art.Parts.Count; i++)
        {
            Place(kit, holder, art, art.Parts[i], kind.FixingOf(i), $"Place{i + 1}");
        }

        // The places stand until the vehicle is whole: the first of them says, now and then, what they are for.
        HintKit.Speak(holder.Transform.GetChild(1).SceneObject, line, repeatSeconds: 15f);

        return (holder, vehicle);
    }

    private static void Place(SceneKit kit, RectTransform vehicle, VehicleArt art, VehiclePart part, PartFixing fixing, string name)
    {
        var size = new Vector2(part.Picture.PixelWidth, part.Picture.PixelHeight);
        Image place = kit.AddImage(vehicle, name, part.Picture, art.PartCentre(part), size, Silhouette);
        place.RaycastTarget = false;
        place.SceneObject.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip("hint", 0.8f, Loop: true, static (o, t) =>
            {
                float glow = 0.35f + 0.3f * (0.5f + 0.5f * MathF.Sin(t / 0.8f * MathF.Tau));
                o.GetComponent<Image>()!.Color = HintGlow.WithAlpha(glow);
            }));
            a.DefaultState = "hint";
            a.Enabled = false;
        });
        if (fixing == PartFixing.None)
        {
            return;
        }

        bool welded = fixing == PartFixing.Welding;

        // The seam runs along the bottom of the part, where it meets the body, clear of a part resting on its place.
        float y = -size.Y / 2f + 2f;
        float[] xs = [.. Enumerable.Range(0, welded ? 9 : 3).Select(i => -size.X * 0.38f + i * size.X * 0.76f / (welded ? 8 : 2))];
        // The waypoints are the seam itself: weld dots that light up as the torch passes, or screws. The group
        // stays switched off until its machine comes, so no dot is in the way of a part being carried past.
        RectTransform group = kit.AddHolder(place, welded ? CarAssembling.WeldingGroup : CarAssembling.ScrewingGroup, Vector2.Zero, Vector2.Zero);
        foreach (float x in xs)
        {
            Image point = kit.AddImage(group, welded ? "WeldDot" : "Screw", welded ? Pictures.WeldDot : Pictures.Screw, new Vector2(x, y));
            point.RaycastTarget = false;
            if (welded)
            {
                point.SceneObject.Tag = "w_dot";
                point.Enabled = false;
                point.SceneObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(16f, 16f, 1f));
            }
        }

        group.SceneObject.SetActive(false);
    }

    /// <summary>The tray with one slot per part; the slots lie two levels under the tray, each holding its item.</summary>
    private static SceneObject Tray(SceneKit kit, Canvas canvas, RectTransform trays, SceneObject carried, CarAssembling assembling, VehicleArt art)
    {
        // Two by two, the tray fits under the menu button.
        Image tray = kit.AddImage(trays, $"Tray_{art.Key}", Pictures.PartsTray, new Vector2(470f, 40f));
        var traySize = new Vector2(Pictures.PartsTray.PixelWidth, Pictures.PartsTray.PixelHeight);
        RectTransform inner = kit.AddHolder(tray, "Inner", Vector2.Zero, traySize);
        RectTransform slots = kit.AddHolder(inner, "Slots", Vector2.Zero, traySize);
        for (int i = 0; i < art.Parts.Count; i++)
        {
            VehiclePart part = art.Parts[i];
            Image slot = kit.AddImage(slots, $"Slot{i + 1}", Pictures.TraySlot, new Vector2((i % 2 - 0.5f) * 136f, 66f - i / 2 * 156f), new Vector2(124f, 124f));
            slot.RaycastTarget = false;
            slot.SceneObject.AddComponent<Popup>(p => (p.AutoAnimate, p.Seconds) = (true, 0.6f));
            float fit = SlotItemSize / Math.Max(part.Picture.PixelWidth, part.Picture.PixelHeight);
            Image item = kit.AddImage(slot, $"Part_{part.Picture.Name}", part.Picture, Vector2.Zero, new Vector2(part.Picture.PixelWidth, part.Picture.PixelHeight) * fit);

            // A thin part (the ladder, the rotor) is grabbed by the whole square it lies in, which a child's finger finds.
            kit.AddImage(item, "Grip", null, Vector2.Zero, new Vector2(SlotItemSize, SlotItemSize), Color.White.WithAlpha(0f));
            RectTransform pickedUpAt = kit.AddHolder(canvas, "PickedUp", Vector2.Zero, Vector2.Zero);
            item.SceneObject.AddComponent<ItemDragDrop>(d =>
            {
                (d.Script, d.Canvas, d.Parent, d.TempParent, d.StartRectTransform) = (assembling, canvas, slot.SceneObject, carried, pickedUpAt);
            });
        }

        return tray.SceneObject;
    }

    private static SceneObject Machine(SceneKit kit, Canvas canvas, string name, Sprite picture)
    {
        Image machine = kit.AddImage(canvas, name, picture, new Vector2(300f, 250f));
        machine.RaycastTarget = false;

        // The tip, at the lower left, is the point that travels along the seam.
        machine.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.15f, 0.15f);
        machine.SceneObject.SetActive(false);
        return machine.SceneObject;
    }
}
