using System.Numerics;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Counting;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Kits.Helicopters;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.HelicopterFireRescue;

/// <summary>
/// The helicopter fire fight under the smiling sun and the hills of the road: the lake where the bag is filled, and
/// the woods 100 units wide with ten fires among the trees; one joystick for each view at the bottom left, the shower and refill buttons at the
/// bottom right, the water gauge at the left and the fires' counter at the top.
/// </summary>
public static class HelicopterFireRescueScene
{
    public const string LakeJoystickName = "LakeJoystick";
    public const string WoodsJoystickName = "WoodsJoystick";
    public const string ShowerButtonName = "ShowerButton";
    public const string RefillButtonName = "RefillButton";
    public const string NextFireArrowName = "NextFireArrow";

    private const float ViewSize = 5f;
    private const float Ground = -3.4f;
    private const float FlightHeight = 2.4f;
    private const float HelicopterScale = 0.5f;
    private const float BagScale = 0.6f;
    private const int FireHits = 30;

    /// <summary>Where the fires burn: close enough that the next one is always in sight.</summary>
    public static IReadOnlyList<float> FireSpots { get; } = [.. Enumerable.Range(0, 10).Select(static i => 8f + (i * 9f))];

    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Camera camera = kit.AddCamera(SceneKit.Sky);
        camera.OrthographicSize = ViewSize;
        // The sun on the left, clear of the shower button high on the right.
        SpriteRenderer sky = WorldKit.AddSprite(scene, "Sky", DrivingPictures.RoadSky, new Vector3(0f, 0f, 10f), 1280f / 720f * 2f * ViewSize / DrivingPictures.RoadSky.WorldWidth, -100, camera.Transform);
        sky.FlipX = true;
        RoadScenery.AddMountains(scene, camera.Transform);

        HelicopterFireRescueMission script = scene.CreateObject("HelicopterFireRescue").AddComponent<HelicopterFireRescueMission>();
        (script.WaterBagFullSprite, script.WaterBagEmptySprite) = (HelicopterFirePictures.WaterBagFull, HelicopterFirePictures.WaterBagEmpty);
        Lake(scene, script);
        Woods(scene, script);
        script.CameraController = camera.SceneObject.AddComponent<CameraController>(c =>
        {
            (c.Target, c.IsFixedFollowing, c.IsFollowing, c.IsAllowedToZoom) = (script.Helicopter!.Transform, false, false, false);
            (c.Offset, c.BaseRestSize) = (new Vector3(0f, 0f, -10f), ViewSize);
        });

        Canvas hud = kit.AddCanvas("Hud");
        Controls(kit, hud, content, script);
        Gauge(kit, hud, script);
        script.FiresOut = CountingPlate.Add(kit, hud, "FireCounter", HelicopterFirePictures.FireCounterPlate, FireSpots.Count, content);
        script.FiresOut.SkipOffered = script.OfferSkip;

