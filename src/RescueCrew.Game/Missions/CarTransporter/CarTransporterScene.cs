using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.CarTransporter;

/// <summary>
/// The car transporter level: the workshop with the two jeeps, the road with the transporter waiting, its ramp down,
/// and far along the road the destination with the parked truck and the final garage. Parking places with their
/// markers, the driving controls with the parking bar, and a dark fade layer.
/// </summary>
public static class CarTransporterScene
{
    private const float Ground = -3f;
    private const float GarageBack = -5f;
    // A jeep driven up to the barrier before the door stands with its middle at 6.5, in the place's 5..7.
    private const float GarageDoor = 9.3f;
    private const float GarageParkingX = 6f;
    private const float JeepStartX = 0f;
    private const float RoadStart = 18f;
    private const float RoadPositionX = 30f;
    private const float TruckX = 52f;
    private const float DestinationX = 225f;
    private const float FinalDoorX = 247f;
    private const float RoadEnd = 285f;
    private const float ViewSize = 5.5f;
    private const string MarksName = "Marks";

    private static readonly SideViewCar Jeep = new(CarTransporterMission.FirstJeepName, TransporterPictures.JeepRed, TransporterPictures.JeepWheels, 1f, "engine_tow_truck")
    {
        BodyMass = 2f,
        MaxVelocity = 6f,
        EnginePower = 12f,
        CenterOfMass = new Vector2(0.5f, 0.5f),
        IsFrontWheelDrive = true,
    };

    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Camera camera = kit.AddCamera(SceneKit.Sky);
        camera.OrthographicSize = ViewSize;
        CameraController follow = camera.SceneObject.AddComponent<CameraController>(c => (c.Offset, c.BaseRestSize, c.GroundY) = (new Vector3(1f, 1f, -10f), ViewSize, Ground));
        camera.Transform.Position = new Vector3(1f, 1f, -10f);
        WorldKit.AddSprite(scene, "Sky", DrivingPictures.RoadSky, new Vector3(0f, 0f, 10f), 2.2f, -100, camera.Transform);
        CarTransporterMission level = scene.CreateObject("Scene").AddComponent<CarTransporterMission>();
        level.SceneObject.AddComponent<CarTransporterRoot>();

        (BackgroundController background, Transform near, Transform far) = RoadScenery.AddMountains(scene, camera.Transform);
        SceneObject road = scene.CreateObject("RoadView");
        RoadScenery.AddTiles(scene, RoadStart, RoadEnd, Ground, road.Transform);
        level.RoadView.AddRange([road, background.SceneObject]);
        WorldKit.AddSolid(scene, "Ground", new Vector3((GarageBack + RoadEnd) / 2f, Ground - 0.5f, 0f), new Vector2(RoadEnd - GarageBack + 10f, 1f));
        WorldKit.AddSolid(scene, "RoadEnd", new Vector3(RoadEnd, Ground + 3f, 0f), new Vector2(1f, 6f));

        // Only on the road: backing up stops where the road begins, while a jeep leaving the garage drives through.
        WorldKit.AddSolid(scene, "RoadStart", new Vector3(RoadStart - 0.5f, Ground + 3f, 0f), new Vector2(1f, 6f), road.Transform);

        TransporterGarages.StartGarage garage = TransporterGarages.AddStart(scene, GarageBack, GarageDoor, Ground);
        level.InsideGarageView.Add(garage.View);
        (level.Shutter, level.ShutterUpPosition, level.ShutterDownPosition, level.GarageStopper) = (garage.Shutter, garage.ShutterUp, garage.ShutterDown, garage.Stopper);
        level.GarageOutside = TransporterGarages.AddFinal(scene, FinalDoorX, Ground);

        float jeepY = Ground + TransporterTrucks.JeepWheelDrop() + 0.05f;
        level.Jeep1 = DrivableVehicles.AddCar(scene, content, scene.CreateObject("FirstJeep").Transform, Jeep, new Vector3(JeepStartX, jeepY, 0f));
        level.Jeep2 = DrivableVehicles.AddCar(scene, content, scene.CreateObject("SecondJeep").Transform, Jeep with { Name = CarTransporterMission.SecondJeepName, Picture = TransporterPictures.JeepGreen }, new Vector3(JeepStartX, jeepY, 0f));
        level.Jeep2.SceneObject.SetActive(false);
        level.Jeep2.AllTyres.ForEach(t => t.SetActive(false));
        level.VehicleRoadPosition = WorldKit.AddPoint(scene, "VehicleRoadPosition", new Vector3(RoadPositionX, jeepY, 0f));

