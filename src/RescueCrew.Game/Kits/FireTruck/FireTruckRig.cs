using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Ropes;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>
/// The working fire truck of the fire scenes: the drivable truck with its ladder standing behind it, the nozzle on its
/// hose, the control panel with the ladder and hose buttons, the fuel and water gauges, and the hints on them.
/// The whole truck is hidden under its root until the scene brings it in.
/// </summary>
public static class FireTruckRig
{
    public const string BodyName = "FireTruck";
    private const float Scale = DrivableVehicles.Scale;
    private const float LadderRise = 2.1f;
    private const float LadderSquash = 0.78f;
    private const float FuelSeconds = 150f;
    private const float WaterSeconds = 45f;

    public sealed record Parts(
        SceneObject Root,
        CarController Car,
        FireTruckController Controller,
        ParticleSystem Water,
        SceneObject Panel,
        SceneObject FuelGauge,
        Transform HoseStart,
        Transform HoseStartSeat,
        SceneObject LadderHint,
        SceneObject HoseHint,
        NozzleHint NozzleHint);

    /// <summary>The truck with its wheels on <paramref name="at"/>'s height, the panel and gauges on <paramref name="hud"/>.</summary>
    public static Parts Add(Scene scene, GameContent content, SceneKit kit, Canvas hud, Vector3 at, IFireTruckHints hints)
    {
        VehicleKind kind = VehicleKinds.FireTruck;
        var look = new SideViewCar(BodyName, kind.Art.Body, kind.Art.Wheels, Scale, kind.EngineClip) { BodyMass = 4f, MaxVelocity = 4f, EnginePower = 30f };
        SceneObject root = scene.CreateObject("FireTruckRoot");
        CarController car = DrivableVehicles.AddCar(scene, content, root.Transform, look, at with { Y = at.Y + WheelDrop(look) + 0.05f });
        Transform body = car.Transform;
        FireTruckController controller = car.SceneObject.AddComponent<FireTruckController>(c => (c.FuelAmount, c.WaterAmount, c.Hints) = (FuelSeconds, WaterSeconds, hints));

        Ladder(scene, body, look, controller);
        ParticleSystem water = Nozzle(scene, body, look, controller);
        Transform hoseStart = WorldKit.AddPoint(scene, "HoseStart", Vector3.Zero, body);
        Transform hoseSeat = Local(scene, "HoseStartSeat", body, look.FromCentre(kind.Art.WaterInlet ?? Vector2.Zero));
        scene.CreateObject("Hose", root.Transform).AddComponent<VerletRope>(r =>
            (r.StartAnchor, r.EndAnchor, r.Length, r.Thickness, r.Color, r.SortingOrder) = (hoseStart, controller.WaterShower!.Transform, 2.4f, 0.13f, Color.FromHex("#B5172B"), 19));

        // The panel and the gauges come in together, when the child takes the truck over.
        RectTransform controls = kit.AddGroup(hud, "FireTruckControls");
        Panel(kit, controls, controller);
        SceneObject fuel = Gauge(kit, controls, "FuelGauge", DrivingPictures.FuelBarFrame, DrivingPictures.FuelBarFill, new Vector2(-330f, 300f), out Image fuelFill);
        SceneObject waterGauge = Gauge(kit, controls, "WaterGauge", DrivingPictures.WaterBarFrame, DrivingPictures.WaterBarFill, new Vector2(330f, 300f), out Image waterFill);
        (controller.FuelBar, controller.WaterBar, controller.WaterBarObject) = (fuelFill, waterFill, waterGauge);
        controls.SceneObject.SetActive(false);

        SceneObject ladderHint = ButtonHint(kit, controller.FireTruckButtons[FireTruckController.LadderButton], "LadderHint");
        SceneObject hoseHint = ButtonHint(kit, controller.FireTruckButtons[FireTruckController.HoseButton], "HoseHint");
        NozzleHint nozzleHint = NozzleHand(scene, content, controller);
        root.SetActive(false);
        return new Parts(root, car, controller, water, controls.SceneObject, fuel, hoseStart, hoseSeat, ladderHint, hoseHint, nozzleHint);
    }

    /// <summary>The brake's hand once a fire is in sight, and a hand on the reverse pedal for a truck that drove past the fires.</summary>
    public static void StopAtTheFires(SceneKit kit, MainController main, NozzleHint nozzle)
    {
        main.SceneObject.GetComponent<BrakeHint>()!.StopWanted = nozzle.AnyFireInView;
        DrivingHud.ToThePlace(kit, main, "BackToTheFireHint", "reverse", () => main.Vehicle != null && nozzle.AllBehind(main.Vehicle.Transform.Position.X), nozzle.AnyFireInView);
    }

