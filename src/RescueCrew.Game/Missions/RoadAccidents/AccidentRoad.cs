using RescueCrew.Game.Kits.Hints;
using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Missions.CarTransporter;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.RoadAccidents;

/// <summary>
/// The road both accident missions play on, from the left where the accident car starts to the hospital at the
/// right end: the ambulance waiting out of sight with its stretcher, the patient's place with its green zone, the
/// hospital with its own, the driving display, the phone and the fade. Each mission adds its accident.
/// </summary>
public static class AccidentRoad
{
    public const float Ground = -3f;

    private const float ViewSize = 5.5f;
    private const string Blink = "blink";

    /// <summary>Far enough to the side to clear the middle of the screen, and low enough to clear the corner buttons.</summary>
    private const float PhoneFromMiddle = 440f;

    /// <summary>The ambulance comes in just behind the patient, with the green zone in sight ahead.</summary>
    private const float AmbulanceStartBehindPatient = 4f;

    /// <summary>Parked this far past the patient, the ambulance's stretcher stands at the end of the hint's slide.</summary>
    private const float ZonePastPatient = 6f;

    /// <summary>The hint starts just left of the patient and slides on to the stretcher.</summary>

    /// <summary>How far a vehicle held on its hand brake slides on before it stands: a place's trigger lies that much short.</summary>
    private const float BrakingSlide = 0.7f;

    /// <summary>The stretcher and the patient on it, in the ambulance's frame: as big as the patient sitting by the road.</summary>
    private const float StretcherScale = 1.5f;

    /// <summary>The patient sits on the grass behind the road, where the ambulance passes in front of them.</summary>
    private const float VergeY = Ground + 0.45f;

    /// <summary>
    /// Where a mission's road begins, where its car starts, who its patient is and where they sit, where the hospital
    /// stands, and on which side of the screen the phone comes up: the side where the accident leaves nothing to see.
    /// </summary>
    public sealed record Layout(float RoadStart, float CarStartX, float PatientX, float HospitalX, Sprite PatientSitting, float PatientScale, Sprite PatientLying, bool PhoneOnLeft)
    {
        public float RoadEnd => HospitalX + 11f;

        public float ZoneX => PatientX + ZonePastPatient;
    }

    /// <summary>The accident car as the missions drive it: a jeep that goes by itself, blinking as it goes.</summary>
    public static SideViewCar Car(string name, Sprite picture, float maxVelocity) => new(name, picture, TransporterPictures.JeepWheels, 1f, "engine_tow_truck")
    {
        BodyMass = 2f,
        MaxVelocity = maxVelocity,
        EnginePower = 14f,
        CenterOfMass = new Vector2(0.5f, 0.5f),
        IsFrontWheelDrive = true,
    };

    public static TScript Build<TScript, TPlace, TDrag>(Scene scene, GameContent content, Layout layout)
        where TScript : RoadAccident, new()
        where TPlace : AccidentParkingPoint<TScript>, new()
        where TDrag : PatientDragBase<TScript>, new()
    {
        var kit = new SceneKit(scene);
        Camera camera = kit.AddCamera(SceneKit.Sky);
        camera.OrthographicSize = ViewSize;
        camera.Transform.Position = new Vector3(layout.CarStartX + 1f, 1f, -10f);
        CameraController follow = camera.SceneObject.AddComponent<CameraController>(c => (c.Offset, c.BaseRestSize) = (new Vector3(1f, 1f, -10f), ViewSize));
        WorldKit.AddSprite(scene, "Sky", DrivingPictures.RoadSky, new Vector3(0f, 0f, 10f), 1.6f, -100, camera.Transform);
        TScript script = scene.CreateObject("Scene").AddComponent<TScript>();
        script.CameraController = follow;

        (BackgroundController background, Transform near, Transform far) = RoadScenery.AddMountains(scene, camera.Transform);
        RoadScenery.AddTiles(scene, layout.RoadStart, layout.RoadEnd, Ground);
        Solid(scene, "Ground", new Vector3((layout.RoadStart + layout.RoadEnd) / 2f, Ground - 0.5f, 0f), new Vector2(layout.RoadEnd - layout.RoadStart, 1f));
        Solid(scene, "RoadStart", new Vector3(layout.RoadStart + 0.5f, Ground + 3f, 0f), new Vector2(1f, 6f));
        Solid(scene, "RoadEnd", new Vector3(layout.RoadEnd - 0.5f, Ground + 3f, 0f), new Vector2(1f, 6f));

        Hospital<TScript, TPlace>(scene, script, layout.HospitalX);
        script.Ambulance = Ambulance(scene, content, script, layout);
        Patient<TScript, TDrag>(scene, script, layout);
        script.GreenZone = Zone(scene, "GreenZone", layout.ZoneX);
        script.GreenZone.SetActive(false);
        AddPlace<TScript, TPlace>(scene, script, AccidentParkingPoint<TScript>.AtPatient, StopTriggerX(layout.ZoneX), 0.4f);

        Canvas hud = kit.AddCanvas("Hud");
        MainController main = scene.CreateObject("Driving").AddComponent<MainController>(m =>
        {
            (m.CameraController, m.BackgroundController, m.IsRoadView) = (follow, background, true);
            (m.Mountains, m.BackMountains) = (near.SceneObject, far.SceneObject);
        });
        DrivingHud.Parts display = DrivingHud.Add(kit, hud, main, content);

        // The speedometer goes with the controls: in the scenes between the drives it would stand still at the last speed.
        display.Speedometer.Transform.SetParent(main.ControlsUi!.Transform, keepWorldPosition: false);
        GoArrow(kit, main.ControlsUi!);
        main.ControlsUi!.SetActive(false);
        (script.MainController, script.ControlsUi) = (main, main.ControlsUi);
        script.CellPhonePanel = AccidentPhone.Add(kit, hud, new Vector2(layout.PhoneOnLeft ? -PhoneFromMiddle : PhoneFromMiddle, -70f), script, content);

        RouterSetup.Add(kit, hud, home: true, back: true, next: false);
        script.FadingLayer = kit.AddFullScreenImage(hud, "FadingLayer", null, Color.White.WithAlpha(0f));
        script.FadingLayer.RaycastTarget = false;
        OverlaySetup.Add(kit);
        SoundSetup.Add(scene, content.Sounds);
        Lines(scene, content, script);
        return script;
    }