        float truckY = TransporterTrucks.BodyHeight(Ground);
        (level.Truck, level.TruckRamp, level.DummyCars) = TransporterTrucks.AddDriven(scene, content, new Vector3(TruckX, truckY, 0f));
        level.Truck2 = TransporterTrucks.AddParked(scene, new Vector3(DestinationX, truckY, 0f));
        var parked = new Vector3(DestinationX, truckY, 0f);
        float jeepLength = Jeep.Size.X;
        level.CarsInTruck2Positions.Add(WorldKit.AddPoint(scene, "JeepOnTruck2Front", TransporterTrucks.ParkedSpot(parked, byTheRamp: true, jeepLength)));
        level.CarsInTruck2Positions.Add(WorldKit.AddPoint(scene, "JeepOnTruck2Back", TransporterTrucks.ParkedSpot(parked, byTheRamp: false, jeepLength)));

        List<SceneObject> places = Places(scene, level, jeepLength, truckY);

        Canvas hud = kit.AddCanvas("Hud");
        MainController main = scene.CreateObject("Driving").AddComponent<MainController>(m =>
        {
            (m.CameraController, m.BackgroundController, m.IsRoadView) = (follow, background, true);
            (m.Mountains, m.BackMountains, m.Vehicle) = (near.SceneObject, far.SceneObject, level.Jeep1);
        });
        DrivingHud.Parts parts = DrivingHud.Add(kit, hud, main, content);
        (level.Paddles, level.GearShiftUi, level.Speedometer) = (parts.Pedals, parts.GearShift, parts.Speedometer);

