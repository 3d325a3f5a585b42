using System.Numerics;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FrontScreens;

/// <summary>
/// The crew member of a selection screen, who waves hello: the arm turns about the shoulder while the body bobs a
/// little. The firefighter and the paramedic are drawn on the same frame, so one set of joints serves both.
/// </summary>
public static class WavingCrewMember
{
    public const string FrontPose = "boyFrontpose";

    private const float Scale = 0.62f;

    /// <summary>Where the arm meets the body, in the body picture's pixels from its top left corner.</summary>
    private static readonly Vector2 Shoulder = new(222f, 200f);

    /// <summary>The shoulder joint in the arm picture, from its top left corner.</summary>
    private static readonly Vector2 ArmJoint = new(60f, 185f);

    public static SceneObject Add(SceneKit kit, Canvas canvas, Vector2 position, Sprite bodyPicture, Sprite armPicture)
    {
        var bodySize = new Vector2(bodyPicture.PixelWidth, bodyPicture.PixelHeight);
        var armSize = new Vector2(armPicture.PixelWidth, armPicture.PixelHeight);
        RectTransform boy = kit.AddHolder(canvas, "boy", position, bodySize * Scale);

        // The arm comes first so that the body's outline covers the shoulder joint.
        Image arm = kit.AddImage(boy, "WavingArm", armPicture, Vector2.Zero, armSize * Scale);
        RectTransform armRect = arm.SceneObject.GetComponent<RectTransform>()!;
        armRect.Pivot = new Vector2(ArmJoint.X / armSize.X, 1f - ArmJoint.Y / armSize.Y);
        armRect.AnchoredPosition = (new Vector2(Shoulder.X, bodySize.Y - Shoulder.Y) - bodySize / 2f) * Scale;
        kit.AddImage(boy, "Body", bodyPicture, Vector2.Zero, bodySize * Scale);

        boy.SceneObject.AddComponent<Animator>(a => a.AddState(new AnimationClip(FrontPose, 1.6f, Loop: true, Wave)));
        return boy.SceneObject;
    }

    private static void Wave(SceneObject boy, float t)
    {
        float phase = t / 1.6f * MathF.Tau;
        Transform arm = boy.Transform.Find("WavingArm")!;
        arm.LocalRotation = Angles.FromZ(-12f + 22f * MathF.Sin(phase * 2f));
        float bob = 1f + 0.015f * MathF.Sin(phase);
        boy.Transform.LocalScale = new Vector3(1f / bob, bob, 1f);
    }
}
