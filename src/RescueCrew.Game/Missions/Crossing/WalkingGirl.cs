using System.Numerics;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Missions.Crossing;

/// <summary>
/// The girl who crosses the road in the second accident, seen from the front as she walks towards us: her legs step,
/// her arms swing and she bobs. Bumped, she hops back onto the grass with her arms up and sits down.
/// </summary>
public static class WalkingGirl
{
    public const string WalkState = "girlWalk";

    /// <summary>How far to the right of where she was bumped she sits down.</summary>
    public const float FallReach = 0.8f;

    private const float Scale = 0.36f;

    /// <summary>From the grass behind the road to the near edge of the car's lane.</summary>
    private const float CrossingDepth = 0.62f;

    private const float StepsPerSecond = 3f;
    private const float FallSeconds = 1f;

    /// <summary>The part of the fall spent in the air; the rest she sinks down to sit.</summary>
    private const float HopShare = 0.7f;

    /// <summary>Where her shoulders are in the body picture, from its top left corner.</summary>
    private static readonly Vector2 LeftShoulder = new(72f, 200f);

    /// <summary>The top of the arm picture, where it turns at the shoulder.</summary>
    private static readonly Vector2 ArmTop = new(25f, 14f);

    private const float HipsApart = 0.11f;

    public static SceneObject Add(Scene scene, Vector3 feet, float crossingSeconds)
    {
        SceneObject girl = scene.CreateObject("WalkingGirl");
        girl.Transform.Position = feet;
        Transform figure = WorldKit.AddPoint(scene, "Figure", Vector3.Zero, girl.Transform);
        Sprite leg = AmbulancePictures.GirlLeg;
        float legHeight = leg.WorldHeight * Scale;
        foreach ((string name, float side) in new[] { ("LeftLeg", -1f), ("RightLeg", 1f) })
        {
            Transform hip = WorldKit.AddPoint(scene, name, new Vector3(side * HipsApart, legHeight, 0f), figure);
            WorldKit.AddSprite(scene, "Leg", leg, new Vector3(0f, -legHeight / 2f, 0f), Scale, 8, hip).FlipX = side > 0f;
        }

        Sprite body = AmbulancePictures.GirlBody;
        float hem = legHeight * 0.8f;
        Vector3 bodyAt = new(0f, hem + (body.WorldHeight * Scale / 2f), 0f);
        WorldKit.AddSprite(scene, "Body", body, bodyAt, Scale, 9, figure);
        Sprite arm = AmbulancePictures.GirlArm;
        Vector2 shoulder = (new Vector2(LeftShoulder.X - (body.PixelWidth / 2f), (body.PixelHeight / 2f) - LeftShoulder.Y) / Sprite.PixelsPerUnit) * Scale;
        Vector2 hang = (new Vector2((arm.PixelWidth / 2f) - ArmTop.X, ArmTop.Y - (arm.PixelHeight / 2f)) / Sprite.PixelsPerUnit) * Scale;
        foreach ((string name, float side) in new[] { ("LeftArm", -1f), ("RightArm", 1f) })
        {
            Transform joint = WorldKit.AddPoint(scene, name, bodyAt + new Vector3(-side * shoulder.X, shoulder.Y, 0f), figure);
            WorldKit.AddSprite(scene, "Arm", arm, new Vector3(-side * hang.X, hang.Y, 0f), Scale, 9, joint).FlipX = side > 0f;
        }

        girl.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip(WalkState, 60f, Loop: false, (o, t) => Walk(o, t, feet, crossingSeconds)));
            a.AddState(new AnimationClip(CrossingMission.FallState, FallSeconds, Loop: false, Fall));
            a.DefaultState = WalkState;
        });
        return girl;
    }

    /// <summary>She steps across towards us, and keeps stepping where the lane begins should the car be late.</summary>
    private static void Walk(SceneObject girl, float t, Vector3 start, float crossingSeconds)
    {
        girl.Transform.Position = start - new Vector3(0f, CrossingDepth * Math.Min(t / crossingSeconds, 1f), 0f);
        float swing = MathF.Sin(t * StepsPerSecond * MathF.PI);
        Transform figure = girl.Transform.Find("Figure")!;
        figure.LocalPosition = new Vector3(0f, 0.03f * MathF.Abs(swing), 0f);

        // Seen from the front, a walk is a sway: the body rocks over the foot it stands on, the arms swing the other way.
        figure.LocalRotation = Angles.FromZ(3f * swing);
        Lift(figure.Find("LeftLeg")!, Math.Max(0f, swing));
        Lift(figure.Find("RightLeg")!, Math.Max(0f, -swing));
        figure.Find("LeftArm")!.LocalRotation = Angles.FromZ(-12f * swing);
        figure.Find("RightArm")!.LocalRotation = Angles.FromZ(-12f * swing);
    }

    /// <summary>A hop back and up onto the grass, tipping over a little with her arms thrown up, and down onto her bottom.</summary>
    private static void Fall(SceneObject girl, float t)
    {
        float u = t / FallSeconds;
        float hop = MathF.Sin(MathF.PI * Math.Min(u / HopShare, 1f));
        float sitting = Math.Max(0f, (u - HopShare) / (1f - HopShare));
        Transform figure = girl.Transform.Find("Figure")!;
        figure.LocalPosition = new Vector3(FallReach * (1f - ((1f - u) * (1f - u))), (0.4f * hop) + (0.25f * u), 0f);
        figure.LocalRotation = Angles.FromZ(-30f * hop);
        figure.LocalScale = new Vector3(1f + (0.1f * sitting), 1f - (0.3f * sitting), 1f);
        Lift(figure.Find("LeftLeg")!, 0f);
        Lift(figure.Find("RightLeg")!, 0f);
        float arms = Math.Min(u * 3f, 1f) * (1f - (0.6f * sitting));
        figure.Find("LeftArm")!.LocalRotation = Angles.FromZ(-150f * arms);
        figure.Find("RightArm")!.LocalRotation = Angles.FromZ(150f * arms);
    }

    /// <summary>A leg lifted in a step is drawn shorter from the hip, its foot higher, as a foot coming towards us is.</summary>
    private static void Lift(Transform hip, float amount) => hip.LocalScale = new Vector3(1f, 1f - (0.15f * amount), 1f);
}
