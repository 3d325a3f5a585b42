using System.Numerics;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.TowTruck;

/// <summary>
/// The tow truck mission: a road with the tow truck in the middle, the two crashed cars behind it (the first
/// nearer, so the truck backs into each in turn), a barrier ahead that holds the truck until a car hangs on its hook,
/// and far ahead the scrapyard at the end of the road. The driving controls, the hook button and a dark fade layer.
/// </summary>
public static class TowTruckScene
{
    private const float Ground = -3f;
    private const float RoadStart = -14f;
    private const float TruckX = 0f;
    private const float FirstCarX = -4.2f;
    private const float SecondCarX = -7.6f;
    private const float StopperX = 4.6f;
    private const float EndX = 39f;
    private const float ScrapyardX = 42f;
    private const float RoadEnd = 80f;
    private const float ViewSize = 5.5f;
    private const float CarScale = 0.5f;

    // The praise for a hooked car is said before the next hint speaks.
    private const float PraiseSeconds = 1.5f;

    private static readonly SideViewCar Truck = new(
        EndPointTrigger.TowTruckName, VehicleKinds.TowTruck.Art.Body, VehicleKinds.TowTruck.Art.Wheels, DrivableVehicles.Scale, VehicleKinds.TowTruck.EngineClip);

    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Camera camera = kit.AddCamera(SceneKit.Sky);
        camera.OrthographicSize = ViewSize;
        CameraController follow = camera.SceneObject.AddComponent<CameraController>(c => (c.Offset, c.BaseRestSize) = (new Vector3(TowTruckMission.LookBehind, 1f, -10f), ViewSize));
        camera.Transform.Position = new Vector3(TruckX + TowTruckMission.LookBehind, 1f, -10f);
        WorldKit.AddSprite(scene, "Sky", DrivingPictures.RoadSky, new Vector3(0f, 0f, 10f), 1.6f, -100, camera.Transform);
        TowTruckMission script = scene.CreateObject("Scene").AddComponent<TowTruckMission>();

        (BackgroundController background, Transform near, Transform far) = RoadScenery.AddMountains(scene, camera.Transform);
        RoadScenery.AddTiles(scene, RoadStart - 6f, RoadEnd, Ground);
        WorldKit.AddSolid(scene, "Ground", new Vector3((RoadStart + RoadEnd) / 2f, Ground - 0.5f, 0f), new Vector2(RoadEnd - RoadStart + 20f, 1f));
        WorldKit.AddSolid(scene, "RoadStart", new Vector3(RoadStart - 0.5f, Ground + 3f, 0f), new Vector2(1f, 6f));
        WorldKit.AddSolid(scene, "RoadEnd", new Vector3(RoadEnd + 0.5f, Ground + 3f, 0f), new Vector2(1f, 6f));
        SpriteRenderer yard = WorldKit.AddSprite(scene, "Scrapyard", TowTruckPictures.Scrapyard, Vector3.Zero, 0.8f, 0);
        yard.Transform.Position = new Vector3(ScrapyardX, Ground + (TowTruckPictures.Scrapyard.WorldHeight * 0.8f / 2f) - 0.1f, 0f);

        // The body's middle stands above the road by as much as the bottom of its wheels lies below it.
        float truckY = Ground + (Truck.Wheels[0].Centre.Y + (Truck.Wheels[0].Diameter / 2f) - (Truck.Picture.PixelHeight / 2f)) / Sprite.PixelsPerUnit * Truck.Scale;
        script.TowTruck = DrivableVehicles.AddCar(scene, content, scene.CreateObject("TowTruckRoot").Transform, Truck, new Vector3(TruckX, truckY + 0.05f, 0f));
        script.TowTruckInitialPosition = WorldKit.AddPoint(scene, "TowTruckInitialPos", script.TowTruck.Transform.Position);
        TowBar(script.TowTruck.SceneObject);
        (script.HookPoint, script.AttachParticles) = Hook(scene, script);

        (script.Car1, script.CarTow1Collider) = CrashedCar(scene, "Car1", TowTruckPictures.CrashedCarBlue, FirstCarX, HookTrigger.FirstTowPoint);
        (script.Car2, SceneObject secondRing) = CrashedCar(scene, "Car2", TowTruckPictures.CrashedCarGreen, SecondCarX, HookTrigger.SecondTowPoint);
        script.TowRings.AddRange([script.CarTow1Collider.Transform, secondRing.Transform]);
        script.TowStrap = Strap(scene, script.TowTruck.Transform);
        script.GreenZone1 = GreenZone(scene, "GreenZone1", script.Car1);
        script.GreenZone2 = GreenZone(scene, "GreenZone2", script.Car2);
        foreach ((SceneObject car, ParticleSystem arrows) in new[] { (script.Car1, script.GreenZone1), (script.Car2, script.GreenZone2) })
        {
            car.AddComponent<InSight>(s => s.While = () => arrows.IsEmitting);
        }

