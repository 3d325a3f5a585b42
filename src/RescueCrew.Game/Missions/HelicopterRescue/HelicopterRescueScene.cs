using System.Numerics;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Counting;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.Helicopters;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.HelicopterRescue;

/// <summary>
/// The children's rescue by helicopter: a flooded city street 230 units long with a child waving on each of ten low
/// roofs between tall towers, the water up to the first floor the reason they wait up there, the road's far mountains
/// behind, the orange helicopter with its rope ladder flying above them, the joystick and the
/// ladder button at the bottom corners and the children's counter at the top.
/// </summary>
public static class HelicopterRescueScene
{
    public const string JoystickName = "Joystick";
    public const string LadderButtonName = "LadderButton";
    public const string FlyHintName = "FlyHint";
    public const string NextChildArrowName = "NextChildArrow";

    private const float Ground = -4f;
    private const float FlightHeight = 2f;
    private const float HelicopterScale = 0.55f;
    private static readonly float RoofTop = Ground + ((HelicopterPictures.RooftopRed.PixelHeight - HelicopterPictures.AboveTheRoof) / Sprite.PixelsPerUnit) - 0.3f;

    /// <summary>The flood's surface: over the doors and the lowest windows, well below the roofs.</summary>
    private const float FloodTop = Ground + 1.3f;
    private const float SceneryStart = -14f;
    private const float SceneryEnd = HelicopterRescueMission.FlightEnd + 14f;

    // Where the ladder hangs from, under the door, and how far it comes down.
    private static readonly Vector3 LadderUp = new(0.3f, -0.85f, 0f);
    private static readonly Vector3 LadderDown = new(0.3f, -2.85f, 0f);
    private const float KidScale = 0.75f;

    /// <summary>The roofs the children wait on, spread over the flight: as many as the mission has to rescue.</summary>
    public static IReadOnlyList<float> KidSpots { get; } = [.. Enumerable.Range(0, 10).Select(static i => 16f + (i * 22.5f))];

    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Camera camera = kit.AddCamera(SceneKit.Sky);
        camera.OrthographicSize = 5f;
        WorldKit.AddSprite(scene, "Sky", DrivingPictures.RoadSky, new Vector3(0f, 0f, 10f), 1f, -100, camera.Transform);
        Mountains(scene, camera.Transform);
        City(scene);

        HelicopterRescueMission script = scene.CreateObject("HelicopterRescue").AddComponent<HelicopterRescueMission>();
        Helicopter(scene, script);
        camera.SceneObject.AddComponent<CameraController>(c =>
        {
            (c.Target, c.IsFixedFollowing, c.IsFollowing, c.IsAllowedToZoom) = (script.Helicopter!.Transform, true, false, false);
            (c.Offset, c.BaseRestSize) = (new Vector3(0f, 0f, -10f), 5f);
        });
        List<HelicopterKidRescuePoint> waiting = Kids(scene, script);

        Canvas hud = kit.AddCanvas("Hud");
        Controls(kit, hud, content, script);
        script.Kids = CountingPlate.Add(kit, hud, "KidsCounter", HelicopterPictures.CounterPlate, KidSpots.Count, content);
        (script.Kids.SkipOffered, script.Kids.Reached) = (script.OfferSkip, script.Complete);
        HintKit.PointToNextSpot(kit, hud, NextChildArrowName, waiting, script.Joystick!.Transform);

        // The ladder button's hand shows over every child still waiting while the ladder is up, not only over the first.
        hud.SceneObject.AddComponent<OverSpotHint>(h =>
            (h.Over, h.Reach, h.Waiting, h.Hint, h.Wanted) = (script.HelicopterLadder!.Transform, 1.2f, [.. waiting], script.LadderIndicator, () => !script.IsLadderOn));