    /// <summary>A short spoken line of the fire scenes' hints.</summary>
    public static AudioSource Voice(Scene scene, GameContent content, string name, string clip, Transform? parent = null) =>
        scene.CreateObject(name, parent).AddComponent<AudioSource>(s => s.Clip = content.Sounds.Clip(clip));

    /// <summary>How far above the road the body's middle sits when the tyres stand on it.</summary>
    public static float WheelDrop(SideViewCar car)
    {
        Wheel wheel = car.Wheels[0];
        return ((-car.FromCentre(wheel.Centre).Y) + (wheel.Diameter / 2f / Sprite.PixelsPerUnit)) * car.Scale;
    }

    private static void Ladder(Scene scene, Transform body, SideViewCar look, FireTruckController controller)
    {
        // It stands behind the body at the back, in front of the houses, drawn a little shorter than its picture so
        // that down it hides behind the truck but for its top over the roof, and up its foot still rests on the roof.
        float roof = look.Size.Y / 2f * Scale;
        float height = FireBrigadePictures.Ladder.WorldHeight * Scale * LadderSquash;
        var down = new Vector3(-look.Size.X * Scale * 0.3f, roof - (height / 2f) + 0.45f, 0f);
        SpriteRenderer ladder = WorldKit.AddSprite(scene, "ladder", FireBrigadePictures.Ladder, Vector3.Zero, 1f, 8, body);
        (ladder.Transform.LocalPosition, ladder.Transform.LocalScale) = (down / Scale, new Vector3(1f, LadderSquash, 1f));

        // Only its top counts: that is what reaches a window.
        float half = FireBrigadePictures.Ladder.WorldHeight / 2f;
        ladder.SceneObject.AddComponent<BoxCollider>(b =>
            (b.Size, b.Center) = (new Vector3(FireBrigadePictures.Ladder.WorldWidth, 0.8f, 1f), new Vector3(0f, half - 0.4f, 0f)));

        // Where a child steps onto the top, how low it climbs, and where it steps off beside the truck (ladder units).
        WorldKit.AddPoint(scene, "StepOn", new Vector3(0f, half - 0.7f, 0f), ladder.Transform);
        WorldKit.AddPoint(scene, "ClimbTo", new Vector3(0f, half - 2.8f, 0f), ladder.Transform);
        WorldKit.AddPoint(scene, "StepOff", new Vector3(-1.6f, half - 5f, 0f), ladder.Transform);
        controller.LadderArm = ladder.SceneObject;
        controller.LadderDownPosition = WorldKit.AddPoint(scene, "LadderDown", down / Scale, body);
        controller.LadderUpPosition = WorldKit.AddPoint(scene, "LadderUp", (down + new Vector3(0f, LadderRise, 0f)) / Scale, body);
    }

    private static ParticleSystem Nozzle(Scene scene, Transform body, SideViewCar look, FireTruckController controller)
    {
        var front = new Vector2(look.Size.X / 2f, 0f);
        controller.ShowerOutPosition = Local(scene, "NozzleStowed", body, new Vector2(look.Size.X * 0.1f, -look.Size.Y * 0.05f));
        controller.ShowerInPosition = Local(scene, "NozzleReady", body, front + new Vector2(0.9f, 0.6f));
        SpriteRenderer nozzle = WorldKit.AddSprite(scene, "Nozzle", DrivingPictures.WaterNozzle, Vector3.Zero, 1.4f, 20, body);
        (nozzle.FlipX, nozzle.Transform.Position) = (true, controller.ShowerOutPosition.Position);
        nozzle.SceneObject.AddComponent<BoxCollider>(b => (b.Size, b.Enabled) = (new Vector3(DrivingPictures.WaterNozzle.WorldWidth * 1.2f, DrivingPictures.WaterNozzle.WorldHeight * 1.6f, 1f), false));
        ParticleSystem water = scene.CreateObject("Water", nozzle.Transform).AddComponent<ParticleSystem>(p =>
        {
            (p.EmissionRate, p.Looping, p.HitTag, p.Sprite, p.SortingOrder) = (26f, true, FireEffects.FireTag, FireBrigadePictures.Drop, 36);
            (p.Direction, p.Spread, p.SpeedMin, p.SpeedMax, p.Gravity) = (12f, 5f, 8f, 9.5f, 6f);
            (p.LifetimeMin, p.LifetimeMax, p.SizeMin, p.SizeMax, p.EndSizeFactor) = (0.9f, 1.1f, 0.22f, 0.3f, 1.4f);
            p.Colors = [Color.White, Color.FromHex("#CDEBFA")];
        });
        water.Transform.LocalPosition = new Vector3(DrivingPictures.WaterNozzle.WorldWidth / 2f, 0.1f, 0f);
        nozzle.SceneObject.AddComponent<NozzleDrag>(d => (d.FireTruck, d.WaterParticles, d.IsDraggable) = (controller, water, false));
        controller.WaterShower = nozzle.SceneObject;
        return water;
    }