        script.CarParkingStopper = Stopper(scene);
        SceneObject end = scene.CreateObject("EndPoint");
        end.Transform.Position = new Vector3(EndX, Ground + 2f, 0f);
        end.AddComponent<BoxCollider2D>(b => (b.Size, b.IsTrigger) = (new Vector2(1f, 4f), true));
        end.AddComponent<EndPointTrigger>(e => e.Script = script);

        Canvas hud = kit.AddCanvas("Hud");
        MainController main = scene.CreateObject("Driving").AddComponent<MainController>(m =>
        {
            (m.CameraController, m.BackgroundController, m.IsRoadView) = (follow, background, true);
            (m.Mountains, m.BackMountains, m.Vehicle) = (near.SceneObject, far.SceneObject, script.TowTruck);
        });
        DrivingHud.Parts driving = DrivingHud.Add(kit, hud, main, content);

        // The mission says itself which pedal comes next (first the reverse): the general gas hint would talk over it.
        main.SceneObject.GetComponent<PedalHint>()!.Enabled = false;
        (script.MainController, script.ControlsUi) = (main, main.ControlsUi);
        main.ControlsUi?.SetActive(false);

        Button hookButton = kit.AddButton(hud, "HookButton", TowTruckPictures.ButtonHook, new Vector2(470f, 60f), script.HookTheCar, new Vector2(170f, 170f));
        hookButton.SceneObject.AddComponent<Popup>(p => (p.AutoAnimate, p.Seconds) = (true, 0.5f));
        script.HookButton = hookButton.SceneObject;

