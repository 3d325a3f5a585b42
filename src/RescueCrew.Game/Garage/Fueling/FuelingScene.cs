using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Game.Sound;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Ropes;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.Fueling;

/// <summary>
/// The fuel station on the road: the vehicle starts on the left, drives to the pump (the fire truck on to the
/// hydrant), and the driving controls, the fuel and water gauges and the overlay sit on the screen.
/// </summary>
public static class FuelingScene
{
    private const float Ground = -3f;
    private const float PumpX = -14f;
    private const float HydrantX = -3f;
    private const float StartX = -32f;

    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Camera camera = kit.AddCamera(SceneKit.Sky);
        camera.OrthographicSize = 4f;
        CameraController follow = camera.SceneObject.AddComponent<CameraController>(c => (c.Offset, c.GroundY) = (new Vector3(1f, 0f, -10f), Ground));
        WorldKit.AddSprite(scene, "Sky", DrivingPictures.RoadSky, new Vector3(0f, 0f, 10f), 1.15f, -100, camera.Transform);
        CarFueling fueling = scene.CreateObject("Scene").AddComponent<CarFueling>();

        (BackgroundController background, Transform near, Transform far) = RoadScenery.AddMountains(scene, camera.Transform);
        Road(scene);

        // A vehicle that drives starts down the road; one that does not stands at the pump.
        foreach (VehicleKind kind in VehicleKinds.All)
        {
            fueling.AllVehicles.Add(kind.IsDrivable
                ? DrivableVehicles.Add(scene, content, kind, new Vector3(StartX, Ground + 1f, 0f))
                : DrivableVehicles.AddStanding(scene, kind, new Vector3(PumpX - 6.3f, Ground + 0.96f, 0f)));
        }

        fueling.HelicopterOutPosition = WorldKit.AddPoint(scene, "HeliOut", new Vector3(PumpX + 4f, 9f, 0f));

        Pump(scene, fueling, content.Sounds);
        Hydrant(scene, fueling, content.Sounds);
        // The vehicle stops with its nose just short of the pump, its inlet within the hose's reach.
        StopAt(scene, fueling, FuelTrigger.AtPump, PumpX - 1.3f);
        StopAt(scene, fueling, FuelTrigger.AtHydrant, HydrantX + 4f);

        Canvas hud = kit.AddCanvas("Hud");
        MainController main = scene.CreateObject("Driving").AddComponent<MainController>(m =>
        {
            (m.CameraController, m.BackgroundController, m.IsRoadView) = (follow, background, true);
            (m.Mountains, m.BackMountains) = (near.SceneObject, far.SceneObject);
        });
        main.Vehicle = fueling.AllVehicles[VehicleKinds.FireTruck.Number].GetComponentInChildren<CarController>(includeInactive: true);
        DrivingHud.Add(kit, hud, main, content);
        fueling.MainController = main;
        fueling.ControlsUi = main.ControlsUi;
        Gauges(kit, hud, fueling);

        Image fade = kit.AddFullScreenImage(hud, "FadingLayer", null, Color.White.WithAlpha(0f));
        fade.RaycastTarget = false;
        fueling.FadingLayer = fade;
        fueling.NextButton = RouterSetup.AddWithHiddenSkip(kit, hud, r => r.WatchVideoToSkip);