        // The buttons and the joystick own the bottom corners, the helicopter flies across the middle: the skip waits at the top.
        RouterSetup.PlaceSkip(RouterSetup.Add(kit, hud, home: true, back: false, next: false), RouterSetup.SkipInPlaceOfBack);
        OverlaySetup.Add(kit);
        SoundSetup.Add(scene, content.Sounds);
    }

    /// <summary>The far mountains of the road behind the city, as low as the road shows them, so the sun stands clear above; the near hills, a farm, stay away.</summary>
    private static void Mountains(Scene scene, Transform camera)
    {
        (BackgroundController layer, Transform near, _) = RoadScenery.AddMountains(scene, camera);
        (layer.YComponent, layer.Transform.Position) = (-1f, new Vector3(0f, -1f, 0f));
        near.SceneObject.SetActive(false);
    }

    private static void City(Scene scene)
    {
        SceneObject city = scene.CreateObject("City");

        // Towers stand further back, hazy with distance, in the gaps between the children's roofs, below the sun.
        for (int i = -1; i < KidSpots.Count; i++)
        {
            float left = i < 0 ? SceneryStart : KidSpots[i];
            float right = i + 1 < KidSpots.Count ? KidSpots[i + 1] : SceneryEnd;
            for (float x = left + 5.5f; x < right - 4f; x += 4.6f)
            {
                Sprite tower = (int)(x / 4.6f) % 2 == 0 ? HelicopterPictures.CityTowerBlue : HelicopterPictures.CityTowerSand;
                float scale = (int)(x / 4.6f) % 3 == 0 ? 0.55f : 0.62f;
                SpriteRenderer back = WorldKit.AddSprite(scene, "Tower", tower, new Vector3(x, Ground + (tower.WorldHeight * scale / 2f), 0f), scale, -40, city.Transform);
                back.Color = Color.FromHex("#DCE9F2");
            }
        }

        for (int i = 0; i < KidSpots.Count; i++)
        {
            Sprite building = HelicopterPictures.Rooftops[i % HelicopterPictures.Rooftops.Count];
            WorldKit.AddSprite(scene, "Rooftop", building, new Vector3(KidSpots[i], Ground + (building.WorldHeight / 2f), 0f), 1f, -10, city.Transform);
        }

        Flood(scene, city.Transform);
    }

    /// <summary>The water over the street, in front of the buildings' feet, rising and sinking a little as it flows.</summary>
    private static void Flood(Scene scene, Transform city)
    {
        SceneObject flood = scene.CreateObject("Flood", city);
        Sprite water = HelicopterPictures.FloodWater;
        float surfaceBelowTop = 40f / Sprite.PixelsPerUnit;
        for (float x = SceneryStart; x < SceneryEnd + water.WorldWidth; x += water.WorldWidth - 0.05f)
        {
            WorldKit.AddSprite(scene, "FloodWater", water, new Vector3(x, FloodTop + surfaceBelowTop - (water.WorldHeight / 2f), 0f), 1f, -5, flood.Transform);
        }

        flood.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip("swell", 3f, Loop: true, (o, t) => o.Transform.LocalPosition = new Vector3(0f, 0.08f * MathF.Sin(t / 3f * MathF.Tau), 0f)));
            a.DefaultState = "swell";
        });
    }

    private static void Helicopter(Scene scene, HelicopterRescueMission script)
    {
        SceneObject helicopter = scene.CreateObject(VehicleKinds.Helicopter.Name);
        helicopter.Transform.Position = new Vector3(0f, FlightHeight, 0f);
        FlyingHelicopter.AddBody(scene, helicopter.Transform, HelicopterScale, 20);

        // The ladder's end carries its catch and the children's footholds; the rope hangs from the belly down to it.
        Transform ladder = WorldKit.AddPoint(scene, HelicopterKidRescuePoint.LadderName, LadderUp, helicopter.Transform);
        ladder.SceneObject.AddComponent<BoxCollider>(b => (b.Center, b.Size) = (new Vector3(0f, 0.2f, 0f), new Vector3(1f, 0.8f, 1f)));
        WorldKit.AddPoint(scene, "StepOn", new Vector3(0f, 0.55f, 0f), ladder);
        WorldKit.AddPoint(scene, "ClimbTo", new Vector3(0f, 2.25f, 0f), ladder);
        WorldKit.AddPoint(scene, "StepOff", new Vector3(0f, 2.4f, 0f), ladder);
        Transform belly = WorldKit.AddPoint(scene, "Belly", LadderUp + new Vector3(0f, 0.25f, 0f), helicopter.Transform);
        SpriteRenderer rope = WorldKit.AddSprite(scene, "RopeLadder", HelicopterPictures.RopeLadder, LadderUp, 1f, 15, helicopter.Transform);
        rope.SceneObject.AddComponent<RopeLadderLook>(l => (l.Top, l.End) = (belly, ladder));

        script.Helicopter = helicopter;
        script.HelicopterLadder = ladder.SceneObject;
        script.LadderUpPosition = WorldKit.AddPoint(scene, "LadderUp", LadderUp, helicopter.Transform);
        script.LadderDownPosition = WorldKit.AddPoint(scene, "LadderDown", LadderDown, helicopter.Transform);
    }

    private static List<HelicopterKidRescuePoint> Kids(Scene scene, HelicopterRescueMission script)
    {
        List<HelicopterKidRescuePoint> points = [];
        for (int i = 0; i < KidSpots.Count; i++)
        {
            bool girl = i % 2 == 1;
            float x = KidSpots[i];
            SceneObject point = scene.CreateObject($"RescuePoint{i + 1}");
            point.Transform.Position = new Vector3(x, RoofTop + (HelicopterPictures.KidWavingBoy.WorldHeight * KidScale / 2f), 0f);
            // Wider than the child: a small hand on the joystick stops near enough, not exactly over it.
            point.AddComponent<BoxCollider>(b => b.Size = new Vector3(2.4f, 1.4f, 1f));

            SceneObject kid = scene.CreateObject($"Kid{i + 1}");
            kid.Transform.Position = point.Transform.Position;
            SpriteRenderer waiting = WorldKit.AddSprite(scene, "Waiting", girl ? HelicopterPictures.KidWavingGirl : HelicopterPictures.KidWavingBoy, Vector3.Zero, KidScale, 30, kid.Transform);
            Wave(waiting.SceneObject, phase: i * 0.37f);
            SpriteRenderer climbing = WorldKit.AddSprite(scene, "Climbing", girl ? HelicopterPictures.KidClimbingGirl : HelicopterPictures.KidClimbingBoy, Vector3.Zero, KidScale, 30, kid.Transform);
            climbing.SceneObject.SetActive(false);

            ParticleSystem hit = point.AddComponent<ParticleSystem>(ToolEffects.Sparkles);
            points.Add(point.AddComponent<HelicopterKidRescuePoint>(p => (p.Script, p.Kid, p.HitParticles) = (script, kid, hit)));
        }

        return points;
    }

    /// <summary>A waiting child jumps and sways, arms up, to be seen from the helicopter.</summary>
    private static void Wave(SceneObject figure, float phase) =>
        figure.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip("wave", 0.9f, Loop: true, (o, t) =>
            {
                float beat = ((t / 0.9f) + phase) * MathF.Tau;
                o.Transform.LocalPosition = new Vector3(0f, 0.12f * MathF.Abs(MathF.Sin(beat)), 0f);
                o.Transform.LocalRotation = Angles.FromZ(7f * MathF.Sin(beat));
            }));
            a.DefaultState = "wave";
        });

    private static void Controls(SceneKit kit, Canvas hud, GameContent content, HelicopterRescueMission script)
    {
        var stickAt = new Vector2(-440f, -190f);
        Image stickBase = kit.AddImage(hud, JoystickName, HelicopterPictures.JoystickBase, stickAt);
        Image knob = kit.AddImage(stickBase, "Knob", HelicopterPictures.JoystickKnob, Vector2.Zero);
        script.Joystick = stickBase.SceneObject.AddComponent<Joystick>(j => j.Knob = knob.SceneObject.GetComponent<RectTransform>());
        SceneObject flyHint = HintKit.Steer(
            HintKit.Drag(kit, hud, FlyHintName, stickAt, stickAt + new Vector2(110f, 0f), content.Sounds.Clip(HelicopterLines.FlyToTheChildren)), "stick", stickBase.Transform, Vector2.UnitX);
        hud.SceneObject.AddComponent<FlyHint>(h => (h.Hint, h.Helicopter) = (flyHint, script.Helicopter));

        var buttonAt = new Vector2(400f, -190f);
        Button ladder = kit.AddButton(hud, LadderButtonName, HelicopterPictures.ButtonLadderUp, buttonAt, script.TapOnHeliLadder);
        script.LadderButton = ladder.SceneObject.AddComponent<ToggleButton>(t => (t.OnPicture, t.OffPicture) = (HelicopterPictures.ButtonLadderDown, HelicopterPictures.ButtonLadderUp));
        script.LadderIndicator = HintKit.Tap(kit, hud, "LadderHint", buttonAt, content.Sounds.Clip(HelicopterLines.LowerTheLadder));
    }
}