    /// <summary>The accident car is the one the display shows from the start; the script makes it the one driven when it drives off.</summary>
    public static void DrivenFirst(RoadAccident script, CarController car)
    {
        script.Car = car;
        script.MainController!.Vehicle = car;
    }

    /// <summary>A place the story waits for a vehicle to enter: a thin trigger box across the road.</summary>
    public static TPlace AddPlace<TScript, TPlace>(Scene scene, TScript script, string name, float x, float width)
        where TScript : RoadAccident
        where TPlace : AccidentParkingPoint<TScript>, new()
    {
        SceneObject place = scene.CreateObject(name);
        place.Transform.Position = new Vector3(x, Ground + 1.5f, 0f);
        place.AddComponent<BoxCollider2D>(b => (b.Size, b.IsTrigger) = (new Vector2(width, 3f), true));
        return place.AddComponent<TPlace>(p => p.Script = script);
    }

    /// <summary>
    /// A jeep on the road under a root of its own, standing on its tyres. It blinks as it drives, by the animator that a
    /// crash stops; the dizzy eyes it gets in a crash are ready and hidden.
    /// </summary>
    public static CarController AddCar(Scene scene, GameContent content, SideViewCar look, float x, out SceneObject dizzyEyes)
    {
        SceneObject root = scene.CreateObject(look.Name + "Vehicle");
        CarController car = DrivableVehicles.AddCar(scene, content, root.Transform, look, new Vector3(x, Ground + StandHeight(look) + 0.05f, 0f));
        Vector3 eyes = new(look.FromCentre(AmbulancePictures.JeepEyesCentre), 0f);
        // The shut eyes show only for the blink itself.
        WorldKit.AddSprite(scene, "ShutEyes", AmbulancePictures.JeepEyes, eyes, 1f, 12, car.Transform).Transform.LocalScale = new Vector3(1f, 0f, 1f);
        car.SceneObject.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip(Blink, 2.6f, Loop: true, static (o, t) =>
                o.Transform.Find("ShutEyes")!.LocalScale = new Vector3(1f, t > 2.45f ? 1f : 0f, 1f)));
            a.DefaultState = Blink;
        });
        dizzyEyes = WorldKit.AddSprite(scene, "DizzyEyes", AmbulancePictures.JeepDizzyEyes, eyes, 1f, 13, car.Transform).SceneObject;
        dizzyEyes.SetActive(false);
        return car;
    }

    /// <summary>How far a car's middle stands above what its tyres rest on.</summary>
    public static float StandHeight(SideViewCar car) =>
        car.Wheels.Max(w => (w.Centre.Y - (car.Picture.PixelHeight / 2f)) + (w.Diameter / 2f)) / Sprite.PixelsPerUnit * car.Scale;

    private static float StopTriggerX(float parkedAt) => parkedAt + (AmbulanceHalfLength() * 0.92f) - BrakingSlide;

    private static float AmbulanceHalfLength() => VehicleKinds.Ambulance.Art.Size.X / 2f / Sprite.PixelsPerUnit * DrivableVehicles.Scale;

    private static CarController Ambulance(Scene scene, GameContent content, RoadAccident script, Layout layout)
    {
        VehicleKind kind = VehicleKinds.Ambulance;
        var look = new SideViewCar(RoadAccident.AmbulanceName, kind.Art.Body, kind.Art.Wheels, DrivableVehicles.Scale, kind.EngineClip);
        SceneObject root = scene.CreateObject("AmbulanceVehicle");
        float y = Ground + StandHeight(look) + 0.05f;
        CarController ambulance = DrivableVehicles.AddCar(scene, content, root.Transform, look, new Vector3(layout.PatientX - AmbulanceStartBehindPatient, y, 0f));
        Stretcher(scene, script, ambulance, look, y, layout.PatientLying);
        root.SetActive(false);
        return ambulance;
    }

    /// <summary>
    /// The stretcher rides in the ambulance, in its frame, behind its body: inside it in the back, and out of the rear
    /// door standing on the road on legs that unfold as it comes out, with the patient lying on it hidden until laid there.
    /// </summary>
    private static void Stretcher(Scene scene, RoadAccident script, CarController ambulance, SideViewCar look, float bodyY, Sprite lying)
    {
        Transform body = ambulance.Transform;
        Sprite bed = AmbulancePictures.Stretcher;
        Sprite legs = AmbulancePictures.StretcherLegs;
        float road = (Ground - bodyY) / look.Scale;
        float y = road + ((legs.WorldHeight + (bed.WorldHeight / 2f)) * StretcherScale);

        // Inside, it lies under the red cross; outside, its head end stays just within the rear door.
        float inside = look.FromCentre(new Vector2(140f, 0f)).X;
        float outside = look.FromCentre(new Vector2(18f, 0f)).X - (bed.WorldWidth * StretcherScale / 2f) + 0.4f;
        script.StretcherInPosition = WorldKit.AddPoint(scene, "StretcherIn", new Vector3(inside, y, 0f), body);
        script.StretcherOutPosition = WorldKit.AddPoint(scene, "StretcherOut", new Vector3(outside, y, 0f), body);
        SpriteRenderer stretcher = WorldKit.AddSprite(scene, RoadAccident.StretcherName, bed, new Vector3(inside, y, 0f), StretcherScale, 8, body);
        float height = bed.WorldHeight + legs.WorldHeight;
        stretcher.SceneObject.AddComponent<BoxCollider>(b => (b.Center, b.Size) = (new Vector3(0f, (bed.WorldHeight - height) / 2f, 0f), new Vector3(bed.WorldWidth, height * 1.4f, 1f)));
        stretcher.SceneObject.GetComponent<BoxCollider>()!.Enabled = false;

        // The legs hang from the frame's underside.
        Transform hinge = WorldKit.AddPoint(scene, "Legs", new Vector3(0f, -bed.WorldHeight / 2f, 0f), stretcher.Transform);
        WorldKit.AddSprite(scene, "LegsPicture", legs, new Vector3(0f, -legs.WorldHeight / 2f, 0f), 1f, 7, hinge);
        stretcher.SceneObject.AddComponent<StretcherLegs>(l => (l.Legs, l.InsideX, l.OutsideX) = (hinge, inside, outside));
        stretcher.SceneObject.SetActive(false);
        script.Stretcher = stretcher.SceneObject;

        float mattress = (bed.WorldHeight / 2f) - (34f / Sprite.PixelsPerUnit);
        SpriteRenderer patient = WorldKit.AddSprite(scene, "PatientOnStretcher", lying, new Vector3(0.1f, mattress + (lying.WorldHeight / 2f) - 0.12f, 0f), 1f, 9, stretcher.Transform);
        patient.SceneObject.SetActive(false);
        script.PatientOnStretcher = patient.SceneObject;
    }

    private static void Patient<TScript, TDrag>(Scene scene, TScript script, Layout layout)
        where TScript : RoadAccident
        where TDrag : PatientDragBase<TScript>, new()
    {
        Sprite picture = layout.PatientSitting;
        var at = new Vector3(layout.PatientX, VergeY + (picture.WorldHeight * layout.PatientScale / 2f), 0f);
        SpriteRenderer patient = WorldKit.AddSprite(scene, "Patient", picture, at, layout.PatientScale, 9);
        patient.SceneObject.AddComponent<BoxCollider>(b => (b.Size, b.Enabled) = (new Vector3(picture.WorldWidth, picture.WorldHeight, 1f), false));
        patient.SceneObject.AddComponent<TDrag>(d => d.Script = script);
        patient.SceneObject.AddComponent<InSight>();
        patient.SceneObject.SetActive(false);
        script.Patient = patient.SceneObject;

        // The patient is what the child carries: the hand goes from the patient to the stretcher standing outside.
        SpriteRenderer hint = WorldKit.AddSprite(scene, "PatientHint", Pictures.HintHand, at, 1.3f, 40);
        HintKit.Ripple(scene, hint);
        Transform bed = script.StretcherOutPosition!;
        hint.SceneObject.AddComponent<HintPath>(h => (h.From, h.To) = (patient.Transform, bed));
        HintKit.Publish(hint.SceneObject, HintKind.Drag, patient.Transform, bed);
        hint.SceneObject.SetActive(false);
        script.Indicator = hint.SceneObject;
    }

    private static void Hospital<TScript, TPlace>(Scene scene, TScript script, float x)
        where TScript : RoadAccident
        where TPlace : AccidentParkingPoint<TScript>, new()
    {
        Sprite hospital = AmbulancePictures.Hospital;
        SpriteRenderer building = WorldKit.AddSprite(scene, "Hospital", hospital, new Vector3(x, Ground + 0.55f + (hospital.WorldHeight / 2f), 0f), 1f, 2);

        // The red cross on the roof, in the middle of the picture's top (424..536 of 960 px across, 8..104 of 640 down).
        var cross = new Vector2(112f, 96f) / Sprite.PixelsPerUnit;
        Transform sign = WorldKit.AddPoint(scene, "RoofSign", new Vector3(0f, (hospital.WorldHeight / 2f) - ((8f / Sprite.PixelsPerUnit) + (cross.Y / 2f)), 0f), building.Transform);
        sign.SceneObject.AddComponent<InSight>(s => s.Size = cross);
        Zone(scene, "HospitalZone", x);
        AddPlace<TScript, TPlace>(scene, script, AccidentParkingPoint<TScript>.AtHospital, StopTriggerX(x), 0.4f);
    }

    /// <summary>A green band on the road the length of the ambulance, under its wheels, with a sign bobbing above it.</summary>
    private static SceneObject Zone(Scene scene, string name, float x)
    {
        Transform zone = WorldKit.AddPoint(scene, name, new Vector3(x, Ground, 0f));
        WorldKit.AddSprite(scene, "Band", AmbulancePictures.GreenZone, new Vector3(0f, 0.05f, 0f), 1f, 3, zone).SceneObject.AddComponent<InSight>();
        SpriteRenderer sign = WorldKit.AddSprite(scene, "Sign", AmbulancePictures.ZoneSign, new Vector3(0f, 3.7f, 0f), 0.9f, 40, zone);
        sign.SceneObject.AddComponent<InSight>();
        sign.SceneObject.AddComponent<IdleBreath>(b => b.IsLevel3 = true);
        return zone.SceneObject;
    }

    /// <summary>An arrow in the sky beside the speedometer, clear of the sun and the signs on the road, that pulses while the child drives: the way is to the right.</summary>
    private static void GoArrow(SceneKit kit, SceneObject controls)
    {
        Image arrow = kit.AddImage(controls.GetComponent<RectTransform>()!, "GoArrow", AmbulancePictures.GoArrow, new Vector2(300f, 275f));
        arrow.RaycastTarget = false;
        arrow.SceneObject.AddComponent<Popup>(p => (p.AutoAnimate, p.Seconds) = (true, 0.45f));
    }

    private static void Lines(Scene scene, GameContent content, RoadAccident script)
    {
        Transform holder = WorldKit.AddPoint(scene, "SpokenLines", Vector3.Zero);
        AudioSource Line(string clip) => scene.CreateObject(clip, holder).AddComponent<AudioSource>(s => s.Clip = content.Sounds.Clip(clip));
        script.CallForHelpLine = Line("say_call_for_help");
        script.DriveToPatientLine = Line("say_drive_to_the_patient");
        script.StretcherLine = Line("say_put_on_the_stretcher");
        script.DriveToHospitalLine = Line("say_drive_to_the_hospital");
    }

    private static void Solid(Scene scene, string name, Vector3 at, Vector2 size)
    {
        Transform solid = WorldKit.AddPoint(scene, name, at);
        solid.SceneObject.AddComponent<BoxCollider2D>(b => (b.Size, b.Friction) = (size, 1f));
    }
}