        // A mark ahead comes into view under the pedals: they let it show through.
        foreach (SpriteRenderer mark in places.SelectMany(p => p.Transform.Find(MarksName)?.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true) ?? []))
        {
            mark.SceneObject.AddComponent<InSight>();
        }

        ParkingPlaceTrigger[] triggers = [.. places.Append(level.FinalParkingExitPoint!).Select(p => p.GetComponent<ParkingPlaceTrigger>()!)];
        main.SceneObject.GetComponent<PedalHint>()!.IsPlaceBehind = vehicle => ParkingPlaceTrigger.AnyBehind(triggers, vehicle);
        main.ParkingProgObject = ParkingBar(kit, hud);
        level.MainController = main;

        RouterSetup.Add(kit, hud, home: true, back: false, next: false);
        level.FadingLayer = kit.AddFullScreenImage(hud, "FadingLayer", null, Color.Black);
        level.FadingLayer.RaycastTarget = false;
        level.SceneObject.AddComponent<CarTransporterStarter>(s => s.Level = level);
        OverlaySetup.Add(kit);
        SoundSetup.Add(scene, content.Sounds);
    }

    private static List<SceneObject> Places(Scene scene, CarTransporterMission level, float jeepLength, float truckY)
    {
        level.ParkingPoints[0] = Place(scene, level, "GarageParking", GarageParkingX, Ground, new Vector2(jeepLength + 2.2f, 3f), garage: true);

        // On the deck the places lie close to where the jeeps should stand, so the first leaves room for the second.
        (Vector2 tail, float deckLength) = TransporterTrucks.Deck;
        float deckTop = truckY + tail.Y;
        float front = TruckX + tail.X + deckLength;
        level.ParkingPoints[1] = Place(scene, level, ParkingPlaceTrigger.FirstTruckPlace, front - 1.2f, deckTop, new Vector2(1.6f, 2.4f));
        level.ParkingPoints[2] = Place(scene, level, ParkingPlaceTrigger.SecondTruckPlace, front - jeepLength - 1.2f, deckTop, new Vector2(1.4f, 2.4f));
        level.ParkingPoints[2]!.SetActive(false);

        // The truck's cab is taller than a jeep: its sign stands higher. Once the truck is unloaded its marks go with it.
        SceneObject destination = Place(scene, level, ParkingPlaceTrigger.DestinationPlace, DestinationX, Ground, new Vector2(26f, 5f), signHeight: 4.6f);
        Transform marks = destination.Transform.Find(MarksName)!;
        destination.AddComponent<ActiveLike>(a => (a.Source, a.Follower) = (level.Truck!.SceneObject, marks.SceneObject));

        // A barrier ahead, going with the marks: a truck held on the gas stands over its mark, its middle in the place's 220..230.
        float truckFront = TransporterTrucks.Description.Size.X * TransporterTrucks.Scale / 2f;
        TransporterGarages.AddBarrier(scene, "DestinationStop", DestinationX + truckFront + (TransporterGarages.BarrierWidth / 2f), Ground, marks);

        // The camera stops as a jeep reaches the door, when the whole garage is in view.
        level.FinalParkingExitPoint = Place(scene, level, ParkingPlaceTrigger.FinalGarageEntrance, FinalDoorX, Ground, new Vector2(0.6f, 3f), marked: false);
        return [.. level.ParkingPoints.OfType<SceneObject>(), destination];
    }

    /// <summary>
    /// A parking place standing on <paramref name="floor"/>: a trigger box with its marker on the ground and a bobbing "P"
    /// on a post behind it, which go with it. The sign stands above a parked vehicle's roof and below the parking bar.
    /// </summary>
    private static SceneObject Place(Scene scene, CarTransporterMission level, string name, float x, float floor, Vector2 size, bool garage = false, bool marked = true, float signHeight = 3.9f)
    {
        SceneObject place = scene.CreateObject(name);
        place.Transform.Position = new Vector3(x, floor + (size.Y / 2f), 0f);
        place.AddComponent<BoxCollider2D>(b => (b.Size, b.IsTrigger) = (size, true));
        place.AddComponent<ParkingPlaceTrigger>(p => (p.LevelScript, p.IsGarageParking) = (level, garage));
        if (marked)
        {
            Transform marks = WorldKit.AddPoint(scene, MarksName, new Vector3(0f, -size.Y / 2f, 0f), place.Transform);

            // The mark keeps its drawn shape; seen from the side it lies flat, a third of its height.
            Sprite marker = TransporterPictures.ParkingMarker;
            float scale = Math.Clamp(size.X, 3f, 5f) / marker.WorldWidth;
            SpriteRenderer band = WorldKit.AddSprite(scene, "Marker", marker, new Vector3(0f, 0.05f, 0f), 1f, 3, marks);
            band.Transform.LocalScale = new Vector3(scale, scale * 0.6f, 1f);
            Sprite postPicture = TransporterPictures.ParkingPost;
            SpriteRenderer post = WorldKit.AddSprite(scene, "SignPost", postPicture, new Vector3(0f, signHeight / 2f, 0f), 1f, 4, marks);
            post.Transform.LocalScale = new Vector3(0.8f, signHeight / postPicture.WorldHeight, 1f);
            SpriteRenderer sign = WorldKit.AddSprite(scene, "Sign", TransporterPictures.ParkingRing, new Vector3(0f, signHeight, 0f), 0.9f, 5, marks);
            sign.SceneObject.AddComponent<IdleBreath>(b => b.IsLevel3 = true);
        }

        return place;
    }

    /// <summary>The parking bar under the speedometer: hidden until a vehicle stands in a place; its first child is the fill.</summary>
    private static SceneObject ParkingBar(SceneKit kit, Canvas hud)
    {
        Image frame = kit.AddImage(hud, "ParkingProgress", Pictures.LoadingBarFrame, new Vector2(0f, 150f), new Vector2(Pictures.LoadingBarFrame.PixelWidth, Pictures.LoadingBarFrame.PixelHeight) * 0.6f);
        frame.RaycastTarget = false;
        Image fill = kit.AddImage(frame, "Fill", Pictures.LoadingBarFill, Vector2.Zero, new Vector2(Pictures.LoadingBarFill.PixelWidth, Pictures.LoadingBarFill.PixelHeight) * 0.6f);
        (fill.FillMethod, fill.FillAmount, fill.RaycastTarget) = (FillMethod.Horizontal, 0f, false);
        frame.SceneObject.SetActive(false);
        return frame.SceneObject;
    }
}
