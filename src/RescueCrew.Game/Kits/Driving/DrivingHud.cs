using System.Numerics;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// The driving display: the pedals and the gear gate (the controls the child uses) and the speedometer; the keys and
/// a gamepad drive through the same pedals, while they are shown.
/// </summary>
public static class DrivingHud
{
    /// <summary>The parts a scene script shows and hides on their own; the controls group holds the pedals and the gear gate.</summary>
    public sealed record Parts(SceneObject Pedals, SceneObject GearShift, SceneObject Speedometer);

    public static Parts Add(SceneKit kit, Canvas hud, MainController main, GameContent content)
    {
        RectTransform controls = kit.AddGroup(hud, "Controls");
        main.ControlsUi = controls.SceneObject;
        RectTransform pedals = kit.AddGroup(controls, "Pedals");
        Image gas = Pedal(kit, pedals, "GasPedal", DrivingPictures.PedalGas, new Vector2(545f, -225f), main.AcceleratorPressed, main.AcceleratorUp);
        Image brake = Pedal(kit, pedals, "BrakePedal", DrivingPictures.PedalBrake, new Vector2(360f, -265f), main.BrakePressed, main.BreakUp);
        Image reverse = Pedal(kit, pedals, "ReversePedal", DrivingPictures.PedalReverse, new Vector2(-545f, -265f), main.BackPressed, main.AcceleratorUp);
        main.SceneObject.AddComponent<KeyboardDriving>(k => (k.Controller, k.Pedals) = (main, pedals.SceneObject));
        HintAt(kit, main, gas, reverse, content);
        BrakeHintAt(kit, main, brake);

        RectTransform gearShift = kit.AddGroup(controls, "GearShift");
        Image gate = kit.AddImage(gearShift, "GearPanel", DrivingPictures.GearPanel, new Vector2(-560f, 20f), new Vector2(120f, 240f));
        for (int gear = 0; gear < 3; gear++)
        {
            // The stops of the gate lie 90 px apart in the picture, which is drawn at 0.8.
            var stop = new Vector2(20f, 72f - gear * 72f);
            main.GearHandlePosition[gear] = kit.AddHolder(gate, $"GearStop{gear}", stop, Vector2.Zero).Transform;
            Image light = kit.AddImage(gate, $"GearLight{gear}", DrivingPictures.GearLight, new Vector2(-38f, 88f - gear * 72f), new Vector2(30f, 30f));
            light.RaycastTarget = false;
            light.SceneObject.SetActive(false);
            main.GearLights[gear] = light.SceneObject;
        }

        Image handle = kit.AddImage(gate, "GearHandle", DrivingPictures.GearHandle, new Vector2(20f, 0f), new Vector2(72f, 72f));
        SeeThroughControls seeThrough = hud.SceneObject.AddComponent<SeeThroughControls>();
        foreach (Image pedal in new[] { gas, brake, reverse })
        {
            seeThrough.Add(pedal.SceneObject.GetComponent<RectTransform>()!, pedal);
        }

        seeThrough.Add(gate.SceneObject.GetComponent<RectTransform>()!, [gate, handle, .. main.GearLights.Select(l => l!.GetComponent<Image>()!)]);
        main.GearHandle = handle.SceneObject;
        gate.SceneObject.AddComponent<GearLever>(l => (l.Knob, l.Slots, l.Shift) = (handle.Transform, main.GearHandlePosition, main.GearShift));
        KeepClear(main.CameraController, leftOf: brake, rightOf: [gate, reverse]);

        Image dial = kit.AddImage(hud, "Speedometer", DrivingPictures.Speedometer, new Vector2(0f, 270f), new Vector2(224f, 160f));
        dial.RaycastTarget = false;

        // The needle turns about its foot, which sits on the dial's pivot; at rest it lies at the slow end, on the left.
        RectTransform slowEnd = kit.AddHolder(dial, "SpeedNeedleRest", new Vector2(0f, -56f), Vector2.Zero);
        slowEnd.Transform.LocalRotation = Angles.FromZ(80f);
        RectTransform pivot = kit.AddHolder(slowEnd, "SpeedNeedle", Vector2.Zero, Vector2.Zero);
        Image needle = kit.AddImage(pivot, "Needle", DrivingPictures.SpeedNeedle, new Vector2(0f, 52f), new Vector2(16f, 104f));
        needle.RaycastTarget = false;
        main.SpeedometerNeedle = pivot.SceneObject;
        main.SpeedometerText = kit.AddText(dial, "SpeedReadout", "0", new Vector2(0f, -30f), new Vector2(120f, 40f), 30f).Outline(Color.White, 2f);
        seeThrough.Add(dial.SceneObject.GetComponent<RectTransform>()!, dial, needle, main.SpeedometerText);
        return new Parts(pedals.SceneObject, gearShift.SceneObject, dial.SceneObject);
    }