        // The pedals own the bottom corners here, the valves stand below the middle of the top.
        RouterSetup.PlaceSkip(fueling.NextButton, RouterSetup.SkipTopLeftOfMiddle);
        OverlaySetup.Add(kit);
        SoundSetup.Add(scene, content.Sounds);
    }

    private static void Road(Scene scene)
    {
        RoadScenery.AddTiles(scene, StartX - 14f, HydrantX + 30f, Ground);
        SceneObject ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(-10f, Ground - 0.5f, 0f);
        ground.AddComponent<BoxCollider2D>(b => (b.Size, b.Friction) = (new Vector2(120f, 1f), 1f));
        SceneObject end = scene.CreateObject("RoadEnd");
        end.Transform.Position = new Vector3(StartX - 6f, Ground + 2f, 0f);
        end.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(1f, 6f));
    }

    private static void StopAt(Scene scene, CarFueling fueling, string name, float x)
    {
        SceneObject stop = scene.CreateObject(name);
        stop.Transform.Position = new Vector3(x, Ground + 1.5f, 0f);
        stop.AddComponent<BoxCollider2D>(b => (b.Size, b.IsTrigger) = (new Vector2(0.4f, 3f), true));
        stop.AddComponent<FuelTrigger>(t => t.Script = fueling);
    }

    private static void Pump(Scene scene, CarFueling fueling, SoundLibrary sounds)
    {
        // Low enough that its roof and sign stay clear of the speedometer above.
        const float stationScale = 0.8f;
        WorldKit.AddSprite(scene, "FuelStation", DrivingPictures.FuelStation, new Vector3(PumpX - 1.5f, Ground + (DrivingPictures.FuelStation.WorldHeight * stationScale / 2f), 0f), stationScale, 2);
        // Turned to face the road behind it, so the nozzle hangs on the side the vehicle comes from.
        SpriteRenderer pump = WorldKit.AddSprite(scene, "Pump", DrivingPictures.FuelPump, new Vector3(PumpX, Ground + 1.65f, 0f), 0.7f, 5);
        pump.FlipX = true;
        pump.SceneObject.AddComponent<InSight>();
        pump.SceneObject.AddComponent<Platform.Animation.Animator>(a => a.Enabled = false);
        pump.SceneObject.AddComponent<Platform.Effects.WobbleEffect>(w => w.Enabled = false);
        fueling.FuelPump = pump.SceneObject;
        fueling.PumpNeedle = Needle(scene, pump.Transform, new Vector3(0f, 1.03f, 0f), 55f);
        fueling.PumpValve = Valve(scene, fueling, "PumpValve", new Vector3(PumpX - 0.1f, Ground + 3.9f, 0f), nameof(CarFueling.TapOnPumpValve));
        fueling.FuelPipeMachinePoint = WorldKit.AddPoint(scene, "FuelPipePoint", new Vector3(PumpX - 0.66f, Ground + 1.65f - 1.08f, 0f));
        fueling.FuelPipeCube = scene.CreateObject("FuelPipeEnd");
        // It hangs on the pump's front, where its finger-sized touch box stays clear of every vehicle's inlet: touching
        // one as it is switched on would pull the nozzle in before the child has carried it.
        fueling.FuelHandle = Nozzle<FuelHandleDrag>(scene, fueling, "FuelNozzle", DrivingPictures.FuelNozzle, new Vector3(PumpX - 0.8f, Ground + 1.75f, 0f));
        Hose(scene, "FuelHose", fueling.FuelPipeCube.Transform, fueling.FuelHandle.Transform, Color.FromHex("#495057"));
        fueling.RopeSolver = fueling.FuelPipeCube;
        fueling.IndicatorFuelHandle = Hint(scene, "FuelNozzleHint", fueling.FuelHandle, HintKind.Drag, fueling.FuelHandle.Transform.Position, sounds.Clip(GarageLines.FuelNozzle));
        fueling.FuelPumpIndicator = Hint(scene, "PumpValveHint", fueling.PumpValve, HintKind.Tap, fueling.PumpValve.Transform.Position + new Vector3(0.6f, -0.6f, 0f), sounds.Clip(GarageLines.Valve));
    }

    private static void Hydrant(Scene scene, CarFueling fueling, SoundLibrary sounds)
    {
        SceneObject water = scene.CreateObject("WaterEquipment");
        fueling.WaterObject = water;
        SpriteRenderer hydrant = WorldKit.AddSprite(scene, "Hydrant", DrivingPictures.WaterHydrant, new Vector3(HydrantX, Ground + 1.07f, 0f), 0.7f, 5, water.Transform);
        hydrant.Transform.Position = new Vector3(HydrantX, Ground + 1.07f, 0f);
        hydrant.SceneObject.AddComponent<InSight>();
        hydrant.SceneObject.AddComponent<Platform.Animation.Animator>(a => a.Enabled = false);
        hydrant.SceneObject.AddComponent<Platform.Effects.WobbleEffect>(w => w.Enabled = false);
        fueling.WaterHydrant = hydrant.SceneObject;
        // Set down into the hydrant's cap, low enough to keep a skip's distance from the top of the screen.
        fueling.WaterValve = Valve(scene, fueling, "WaterValve", new Vector3(HydrantX + 0.2f, Ground + 2.4f, 0f), nameof(CarFueling.TapOnWaterValve), water.Transform);
        fueling.WaterPipeHydrantPoint = WorldKit.AddPoint(scene, "WaterPipePoint", new Vector3(HydrantX - 0.5f, Ground + 1f, 0f));
        fueling.WaterPipeCube = scene.CreateObject("WaterPipeEnd", water.Transform);
        // The nozzle waits on the ground by the hydrant, standing on its grip, and comes back there after use.
        float onItsGrip = Ground + (DrivingPictures.WaterNozzle.WorldHeight * 0.7f * 0.43f);
        fueling.WaterHandle = Nozzle<WaterHandleDrag>(scene, fueling, "WaterNozzle", DrivingPictures.WaterNozzle, new Vector3(HydrantX - 1.6f, onItsGrip, 0f), water.Transform);
        Hose(scene, "WaterHose", fueling.WaterPipeCube.Transform, fueling.WaterHandle.Transform, Color.FromHex("#E63946"), water.Transform);
        fueling.IndicatorWaterHandle = Hint(scene, "WaterNozzleHint", fueling.WaterHandle, HintKind.Drag, fueling.WaterHandle.Transform.Position, sounds.Clip(GarageLines.WaterNozzle), water.Transform);
        fueling.IndicatorWater = Hint(scene, "WaterValveHint", fueling.WaterValve, HintKind.Tap, fueling.WaterValve.Transform.Position + new Vector3(0.6f, -0.6f, 0f), sounds.Clip(GarageLines.Valve), water.Transform);
    }

    /// <summary>A gauge needle that turns about its foot: the picture sits above a turning point.</summary>
    private static SceneObject Needle(Scene scene, Transform parent, Vector3 at, float angle)
    {
        Transform pivot = WorldKit.AddPoint(scene, "PumpNeedle", at, parent);
        pivot.LocalRotation = Angles.FromZ(angle);
        WorldKit.AddSprite(scene, "Needle", DrivingPictures.GaugeNeedle, new Vector3(0f, DrivingPictures.GaugeNeedle.WorldHeight / 2f * 0.8f, 0f), 0.8f, 6, pivot);
        return pivot.SceneObject;
    }

    private static SceneObject Valve(Scene scene, CarFueling fueling, string name, Vector3 at, string tap, Transform? parent = null)
    {
        SpriteRenderer valve = WorldKit.AddSprite(scene, name, DrivingPictures.ValveWheel, at, 0.6f, 7, parent);
        valve.Transform.Position = at;
        valve.SceneObject.AddComponent<Platform.Triggers.BoxCollider>(b => (b.Size, b.Enabled) = (new Vector3(1.8f, 1.8f, 1f), false));
        valve.SceneObject.AddComponent<ColliderButton>(b => (b.TargetObject, b.MethodName) = (fueling.SceneObject, tap));
        return valve.SceneObject;
    }

    private static SceneObject Nozzle<TDrag>(Scene scene, CarFueling fueling, string name, Sprite picture, Vector3 at, Transform? parent = null)
        where TDrag : Interaction.Drag<CarFueling>, new()
    {
        const float scale = 0.7f;
        SpriteRenderer nozzle = WorldKit.AddSprite(scene, name, picture, at, scale, 20, parent);
        nozzle.Transform.Position = at;

        // The nozzle is slim; its touch box is a finger's square round it (1.6 units, 115 pixels), so a small hand picks it up.
        float touch = 1.6f / scale;
        nozzle.SceneObject.AddComponent<Platform.Triggers.BoxCollider>(b => (b.Size, b.Enabled) = (new Vector3(MathF.Max(picture.WorldWidth, touch), MathF.Max(picture.WorldHeight, touch), 1f), false));
        nozzle.SceneObject.AddComponent<TDrag>(d => (d.Script, d.IsDraggable) = (fueling, false));
        return nozzle.SceneObject;
    }

    /// <summary>A fat rubber hose, longer than the way to the vehicle, so that some of it lies on the ground.</summary>
    private static void Hose(Scene scene, string name, Transform from, Transform to, Color colour, Transform? parent = null) =>
        scene.CreateObject(name, parent).AddComponent<VerletRope>(r =>
        {
            (r.StartAnchor, r.EndAnchor, r.Length, r.Segments, r.SortingOrder) = (from, to, 2.9f, 20, 19);
            (r.Thickness, r.Color, r.Piece, r.Floor) = (0.24f, colour, DrivingPictures.HosePiece, Ground);
        });

    /// <summary>A hand on <paramref name="touched"/>; a drag's goal, the vehicle's inlet, is known once the vehicle stops.</summary>
    private static SceneObject Hint(Scene scene, string name, SceneObject touched, HintKind kind, Vector3 at, AudioClip line, Transform? parent = null)
    {
        SpriteRenderer hand = WorldKit.AddSprite(scene, name, Pictures.HintHand, at, 1.2f, 30, parent);
        hand.Transform.Position = at;
        HintKit.Ripple(scene, hand);
        HintKit.Publish(hand.SceneObject, kind, touched.Transform);
        hand.SceneObject.AddComponent<Popup>(p => (p.AutoAnimate, p.Seconds, p.ConsiderOwnScale) = (true, 0.4f, true));
        HintKit.Speak(hand.SceneObject, line);
        hand.SceneObject.SetActive(false);
        return hand.SceneObject;
    }

    private static void Gauges(SceneKit kit, Canvas hud, CarFueling fueling)
    {
        fueling.FuelFillBar = Bar(kit, hud, "Fuel", DrivingPictures.FuelBarFrame, DrivingPictures.FuelBarFill, new Vector2(300f, 295f));
        fueling.WaterFillBar = Bar(kit, hud, "Water", DrivingPictures.WaterBarFrame, DrivingPictures.WaterBarFill, new Vector2(300f, 228f));

        // The water gauge belongs with the water equipment: it goes when a vehicle takes no water.
        SceneObject waterGauge = fueling.WaterFillBar.Transform.Parent!.SceneObject;
        hud.SceneObject.AddComponent<ActiveLike>(a => (a.Source, a.Follower) = (fueling.WaterObject, waterGauge));
    }

    /// <summary>A level bar: its track starts right of the drop badge, so the fill sits there.</summary>
    private static Image Bar(SceneKit kit, Canvas hud, string name, Sprite frame, Sprite fill, Vector2 at)
    {
        const float scale = 0.8f;
        Image frameImage = kit.AddImage(hud, $"{name}Gauge", frame, at, new Vector2(frame.PixelWidth, frame.PixelHeight) * scale);
        Image fillImage = kit.AddImage(frameImage, $"{name}Fill", fill, new Vector2(33f * scale, 0f), new Vector2(334f, 50f) * scale);
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        return fillImage;
    }
}
