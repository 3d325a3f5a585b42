using System.Numerics;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Garage.LockerRoom;

/// <summary>
/// How the firefighters move: standing, they breathe and rock a little on their feet; walking, their legs and arms
/// swing in step with the ground they cover, so the steps slow down as the walk does and the feet never slide.
/// Only the views inside a firefighter are posed: the firefighter itself is moved and grown by the scene's script.
/// </summary>
public static class FirefighterPoses
{
    public const string FrontView = "Front";
    public const string SideView = "Side";
    public const string NearLeg = "NearLeg";
    public const string FarLeg = "FarLeg";
    public const string NearArm = "NearArm";
    public const string FarArm = "FarArm";

    private const float BreathSeconds = 2.2f;

    /// <summary>The ground one step covers at full size, in canvas pixels; a stride is two steps.</summary>
    private const float StepPixels = 110f;

    private const float LegSwingDegrees = 26f;
    private const float ArmSwingDegrees = 22f;
    private const float BobPixels = 7f;

    public static AnimationClip Standing(string name) => new(name, BreathSeconds, Loop: true, static (firefighter, t) =>
    {
        if (firefighter.Transform.Find(FrontView) is not { } front)
        {
            return;
        }

        float phase = t / BreathSeconds * MathF.Tau;
        float breath = 1f + 0.018f * MathF.Sin(phase);
        front.LocalScale = new Vector3(1f / MathF.Sqrt(breath), breath, 1f);
        front.LocalRotation = Angles.FromZ(1.6f * MathF.Sin(phase / 2f));
    });

    /// <summary>The walk is posed from where the firefighter is, not from the clip's time, whose length does not matter.</summary>
    public static AnimationClip Walking(string name) => new(name, 1f, Loop: true, static (firefighter, _) =>
    {
        if (firefighter.Transform.Find(SideView) is not { } side)
        {
            return;
        }

        float scale = MathF.Max(0.01f, firefighter.Transform.LocalScale.X);
        float phase = firefighter.Transform.LocalPosition.X / (StepPixels * scale) * MathF.PI;
        float swing = MathF.Sin(phase);
        Turn(side, NearLeg, LegSwingDegrees * swing);
        Turn(side, FarLeg, -LegSwingDegrees * swing);
        Turn(side, NearArm, -ArmSwingDegrees * swing);
        Turn(side, FarArm, ArmSwingDegrees * swing);

        // The side view stands on the firefighter's feet: highest as the legs pass each other, lowest with both feet down.
        side.LocalPosition = new Vector3(0f, BobPixels * MathF.Abs(MathF.Cos(phase)), 0f);
    });

    private static void Turn(Transform side, string limb, float degrees)
    {
        if (side.Find(limb) is { } part)
        {
            part.LocalRotation = Angles.FromZ(degrees);
        }
    }
}
