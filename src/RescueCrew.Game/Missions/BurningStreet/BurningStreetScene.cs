using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Missions.CarTransporter;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.BurningStreet;

/// <summary>
/// The building rescues: a street of five burning houses with ten fires and their markers, and in the kids' scene a
/// child waiting and waving in one upper window of each house; the fire truck drives in from the left.
/// </summary>
public static class BurningStreetScene
{
    private const float Ground = FireStreet.Ground;
    private const float TruckX = -8f;
    private const float FirstHouseX = 6f;
    private const float HouseSpacing = 6f;
    private const float HouseScale = 0.7f;
    private const float HintLineX = 1f;
    private const float RoadFrom = -25f;
    private const float RoadTo = 45f;
    private const float ViewSize = 6.5f;
    private const float CameraHeight = 0.3f;
    private const int Houses = 5;

    /// <summary>The houses stand on the pavement at the back of the road.</summary>
    private const float HouseFoot = Ground + 0.8f;

    /// <summary>Hits of water each fire takes before it goes out.</summary>
    public const int HitsPerFire = 24;

    // The window openings in the house picture (pixels of the middle of each), top row then middle row.
    private static readonly Vector2[] Windows = [new(130f, 205f), new(310f, 205f), new(130f, 365f), new(310f, 365f)];

    public static void BuildRescue(Scene scene, GameContent content) => Build(scene, content, withKids: false);

    public static void BuildKidsRescue(Scene scene, GameContent content) => Build(scene, content, withKids: true);

    private static void Build(Scene scene, GameContent content, bool withKids)
    {
        var kit = new SceneKit(scene);
        (MainController main, Canvas hud) = FireStreet.Add(kit, content, RoadFrom, RoadTo, TruckX, CameraHeight, ViewSize, zooms: false);
        BurningStreetMission script = scene.CreateObject("FB_BuildingsKidsRescue").AddComponent<BurningStreetMission>();
        FireTruckRig.Parts truck = FireTruckRig.Add(scene, content, kit, hud, new Vector3(TruckX, Ground, 0f), script);
        truck.Root.SetActive(true);
        truck.Panel.SetActive(true);
        (main.Vehicle, script.MainController, script.FireTruck) = (truck.Car, main, truck.Car);
        (script.Indicator1, script.Indicator2) = (truck.LadderHint, truck.HoseHint);
        script.LadderLine = FireTruckRig.Voice(scene, content, "LadderLine", "hint_raise_ladder");
        script.HoseLine = FireTruckRig.Voice(scene, content, "HoseLine", "hint_hose_on");
        SceneObject ladder = truck.Controller.LadderArm!;
        ladder.AddComponent<LeaningLadder>();

        // The truck stands on a window's mark when its ladder, at its back, is under the window.
        var stand = new TruckStand(ladder.Transform.Position.X - truck.Car.Transform.Position.X, truck.Car.Length);

        var windows = new List<KidRescuePoint>();
        for (int house = 0; house < Houses; house++)
        {
            float x = FirstHouseX + (house * HouseSpacing);
            Sprite picture = house % 2 == 0 ? FireBrigadePictures.BuildingYellow : FireBrigadePictures.BuildingBlue;
            SpriteRenderer building = WorldKit.AddSprite(scene, $"House{house + 1}", picture, new Vector3(x, HouseFoot + (picture.WorldHeight * HouseScale / 2f), 0f), HouseScale, 3);

            // One upper window holds a child (in the kids' scene); the other upper window and a lower one burn.
            int kidWindow = house % 2;
            foreach (int window in new[] { 1 - kidWindow, 2 + ((house + 1) % 2) })
            {
                Fire fire = FireEffects.Add(scene, $"Fire{script.FireParticles.Count + 1}", building.Transform, WindowAt(picture, Windows[window]) + new Vector3(0f, -0.3f, 0f) / HouseScale, HitsPerFire);
                int number = script.FireParticles.Count;
                BoxCollider box = FireEffects.AddBox(scene, $"FireCollider{number + 1}", fire);
                box.SceneObject.AddComponent<ParticleId>(p => p.Number = number);
                script.FireParticles.Add(fire);
                script.Indicators.Add(Marker(scene, fire));
            }

            SceneObject frame = Frame(scene, building.Transform, picture, kidWindow);
            if (withKids)
            {
                windows.Add(RescuePoint(scene, script, building.Transform, picture, kidWindow, frame, stand));
            }
        }

        truck.Water.SceneObject.AddComponent<BurningStreetFireCounter>(t => t.FireFight = script);
        truck.NozzleHint.Fires.AddRange(script.FireParticles);
        FireTruckRig.StopAtTheFires(kit, main, truck.NozzleHint);
        if (withKids)
        {
            LadderSpots(kit, main, truck.Controller, windows);
        }
        SceneObject hintLine = WorldKit.AddPoint(scene, "HintTrigger", new Vector3(HintLineX, Ground + 2f, 0f)).SceneObject;
        hintLine.AddComponent<BoxCollider2D>(b => (b.Size, b.IsTrigger) = (new Vector2(1f, 4f), true));
        hintLine.AddComponent<ArrivalTrigger>(t => (t.Awaited, t.Arrived) = (FireTruckRig.BodyName, script.ShowHints));

        RouterSetup.Add(kit, hud, home: true, back: false, next: false);
        RefillButtons.Add(kit, OverlaySetup.Add(kit), truck.Controller);
        SoundSetup.Add(scene, content.Sounds);
    }

    /// <summary>A window opening of the house picture as a point in the house's own space.</summary>
    private static Vector3 WindowAt(Sprite house, Vector2 pixel) =>
        new(new Vector2(pixel.X - (house.PixelWidth / 2f), (house.PixelHeight / 2f) - pixel.Y) / Sprite.PixelsPerUnit, 0f);

