using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Kits.Helicopters;

/// <summary>
/// How a helicopter follows the joystick: it glides toward where the stick points, one unit ahead of where it
/// is, and is then kept inside its box. A box with no height keeps it at one height. Any push counts, so a
/// helicopter standing on an edge flies off it as soon as the stick points back inside.
/// </summary>
public sealed class HelicopterFlight(Vector2 min, Vector2 max)
{
    public const float SmoothTime = 0.1f;
    public const float TopSpeed = 3f;

    /// <summary>
    /// The smoothing velocity kept between frames. It starts at rest: a start already moving would send the
    /// first push off at a slant, a push straight down drifting sideways too.
    /// </summary>
    private Vector3 refVel = Vector3.Zero;

    public Vector2 Min { get; } = min;

    public Vector2 Max { get; } = max;

    /// <summary>Where the helicopter is after a frame of the stick held at <paramref name="direction"/>; where it was while the stick rests.</summary>
    public Vector3 Step(Vector3 position, Vector2 direction, float deltaTime)
    {
        if (direction == Vector2.Zero)
        {
            return position;
        }

        Vector3 target = position + new Vector3(direction, 0f);
        Vector3 next = CriticalDamping.Step(position, target, ref refVel, SmoothTime, TopSpeed, deltaTime);
        float x = Math.Clamp(next.X, Min.X, Max.X);
        float y = Math.Clamp(next.Y, Min.Y, Max.Y);

        // Stopped by an edge, it loses its speed that way.
        refVel = new Vector3(x == next.X ? refVel.X : 0f, y == next.Y ? refVel.Y : 0f, 0f);
        return new Vector3(x, y, position.Z);
    }
}
