using System.Numerics;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Interaction;

/// <summary>
/// Whether something let go lies well on the place it goes, judged by where it lands: wherever the finger held it,
/// what counts is how much of the smaller of the two the other covers, seen from the front.
/// </summary>
public static class DropOverlap
{
    /// <summary>Half of the smaller one covered is a good drop for a small hand.</summary>
    public const float Enough = 0.5f;

    public static bool LiesWellOn(RectTransform dropped, RectTransform place) => LiesWellOn(WorldRect(dropped), WorldRect(place));

    public static bool LiesWellOn((Vector2 Min, Vector2 Max) dropped, (Vector2 Min, Vector2 Max) place)
    {
        Vector2 common = Vector2.Max(Vector2.Zero, Vector2.Min(dropped.Max, place.Max) - Vector2.Max(dropped.Min, place.Min));
        float smaller = MathF.Min(Area(dropped), Area(place));
        return smaller > 0f && common.X * common.Y >= Enough * smaller;
    }

    private static float Area((Vector2 Min, Vector2 Max) rect) => (rect.Max.X - rect.Min.X) * (rect.Max.Y - rect.Min.Y);

    private static (Vector2 Min, Vector2 Max) WorldRect(RectTransform rect)
    {
        (Vector2 min, Vector2 size) = rect.LocalRect;
        Vector3 a = rect.Transform.TransformPoint(new Vector3(min, 0f));
        Vector3 b = rect.Transform.TransformPoint(new Vector3(min + size, 0f));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }
}
