using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Kits.Helicopters;

/// <summary>A helicopter's body leaning into the way it flies and levelling out when the stick is let go: one angle, smoothed.</summary>
public sealed class HelicopterTilt(float degreesPerPush)
{
    // Settles in about a second, as a lean should.
    private const float SmoothTime = 0.25f;
    private const float TopSpeed = 120f;

    private float speed;

    public float Angle { get; private set; }

    /// <summary>Leans toward the stick's sideways push (right leans forward, clockwise) and returns the new angle.</summary>
    public float Step(float push, float deltaTime)
    {
        Angle = CriticalDamping.Step(Angle, -degreesPerPush * push, ref speed, SmoothTime, TopSpeed, deltaTime);
        return Angle;
    }
}