    private static Image Pedal(SceneKit kit, Component parent, string name, Sprite picture, Vector2 at, Action pressed, Action released)
    {
        Image image = kit.AddImage(parent, name, picture, at);
        image.SceneObject.AddComponent<PedalButton>(p => (p.Pressed, p.Released) = (pressed, released));
        return image;
    }

    /// <summary>A hand that taps the gas pedal, and the voice that names it, for a child who waits; or the reverse pedal, silently.</summary>
    private static void HintAt(SceneKit kit, MainController main, Image gas, Image reverse, GameContent content)
    {
        // The hand stands on the pedal it points at, and the shape it publishes goes with it.
        // What is held is the pedal, not the hand, which steps aside while the pedal is down.
        SceneObject hint = HintKit.Steer(HintKit.Tap(kit, gas, "NextPedalHint", Vector2.Zero, content.Sounds.Clip("say_gas_pedal")), "gas", gas.Transform);
        main.SceneObject.AddComponent<PedalHint>(h => (h.Main, h.Pedal, h.ReversePedal, h.Hint) = (main, gas.Transform, reverse.Transform, hint));
    }

    /// <summary>
    /// A hand on the pedal (<paramref name="control"/> "gas" or "reverse") while the vehicle stands and the place it is
    /// wanted lies <paramref name="thatWay"/>, held until it is <paramref name="reached"/>.
    /// </summary>
    public static void ToThePlace(SceneKit kit, MainController main, string name, string control, Func<bool> thatWay, Func<bool> reached)
    {
        string pedalName = control == "reverse" ? "ReversePedal" : "GasPedal";
        RectTransform pedal = main.ControlsUi!.Transform.Find("Pedals")!.Find(pedalName)!.SceneObject.GetComponent<RectTransform>()!;
        SceneObject hint = HintKit.Steer(HintKit.Tap(kit, pedal, name, Vector2.Zero, line: null), control, pedal.Transform);
        main.SceneObject.AddComponent<ToThePlaceHint>(h => (h.Main, h.Hint, h.ThatWay, h.Reached) = (main, hint, thatWay, reached));
    }

    /// <summary>A hand that taps the brake when the vehicle should stand for what comes next.</summary>
    private static void BrakeHintAt(SceneKit kit, MainController main, Image brake)
    {
        SceneObject hint = HintKit.Steer(HintKit.Tap(kit, brake, "BrakeHint", Vector2.Zero, line: null), "brake", brake.Transform);
        main.SceneObject.AddComponent<BrakeHint>(h => (h.Main, h.Hint) = (main, hint));
    }

    /// <summary>The camera keeps the driven vehicle between the controls on the left and the pedal on the right, with a little room.</summary>
    private static void KeepClear(CameraController? camera, Image leftOf, Image[] rightOf)
    {
        const float room = 12f;
        if (camera == null)
        {
            return;
        }

        camera.ClearLeft = rightOf.Max(c => DesignEdge(c, right: true)) + room;
        camera.ClearRight = DesignEdge(leftOf, right: false) - room;
    }

    /// <summary>A widget's left or right edge in design pixels from the left of the view.</summary>
    private static float DesignEdge(Image widget, bool right)
    {
        RectTransform rect = widget.SceneObject.GetComponent<RectTransform>()!;
        float middle = (ViewScreen.DesignWidth / 2f) + rect.AnchoredPosition.X;
        return middle + ((right ? 0.5f : -0.5f) * rect.Size.X);
    }
}