    /// <summary>The frame in front of the upper window a child may wait in, on both scenes alike.</summary>
    private static SceneObject Frame(Scene scene, Transform house, Sprite picture, int window) =>
        WorldKit.AddSprite(scene, "WindowFrame", FireBrigadePictures.WindowFrame, WindowAt(picture, Windows[window]) + new Vector3(0f, -0.05f, 0f), 1f, 6, house).SceneObject;

    /// <summary>A bobbing arrow over a fire still burning.</summary>
    private static SceneObject Marker(Scene scene, Fire fire)
    {
        SpriteRenderer arrow = WorldKit.AddSprite(scene, "FireMarker", FireBrigadePictures.FireMarker, fire.Transform.Position + new Vector3(0f, 1.15f, 0f), 0.45f, 44);
        arrow.SceneObject.AddComponent<IdleBreath>(b => b.IsLevel3 = true);
        return arrow.SceneObject;
    }

    /// <summary>
    /// The hints that lead the truck's ladder to each waiting child: stop near a window, edge on or back up until the
    /// ladder is under it, and raise the ladder there.
    /// </summary>
    private static void LadderSpots(SceneKit kit, MainController main, FireTruckController truck, List<KidRescuePoint> windows)
    {
        SceneObject hand = FireTruckRig.ButtonHint(kit, truck.FireTruckButtons[FireTruckController.LadderButton], "LadderHereHint");
        LadderSpotHint spots = main.SceneObject.AddComponent<LadderSpotHint>(h => (h.Truck, h.Main, h.Windows, h.Hint) = (truck, main, windows, hand));
        BrakeHint brake = main.SceneObject.GetComponent<BrakeHint>()!;
        Func<bool>? atAFire = brake.StopWanted;
        brake.StopWanted = () => atAFire?.Invoke() == true || spots.NearAWindow();
        DrivingHud.ToThePlace(kit, main, "BackToTheWindowHint", "reverse", spots.PastAWindow, () => !spots.OnTheWay());
        DrivingHud.ToThePlace(kit, main, "OnToTheWindowHint", "gas", spots.ShortOfAWindow, () => !spots.OnTheWay());
    }

    /// <summary>Where the ladder stands on the truck, from the body's middle, and how long the truck is (world units).</summary>
    private readonly record struct TruckStand(float LadderX, float Length);

    /// <summary>A child in the window, waving, with a sparkle round it and a place marked on the road where the truck stands for its ladder to reach it.</summary>
    private static KidRescuePoint RescuePoint(Scene scene, BurningStreetMission script, Transform house, Sprite picture, int window, SceneObject frame, TruckStand stand)
    {
        Vector3 at = house.TransformPoint(WindowAt(picture, Windows[window]));
        SceneObject point = WorldKit.AddPoint(scene, "KidRescuePoint", at).SceneObject;
        point.AddComponent<BoxCollider>(b => b.Size = new Vector3(2.2f, 1.4f, 1f));
        SceneObject kid = scene.CreateObject("Kid", point.Transform);
        // Small enough that the sill in front hides the child's legs.
        WorldKit.AddSprite(scene, "Waving", FireBrigadePictures.KidWaving, new Vector3(0f, 0.05f, 0f), 0.5f, 5, kid.Transform);
        WorldKit.AddSprite(scene, "Climbing", FireBrigadePictures.KidClimbing, Vector3.Zero, 0.5f, 5, kid.Transform).SceneObject.SetActive(false);
        kid.Transform.GetChild(0).SceneObject.AddComponent<IdleBreath>(b => b.IsLevel2 = true);

        ParticleSystem aura = Sparkles(scene, "MagicAura", point.Transform, looping: true);
        ParticleSystem hit = Sparkles(scene, "RescueSparkles", point.Transform, looping: false);
        var under = new Vector3(at.X - stand.LadderX, Ground - 0.2f, 0f);
        SpriteRenderer place = WorldKit.AddSprite(scene, "StopHere", TransporterPictures.ParkingMarker, under, 1f, 4);
        place.Transform.LocalScale = new Vector3(stand.Length / TransporterPictures.ParkingMarker.WorldWidth, 0.3f, 1f);
        ParticleSystem slot = Sparkles(scene, "StopHereSparkles", place.Transform, looping: true);
        KidRescuePoint rescue = point.AddComponent<KidRescuePoint>(k =>
            (k.Script, k.Kid, k.Mask, k.MagicAuraParticles, k.HitParticles, k.ParkingSlot, k.Indicator) = (script, kid, frame, aura, hit, slot, place.SceneObject));
        frame.AddComponent<InSight>(s => s.While = () => !rescue.IsRescued);
        place.SceneObject.AddComponent<InSight>();
        return rescue;
    }

    private static ParticleSystem Sparkles(Scene scene, string name, Transform parent, bool looping)
    {
        SceneObject o = scene.CreateObject(name, parent);
        return o.AddComponent<ParticleSystem>(p =>
        {
            (p.Looping, p.PlayOnAwake, p.Sprite, p.SortingOrder, p.Spread) = (looping, looping, Pictures.Sparkle, 7, 180f);
            (p.EmissionRate, p.Burst, p.Duration) = looping ? (5f, 0, 1f) : (0f, 16, 0.1f);
            (p.SpeedMin, p.SpeedMax, p.LifetimeMin, p.LifetimeMax, p.SizeMin, p.SizeMax, p.EndSizeFactor) = (0.3f, 1.2f, 0.6f, 1f, 0.2f, 0.35f, 0.3f);
        });
    }
}
