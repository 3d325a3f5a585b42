using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tweening;

/// <summary>
/// The jitter of a shake, worked out once when the shake is made: offsets from the start value at evenly
/// spaced kicks, zero at both ends. Each kick flips the last one's direction, turned by up to the randomness;
/// axes with no strength are left alone.
/// </summary>
internal sealed class ShakePath
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly Vector3[] points;

    public ShakePath(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, SharedRandom random)
    {
        int kicks = Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * (duration > 0f ? duration : 0f)));
        points = new Vector3[kicks + 2];
        var shakenAxes = new Vector3(strength.X != 0f ? 1f : 0f, strength.Y != 0f ? 1f : 0f, strength.Z != 0f ? 1f : 0f);
        float maxTurn = Math.Clamp(randomness, 0f, 180f) * DegreesToRadians;

        Vector3 direction = UnitOr(RandomAlong(shakenAxes, random), shakenAxes);
        for (int kick = 1; kick <= kicks; kick++)
        {
            float amplitude = fadeOut ? 1f - kick / (float)(kicks + 1) : 1f;
            points[kick] = direction * strength * amplitude;
            direction = NextDirection(direction, shakenAxes, maxTurn, random);
        }
    }

    /// <summary>The offset at a point of the shake, from 0 to 1; plain time, so that the kicks keep an even beat whatever the ease.</summary>
    public Vector3 OffsetAt(float progress)
    {
        float position = Math.Clamp(progress, 0f, 1f) * (points.Length - 1);
        int before = Math.Min((int)position, points.Length - 2);
        return Vector3.Lerp(points[before], points[before + 1], position - before);
    }

    private static Vector3 NextDirection(Vector3 previous, Vector3 shakenAxes, float maxTurn, SharedRandom random)
    {
        Vector3 flipped = -previous;
        float turn = random.Range(-maxTurn, maxTurn);
        Vector3 side = RandomAlong(shakenAxes, random);
        side = UnitOr(side - flipped * Vector3.Dot(side, flipped), Vector3.Zero);
        return UnitOr(flipped * MathF.Cos(turn) + side * MathF.Sin(turn), flipped);
    }

    private static Vector3 RandomAlong(Vector3 shakenAxes, SharedRandom random) =>
        new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * shakenAxes;

    private static Vector3 UnitOr(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-4f ? v / length : fallback;
    }
}