        // The buttons and the joystick own the bottom corners, the helicopter flies across the middle: the skip waits at the top.
        RouterSetup.PlaceSkip(RouterSetup.Add(kit, hud, home: true, back: false, next: false), RouterSetup.SkipInPlaceOfBack);
        OverlaySetup.Add(kit);
        script.FadingLayer = kit.AddFullScreenImage(kit.AddCanvas("Fade", 90), "FadingLayer", null, SceneKit.Ink);
        script.FadingLayer.RaycastTarget = false;
        SoundSetup.Add(scene, content.Sounds);
    }

    private static void Lake(Scene scene, HelicopterFireRescueMission script)
    {
        SceneObject view = scene.CreateObject("LakeView");
        script.HelicopterFillingMain = view;
        SpriteRenderer water = WorldKit.AddSprite(scene, "Lake", HelicopterFirePictures.LakeWater, new Vector3(0.3f, -ViewSize + 0.2f, 0f), 1f, -20, view.Transform);
        SceneObject pool = scene.CreateObject(HelicopterWaterBagTrigger.LakeName, view.Transform);
        // From the water's surface down below the screen: a bag dipped deep stays in the lake.
        pool.Transform.Position = new Vector3(0.3f, water.Transform.Position.Y - 0.8f, 0f);
        pool.AddComponent<BoxCollider>(b => b.Size = new Vector3(HelicopterFirePictures.LakeWater.WorldWidth - 3f, 3.6f, 1f));

        SceneObject helicopter = scene.CreateObject("LakeHelicopter", view.Transform);
        FlyingHelicopter.AddBody(scene, helicopter.Transform, HelicopterScale, 20);
        SpriteRenderer bag = WorldKit.AddSprite(scene, "WaterBag", HelicopterFirePictures.WaterBagEmpty, new Vector3(0.1f, -1.75f, 0f), BagScale, 18, helicopter.Transform);
        bag.SceneObject.AddComponent<BoxCollider>(b => (b.Center, b.Size) = (new Vector3(0f, -0.7f, 0f), new Vector3(1.4f, 1.4f, 1f)));
        bag.SceneObject.AddComponent<HelicopterWaterBagTrigger>(t => t.Script = script);
        bag.SceneObject.AddComponent<Popup>(p => (p.ConsiderOwnScale, p.OriginalScale, p.Seconds) = (true, BagScale, 0.3f));
        (script.Helicopter2, script.WaterBagHeli2) = (helicopter, bag.SceneObject);

        Transform start = WorldKit.AddPoint(scene, "LakeEntry", new Vector3(-12f, 3.5f, 0f), view.Transform);
        start.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        script.Heli2StartPoint = start;
        script.Heli2ScenePoint = WorldKit.AddPoint(scene, "LakeArrival", new Vector3(-3.5f, 2.2f, 0f), view.Transform);
    }

    private static void Woods(Scene scene, HelicopterFireRescueMission script)
    {
        SceneObject view = scene.CreateObject("WoodsView");
        script.FireExtinguishingMain = view;
        // One long strip of ground and trees, repeated: a few large pictures rather than a picture for every tree.
        Sprite woods = HelicopterFirePictures.WoodsStrip;
        for (float x = -12f; x < HelicopterFireRescueMission.WoodsEnd + 12f + woods.WorldWidth; x += woods.WorldWidth - 0.05f)
        {
            WorldKit.AddSprite(scene, "Woods", woods, new Vector3(x, -ViewSize + (woods.WorldHeight / 2f) - 0.3f, 0f), 1f, -20, view.Transform);
        }

        for (int i = 0; i < FireSpots.Count; i++)
        {
            Fire fire = FireEffects.Add(scene, $"Fire{i + 1}", view.Transform, new Vector3(FireSpots[i], Ground + 0.6f, 0f), FireHits);
            BoxCollider box = FireEffects.AddBox(scene, $"FireBox{i + 1}", fire);
            (box.Size, box.Transform.LocalPosition) = (new Vector3(2.4f, 2.4f, 1f), new Vector3(0f, 0.8f, 0f));
            int number = i;
            box.SceneObject.AddComponent<ParticleId>(p => p.Number = number);
            script.FireParticles.Add(fire);
        }

        SceneObject helicopter = scene.CreateObject(VehicleKinds.Helicopter.Name, view.Transform);
        helicopter.Transform.Position = new Vector3(0f, FlightHeight, 0f);
        FlyingHelicopter.AddBody(scene, helicopter.Transform, HelicopterScale, 20);
        script.FireBag = WorldKit.AddSprite(scene, "WaterBag", HelicopterFirePictures.WaterBagFull, new Vector3(0.1f, -1.75f, 0f), BagScale, 18, helicopter.Transform);
        script.HelicopterWaterParticles = scene.CreateObject("Water", script.FireBag.Transform).AddComponent<ParticleSystem>(p =>
        {
            (p.EmissionRate, p.Looping, p.HitTag, p.Sprite, p.SortingOrder) = (30f, true, FireEffects.FireTag, FireBrigadePictures.Drop, 36);
            (p.Direction, p.Spread, p.SpeedMin, p.SpeedMax, p.Gravity) = (-90f, 20f, 2f, 3f, 6f);
            // Short-lived, so that the drops end on the ground instead of falling through it.
            (p.LifetimeMin, p.LifetimeMax, p.SizeMin, p.SizeMax) = (0.6f, 0.7f, 0.18f, 0.28f);
            p.Colors = [Color.FromHex("#219EBC"), Color.FromHex("#8ECAE6"), Color.White];
        });
        script.HelicopterWaterParticles.Transform.LocalPosition = new Vector3(0f, -1.3f, 0f);
        script.HelicopterWaterParticles.SceneObject.AddComponent<HelicopterFireCounter>(t => t.FireFight = script);
        SceneObject heliBox = scene.CreateObject(HelicopterFireRescueMission.HelicopterBoxName, helicopter.Transform);
        heliBox.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 1f, 1f));
        script.Helicopter = helicopter;

        view.SetActive(false);
    }

    private static void Controls(SceneKit kit, Canvas hud, GameContent content, HelicopterFireRescueMission script)
    {
        var stickAt = new Vector2(-440f, -190f);
        RectTransform lake = kit.AddGroup(hud, "LakeControls");
        script.Controller1 = lake.SceneObject;
        script.FillingJoystick = Stick(kit, lake, LakeJoystickName, stickAt);
        // Down to the water and a little on: the lake lies under the helicopter and just ahead.
        var toLake = new Vector2(25f, -85f);
        SceneObject lakeHint = HintKit.Drag(kit, lake, "LakeHint", stickAt, stickAt + toLake, content.Sounds.Clip(HelicopterFireLines.FlyToTheLake));
        script.LakeHint = HintKit.Steer(lakeHint, "stick", script.FillingJoystick.Transform, Vector2.Normalize(toLake));
        script.Controller1.SetActive(false);

        RectTransform woods = kit.AddGroup(hud, "WoodsControls");
        script.Controller2 = woods.SceneObject;
        script.FireJoystick = Stick(kit, woods, WoodsJoystickName, stickAt);
        // High on the right, clear of the fires ahead on the ground and of the arrow at the edge.
        var buttonAt = new Vector2(500f, 140f);
        Button shower = kit.AddButton(woods, ShowerButtonName, HelicopterFirePictures.ButtonShowerOff, buttonAt, script.ShowerBtnPressed);
        script.ShowerButton = shower.SceneObject.AddComponent<ToggleButton>(t => (t.OnPicture, t.OffPicture) = (HelicopterFirePictures.ButtonShowerOn, HelicopterFirePictures.ButtonShowerOff));
        script.Indicator = HintKit.Tap(kit, woods, "ShowerHint", buttonAt, content.Sounds.Clip(HelicopterFireLines.DropTheWater));
        Button refill = kit.AddButton(woods, RefillButtonName, FireBrigadePictures.RefillWater, new Vector2(170f, -230f), script.LoadWaterFillingView);
        HintKit.Tap(kit, refill, "RefillHint", Vector2.Zero, content.Sounds.Clip(HelicopterFireLines.FetchMoreWater)).SetActive(true);
        script.ReFillButton = refill.SceneObject;
        refill.SceneObject.SetActive(false);
        HintKit.PointToNextSpot(kit, woods, NextFireArrowName, script.FireParticles, script.FireJoystick.Transform);

        // Over every fire still burning, with water in the bag and the shower off, a hand taps the shower button.
        woods.SceneObject.AddComponent<OverSpotHint>(h =>
            (h.Over, h.Reach, h.Waiting, h.Hint, h.Wanted) = (script.Helicopter!.Transform, 1.5f, [.. script.FireParticles], script.Indicator, () => script.Fill > 0f && !script.IsShowerOn));
        script.Controller2.SetActive(false);
    }

    private static Joystick Stick(SceneKit kit, RectTransform group, string name, Vector2 at)
    {
        Image stickBase = kit.AddImage(group, name, HelicopterPictures.JoystickBase, at);
        Image knob = kit.AddImage(stickBase, "Knob", HelicopterPictures.JoystickKnob, Vector2.Zero);
        return stickBase.SceneObject.AddComponent<Joystick>(j => j.Knob = knob.SceneObject.GetComponent<RectTransform>());
    }

    private static void Gauge(SceneKit kit, Canvas hud, HelicopterFireRescueMission script)
    {
        // The tube under its water-drop badge, between the home button and the joystick.
        Image frame = kit.AddImage(hud, "WaterGauge", HelicopterFirePictures.WaterGauge, new Vector2(-570f, 65f));
        frame.RaycastTarget = false;
        Image fill = kit.AddImage(frame, "WaterFill", HelicopterFirePictures.WaterGaugeFill, new Vector2(-4f, -37f));
        (fill.FillMethod, fill.FillAmount, fill.RaycastTarget) = (FillMethod.Vertical, 0f, false);
        script.WaterFillBar = fill;
    }
}