        RouterSetup.Add(kit, hud, home: true, back: false, next: false);
        script.FadingLayer = kit.AddFullScreenImage(hud, "FadingLayer", null, Color.Black);
        script.FadingLayer.RaycastTarget = false;
        InstructionPicture(kit, OverlaySetup.Add(kit));
        SoundSetup.Add(scene, content.Sounds);
        script.InstructionLine = Line(scene, content, script, "say_tow_cars");
        script.ReverseHint = PedalHint(kit, driving, "ReversePedal", "reverse", content.Sounds.Clip("say_back_up"));
        script.GasHint = PedalHint(kit, driving, "GasPedal", "gas", content.Sounds.Clip("say_tow_away"));
        script.GasHint.GetComponent<SpokenHint>()!.FirstDelaySeconds = PraiseSeconds;
        HintKit.Speak(hookButton.SceneObject, content.Sounds.Clip("say_press_hook"));
        HintKit.Tap(kit, hookButton, "HookHint", Vector2.Zero, line: null).SetActive(true);
        hookButton.SceneObject.SetActive(false);
    }

    /// <summary>A hand tapping on a pedal, which goes with the pedals when they hide.</summary>
    private static SceneObject PedalHint(SceneKit kit, DrivingHud.Parts driving, string pedal, string control, AudioClip line)
    {
        RectTransform pedalWidget = driving.Pedals.Transform.Find(pedal)!.SceneObject.GetComponent<RectTransform>()!;
        return HintKit.Steer(HintKit.Tap(kit, pedalWidget, $"{pedal}Hint", Vector2.Zero, line), control, pedalWidget.Transform);
    }

    /// <summary>The pin the towed car hangs from at the hook's tip; off until a car is hooked.</summary>
    private static void TowBar(SceneObject truck)
    {
        HingeJoint2D towBar = truck.AddComponent<HingeJoint2D>(h => h.Anchor = Truck.FromCentre(TowTruckPictures.TruckHookTip) * Truck.Scale);
        towBar.Enabled = false;
    }

    /// <summary>The hook on the crane: a box that feels the tow points, with the sparkles of a car hooked on it.</summary>
    private static (SceneObject Hook, ParticleSystem Sparkles) Hook(Scene scene, TowTruckMission script)
    {
        (Vector2 centre, Vector2 size) = TowTruckPictures.TruckHook;
        SceneObject hook = scene.CreateObject("Hook", script.TowTruck!.Transform);
        hook.Transform.LocalPosition = new Vector3(Truck.FromCentre(centre), 0f);
        hook.AddComponent<Platform.Triggers.BoxCollider>(b => b.Size = new Vector3(size / Sprite.PixelsPerUnit, 1f));
        hook.AddComponent<HookTrigger>(h => h.Script = script);
        ParticleSystem sparkles = scene.CreateObject("AttachSparkles", hook.Transform).AddComponent<ParticleSystem>(ToolEffects.Sparkles);
        sparkles.SortingOrder = 20;
        return (hook, sparkles);
    }

    private static TowStrap Strap(Scene scene, Transform truck)
    {
        Transform tip = WorldKit.AddPoint(scene, "HookTip", new Vector3(Truck.FromCentre(TowTruckPictures.TruckHookTip), 0f), truck);
        SpriteRenderer strap = WorldKit.AddSprite(scene, "TowStrap", TowTruckPictures.TowStrap, Vector3.Zero, 1f, 9);
        strap.Enabled = false;
        return strap.SceneObject.AddComponent<TowStrap>(t => t.From = tip);
    }

    /// <summary>
    /// A crashed car that stands where it crashed, however the truck backs into it, and slides once towed (it does not
    /// turn, so it cannot tip), with its tow point at its ring.
    /// </summary>
    private static (SceneObject Car, SceneObject TowPoint) CrashedCar(Scene scene, string name, Sprite picture, float x, string towPoint)
    {
        SceneObject car = scene.CreateObject(name);
        car.Transform.Position = new Vector3(x, Ground + ((TowTruckPictures.CarWheelsBottom - (picture.PixelHeight / 2f)) / Sprite.PixelsPerUnit * CarScale) + 0.02f, 0f);
        car.Transform.LocalScale = new Vector3(CarScale, CarScale, 1f);
        car.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingOrder) = (picture, 9));
        (Vector2 topLeft, Vector2 extent) = TowTruckPictures.CarBody;
        car.AddComponent<BoxCollider2D>(b => (b.Size, b.Offset, b.Friction) = (extent / Sprite.PixelsPerUnit, FromCentre(picture, topLeft + (extent / 2f)), 0.2f));
        car.AddComponent<Rigidbody2D>(r => (r.Mass, r.FreezeRotation, r.BodyType) = (1.5f, true, BodyType2D.Kinematic));

        // Wider than the ring, so the hook finds it a little before the truck's back touches the bumper.
        SceneObject point = scene.CreateObject(towPoint, car.Transform);
        point.Transform.LocalPosition = new Vector3(FromCentre(picture, TowTruckPictures.CarTowRing), 0f);
        point.AddComponent<Platform.Triggers.BoxCollider>(b => b.Size = new Vector3(2f, 1.4f, 1f));
        return (car, point);
    }

    /// <summary>Green arrows that keep sliding down onto the car that is to be towed, wherever it is pushed.</summary>
    private static ParticleSystem GreenZone(Scene scene, string name, SceneObject car)
    {
        SceneObject zone = scene.CreateObject(name, car.Transform);
        zone.Transform.Position = car.Transform.Position with { Y = Ground + 3.4f };
        return zone.AddComponent<ParticleSystem>(p =>
        {
            (p.Looping, p.EmissionRate, p.Direction, p.Spread) = (true, 1.6f, 270f, 0f);
            (p.SpeedMin, p.SpeedMax, p.LifetimeMin, p.LifetimeMax) = (0.9f, 0.9f, 1.4f, 1.4f);
            (p.SizeMin, p.SizeMax, p.EndSizeFactor) = (1.1f, 1.1f, 0.7f);
            (p.Sprite, p.SortingOrder, p.Upright) = (TowTruckPictures.GreenZoneArrow, 30, true);
        });
    }

    /// <summary>The barrier ahead of the truck: tall enough that the truck cannot climb it.</summary>
    private static SceneObject Stopper(Scene scene)
    {
        SceneObject stopper = scene.CreateObject("CarParkingStopper");
        stopper.Transform.Position = new Vector3(StopperX, Ground, 0f);
        const float scale = 0.6f;
        WorldKit.AddSprite(scene, "Barrier", TowTruckPictures.RoadStopper, new Vector3(0f, TowTruckPictures.RoadStopper.WorldHeight * scale / 2f, 0f), scale, 12, stopper.Transform);
        stopper.AddComponent<BoxCollider2D>(b => (b.Size, b.Offset) = (new Vector2(0.6f, 6f), new Vector2(0f, 3f)));
        return stopper;
    }

    /// <summary>The instruction card tells the mission in a picture: the tow truck with a crashed car on its hook, off to the scrapyard.</summary>
    private static void InstructionPicture(SceneKit kit, UiManager ui)
    {
        if (ui.InstructionsDialogue?.GetComponent<RectTransform>() is not { } card)
        {
            return;
        }

        Image yard = kit.AddImage(card, "InstructionYard", TowTruckPictures.Scrapyard, new Vector2(250f, 10f), new Vector2(228f, 132f));
        Image car = kit.AddImage(card, "InstructionCar", TowTruckPictures.CrashedCarBlue, new Vector2(-265f, -10f), new Vector2(180f, 90f));
        Image truck = kit.AddImage(card, "InstructionTruck", VehicleKinds.TowTruck.Art.Whole, new Vector2(-50f, 5f), new Vector2(261f, 144f));
        foreach (Image picture in (Image[])[yard, car, truck])
        {
            picture.RaycastTarget = false;
        }
    }

    private static AudioSource Line(Scene scene, GameContent content, TowTruckMission script, string clip) =>
        scene.CreateObject(clip, script.Transform).AddComponent<AudioSource>(s => s.Clip = content.Sounds.Clip(clip));

    /// <summary>A point of a picture as an offset from its middle, y up, in world units before the picture's scale.</summary>
    private static Vector2 FromCentre(Sprite picture, Vector2 pixel) =>
        new Vector2(pixel.X - (picture.PixelWidth / 2f), (picture.PixelHeight / 2f) - pixel.Y) / Sprite.PixelsPerUnit;
}
