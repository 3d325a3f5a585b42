using System.Numerics;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>Which way to throw water so that, falling as it flies, it lands on a point.</summary>
public static class WaterArc
{
    /// <summary>The throw that carries farthest, in degrees above the level.</summary>
    private const float FarthestThrow = 45f;

    /// <summary>
    /// The angle in degrees (0 right, 90 up) of the lower, flatter of the two throws at this speed under this pull
    /// that pass through <paramref name="toTarget"/>; out of reach, the throw that carries farthest towards it.
    /// </summary>
    public static float Angle(Vector2 toTarget, float speed, float gravity)
    {
        float dx = MathF.Abs(toTarget.X);
        float dy = toTarget.Y;
        float forward;
        if (gravity <= 0f)
        {
            forward = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        }
        else
        {
            float v2 = speed * speed;
            float root = (v2 * v2) - (gravity * ((gravity * dx * dx) + (2f * dy * v2)));
            forward = root < 0f
                ? FarthestThrow
                : MathF.Atan2(v2 - MathF.Sqrt(root), gravity * dx) * 180f / MathF.PI;
        }

        return toTarget.X < 0f ? 180f - forward : forward;
    }
}
