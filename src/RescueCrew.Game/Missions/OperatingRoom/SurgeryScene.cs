using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Sound;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.OperatingRoom;

/// <summary>
/// The operating room: the patient in bed under her blanket, the oxygen tank on the left with the mask, the
/// blood-pressure gauge that comes onto the wall with its cuff, the monitor, the thermometer on the trolley
/// at the right, and for each of the four patients the close-up of the sore part and its X-ray.
/// Tools wait off screen until the script brings them in.
/// </summary>
public static class SurgeryScene
{
    private const float OffLeft = -820f;
    private const float OffRight = 820f;

    private static readonly Vector2 PatientAt = new(-360f, -80f);
    private static readonly Vector2 FaceAt = new(-380f, -100f);
    private static readonly Vector2 MaskRest = new(-555f, 80f);
    private static readonly Vector2 MaskOnFace = new(-380f, -128f);
    private static readonly Vector2 CuffOnArm = new(-225f, -124f);
    private static readonly Vector2 GaugeOnWall = new(-150f, 60f);
    private static readonly Vector2 ThermometerRest = new(540f, -5f);
    private static readonly Vector2 ThermometerInMouth = new(-300f, -134f);

    // The patient's mouth, in the middle of the face that takes the tools: the thermometer's hint ends here, not on the blanket beside it.
    private static readonly Vector2 Mouth = new(-380f, -120f);

    /// <summary>The gauge's needle rests low on the dial, at the start of the green.</summary>
    private const float NeedleAtRest = 120f;

    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Canvas canvas = kit.AddScreen(SurgeryPictures.Room);
        Surgery surgery = scene.CreateObject("Scene").AddComponent<Surgery>();

        Decoration(kit, canvas, "Bed", SurgeryPictures.Bed, new Vector2(-40f, -215f));
        Image patient = Decoration(kit, canvas, Surgery.PatientTarget, SurgeryPictures.Patient, PatientAt);
        patient.SceneObject.AddComponent<BoxCollider>(b => (b.Center, b.Size) = (new Vector3(FaceAt - PatientAt, 0f), new Vector3(170f, 150f, 1f)));
        surgery.Sheet = Decoration(kit, canvas, "Sheet", SurgeryPictures.SheetFull, new Vector2(25f, -115f)).SceneObject;
        (surgery.SheetFullSprite, surgery.SheetHoleSprite) = (SurgeryPictures.SheetFull, SurgeryPictures.SheetHole);

        BloodPressure(kit, canvas, surgery, content.Sounds);
        Oxygen(kit, canvas, surgery, content.Sounds);
        Thermometer(kit, canvas, surgery, content.Sounds);
        SurgeryPatients.Add(kit, canvas, surgery, content.Sounds);

        UiButtonFunctions router = RouterSetup.Add(kit, canvas, home: true, back: true, next: true, onNext: r => r.WatchVideoToSkip);