    /// <summary>A point on the truck given in the picture's world units at the body's own scale.</summary>
    private static Transform Local(Scene scene, string name, Transform body, Vector2 unscaled) =>
        WorldKit.AddPoint(scene, name, new Vector3(unscaled, 0f), body);

    private static void Panel(SceneKit kit, Component controls, FireTruckController controller)
    {
        Image panel = kit.AddImage(controls, "FireTruckPanel", FireBrigadePictures.ControlPanel, new Vector2(-10f, -282f));
        panel.RaycastTarget = false;
        (string Name, Sprite On, Sprite Off, float X)[] buttons =
        [
            ("LadderButton", FireBrigadePictures.LadderOn, FireBrigadePictures.LadderOff, -70f),
            ("HoseButton", FireBrigadePictures.HoseOn, FireBrigadePictures.HoseOff, 70f),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            int n = i;
            Button button = kit.AddButton(panel, buttons[i].Name, buttons[i].Off, new Vector2(buttons[i].X, 4f), () => controller.OnClickControllerBtn(n));
            controller.FireTruckButtons.Add(button.SceneObject);
            controller.FireTruckOnButtonSprites.Add(buttons[i].On);
            controller.FireTruckOffButtonSprites.Add(buttons[i].Off);
            controller.FireTruckButtonState.Add(false);
        }
    }

    private static SceneObject Gauge(SceneKit kit, Component hud, string name, Sprite frame, Sprite fill, Vector2 at, out Image bar)
    {
        Image outline = kit.AddImage(hud, name, frame, at, new Vector2(frame.PixelWidth, frame.PixelHeight) * 0.7f);
        outline.RaycastTarget = false;
        bar = kit.AddImage(outline, "Fill", fill, Vector2.Zero, new Vector2(fill.PixelWidth, fill.PixelHeight) * 0.7f);
        (bar.FillMethod, bar.FillAmount, bar.RaycastTarget) = (FillMethod.Horizontal, 1f, false);
        return outline.SceneObject;
    }

    /// <summary>The hand that carries the nozzle to the fire; it sits on a holder of its own, which is always there to watch.</summary>
    private static NozzleHint NozzleHand(Scene scene, GameContent content, FireTruckController controller)
    {
        SceneObject holder = scene.CreateObject("NozzleHints");
        SpriteRenderer hand = WorldKit.AddSprite(scene, "NozzleHint", Pictures.HintHand, Vector3.Zero, 1.3f, 45, holder.Transform);
        HintKit.Ripple(scene, hand);
        HintPath path = hand.SceneObject.AddComponent<HintPath>(h => (h.From, h.To) = (controller.WaterShower!.Transform, controller.ShowerInPosition));
        Hint shape = HintKit.Publish(hand.SceneObject, HintKind.Drag, controller.WaterShower!.Transform, controller.ShowerInPosition);
        hand.SceneObject.SetActive(false);
        AudioSource line = Voice(scene, content, "NozzleLine", "hint_hold_nozzle", holder.Transform);
        Transform aim = scene.CreateObject("NozzleAim", holder.Transform).Transform;
        return holder.AddComponent<NozzleHint>(h => (h.Truck, h.Hand, h.Shape, h.Line, h.AimSpot) = (controller, path, shape, line, aim));
    }

    /// <summary>A hand that glides onto the button from below and presses it, over and over.</summary>
    public static SceneObject ButtonHint(SceneKit kit, SceneObject button, string name)
    {
        Image hand = kit.AddImage(button.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!, name, Pictures.HintHand, Vector2.Zero, new Vector2(96f, 96f));
        hand.RaycastTarget = false;
        HintKit.Ripple(kit, hand);
        RectTransform start = kit.AddHolder(button.GetComponent<RectTransform>()!, $"{name}Start", new Vector2(90f, -80f), Vector2.Zero);
        RectTransform end = kit.AddHolder(button.GetComponent<RectTransform>()!, $"{name}End", new Vector2(20f, -20f), Vector2.Zero);
        hand.SceneObject.AddComponent<HintPath>(h => (h.From, h.To) = (start.Transform, end.Transform));
        HintKit.Publish(hand.SceneObject, HintKind.Tap, button.Transform);
        hand.SceneObject.SetActive(false);
        return hand.SceneObject;
    }
}