        // The trolley stands in the bottom right corner, the close-up pops in under the lamp: the skip waits under the oxygen bottle.
        RouterSetup.PlaceSkip(router, RouterSetup.SkipBottomLeft);
        router.SkipsWithinScene = surgery;
        OverlaySetup.Add(kit);
        SoundSetup.Add(scene, content.Sounds);
    }

    /// <summary>A picture that is only looked at: taps go through it to what lies under it.</summary>
    internal static Image Decoration(SceneKit kit, Component parent, string name, Sprite picture, Vector2 at, Color? colour = null)
    {
        Image image = kit.AddImage(parent, name, picture, at, color: colour);
        image.RaycastTarget = false;
        return image;
    }

    private static void Oxygen(SceneKit kit, Canvas canvas, Surgery surgery, SoundLibrary sounds)
    {
        surgery.OxygenMaskScenePosition = kit.AddHolder(canvas, "MaskRest", MaskRest, Vector2.Zero).Transform;
        surgery.OxygenMaskFacePosition = kit.AddHolder(canvas, "MaskOnFace", MaskOnFace, Vector2.Zero).Transform;
        Image mask = Tool(kit, canvas, "OxygenMask", SurgeryPictures.OxygenMask, new Vector2(OffLeft, MaskRest.Y));
        mask.SceneObject.AddComponent<OxygenMaskDrag>(d => (d.Script, d.IsDraggable) = (surgery, false));
        RectTransform flow = kit.AddHolder(mask, "OxygenFlow", new Vector2(0f, 14f), Vector2.Zero);
        surgery.OxygenParticles = flow.SceneObject.AddComponent<ParticleSystem>(OxygenBubbles);
        surgery.OxygenMask = mask.SceneObject;
        surgery.OxygenIndicator = HintKit.Drag(kit, canvas, "MaskHint", MaskRest, MaskOnFace, sounds.Clip(SurgeryLines.Mask));
    }

    private static void BloodPressure(SceneKit kit, Canvas canvas, Surgery surgery, SoundLibrary sounds)
    {
        surgery.HandPouchArmPosition = kit.AddHolder(canvas, "CuffOnArm", CuffOnArm, Vector2.Zero).Transform;
        surgery.HandPouch = Decoration(kit, canvas, "Cuff", SurgeryPictures.Cuff, new Vector2(OffRight, CuffOnArm.Y)).SceneObject;

        surgery.BloodPressureApparatusScenePosition = kit.AddHolder(canvas, "GaugeOnWall", GaugeOnWall, Vector2.Zero).Transform;
        Button apparatus = kit.AddButton(canvas, "BpApparatus", SurgeryPictures.BpApparatus, new Vector2(OffRight, GaugeOnWall.Y), surgery.OnClickBp);
        apparatus.Interactable = false;

        // The pulse around the bulb while a squeeze is awaited comes first, where the script looks for it.
        var bulbAt = new Vector2(50f, -65f);
        ParticleSystem pulse = kit.AddHolder(apparatus, "SqueezeHint", bulbAt, Vector2.Zero).SceneObject.AddComponent<ParticleSystem>(SqueezeRings);

        // The pumping moves the bulb and the needle only: reset to its pose, the apparatus itself stays on the wall.
        RectTransform pump = kit.AddHolder(apparatus, "Pump", Vector2.Zero, Vector2.Zero);
        // The ball is where a child presses: it takes the touch for the apparatus's button.
        Image bulb = kit.AddImage(pump, "Bulb", SurgeryPictures.BpBulb, bulbAt);
        RectTransform needle = kit.AddHolder(pump, "Needle", new Vector2(10f, 74f), Vector2.Zero);
        needle.Transform.LocalRotation = Angles.FromZ(NeedleAtRest);
        Decoration(kit, needle, "NeedlePicture", SurgeryPictures.BpNeedle, new Vector2(0f, 19f));
        pump.SceneObject.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip("pump", 0.5f, Loop: true, (_, t) =>
            {
                float squeeze = MathF.Sin(t / 0.5f * MathF.PI);
                bulb.Transform.LocalScale = new Vector3(1f + 0.12f * squeeze, 1f - 0.18f * squeeze, 1f);
                needle.Transform.LocalRotation = Angles.FromZ(NeedleAtRest - 150f * squeeze);
            }));
            a.DefaultState = "pump";
            a.Enabled = false;
        });
        surgery.BloodPressureApparatus = apparatus.SceneObject;

        // A tapping hand on the bulb goes with its pulse; it stands on the canvas, off the apparatus the script searches.
        SceneObject squeeze = HintKit.Tap(kit, canvas, "BulbHint", GaugeOnWall + bulbAt, line: null, touch: bulb.Transform);
        canvas.SceneObject.AddComponent<ShownWhileEmitting>(w => (w.Pulse, w.Hint) = (pulse, squeeze));

        Image monitor = Decoration(kit, canvas, "BpMonitor", SurgeryPictures.BpMonitor, new Vector2(330f, 140f));
        surgery.SystolicText = Reading(kit, monitor, "SysText", 77f, "#FFD166");
        surgery.DiastolicText = Reading(kit, monitor, "DiaText", 7f, "#8ECAE6");
        surgery.PulseText = Reading(kit, monitor, "PulseText", -63f, "#FF8FA3");
        surgery.BloodPressureScreen = monitor.SceneObject;

        // The monitor shows when it is time to squeeze: it asks for it.
        HintKit.Speak(monitor.SceneObject, sounds.Clip(SurgeryLines.Pump));
        monitor.SceneObject.SetActive(false);
    }

    private static void Thermometer(SceneKit kit, Canvas canvas, Surgery surgery, SoundLibrary sounds)
    {
        surgery.ThermometerScenePosition = kit.AddHolder(canvas, "ThermometerRest", ThermometerRest, Vector2.Zero).Transform;
        surgery.ThermometerCharPosition = kit.AddHolder(canvas, "ThermometerInMouth", ThermometerInMouth, Vector2.Zero).Transform;
        Image thermometer = Tool(kit, canvas, "Thermometer", SurgeryPictures.Thermometer, new Vector2(OffRight, ThermometerRest.Y));
        thermometer.SceneObject.AddComponent<ThermometerDrag>(d => (d.Script, d.IsDraggable) = (surgery, false));
        Image display = Decoration(kit, thermometer, "ThermometerDisplay", SurgeryPictures.ThermometerDisplay, new Vector2(30f, 87f));
        surgery.TemperatureText = kit.AddText(display, "TemperatureText", "0", new Vector2(22f, 12f), new Vector2(100f, 56f), 50f, SceneKit.Ink);
        display.SceneObject.SetActive(false);
        surgery.Thermometer = thermometer.SceneObject;
        surgery.ThermometerIndicator = HintKit.Drag(kit, canvas, "ThermometerHint", ThermometerRest, Mouth, sounds.Clip(SurgeryLines.Thermometer));
    }

    /// <summary>A tool the child carries: its box catches the finger, switched on when the tool is brought in.</summary>
    private static Image Tool(SceneKit kit, Canvas canvas, string name, Sprite picture, Vector2 at)
    {
        Image tool = Decoration(kit, canvas, name, picture, at);
        tool.SceneObject.AddComponent<BoxCollider>(b =>
            (b.Size, b.Enabled) = (new Vector3(MathF.Max(picture.PixelWidth, 110f), MathF.Max(picture.PixelHeight, 110f), 1f), false));
        return tool;
    }

    /// <summary>One of the monitor's readings, beside its picture, in that picture's colour.</summary>
    private static Text Reading(SceneKit kit, Image monitor, string name, float y, string colour) =>
        kit.AddText(monitor, name, "0", new Vector2(55f, y), new Vector2(170f, 64f), 56f, Color.FromHex(colour));

    private static void OxygenBubbles(ParticleSystem p)
    {
        p.Looping = true;
        p.EmissionRate = 12f;
        p.Direction = 90f;
        p.Spread = 50f;
        (p.SpeedMin, p.SpeedMax) = (0.7f, 1.3f);
        (p.LifetimeMin, p.LifetimeMax) = (0.9f, 1.5f);
        (p.SizeMin, p.SizeMax) = (0.3f, 0.55f);
        p.EndSizeFactor = 1.4f;
        p.Gravity = -0.3f;
        p.Sprite = SurgeryPictures.OxygenBubble;
    }

    private static void SqueezeRings(ParticleSystem p)
    {
        p.Looping = true;
        p.EmissionRate = 2f;
        (p.SpeedMin, p.SpeedMax) = (0f, 0f);
        (p.LifetimeMin, p.LifetimeMax) = (0.9f, 0.9f);
        (p.SizeMin, p.SizeMax) = (1.5f, 1.5f);
        p.EndSizeFactor = 1.9f;
        p.Sprite = SurgeryPictures.TapRing;
    }
}
