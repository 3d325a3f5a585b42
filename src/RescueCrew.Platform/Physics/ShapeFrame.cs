using System.Numerics;
using Transform = RescueCrew.Platform.Core.Transform;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// Where a collider's local space lies in its body's: the offsets, turns and scales of the objects from the collider up
/// to the body, and the body object's own scale (a body only moves and turns, so its shapes carry the scale). Worked out
/// from local values alone, it stays exactly the same while the body moves, and changes only when the shapes must.
/// </summary>
internal readonly record struct ShapeFrame(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    /// <summary>How much lengths grow from the collider to the body: the larger stretch, so a circle covers its drawing.</summary>
    public float Stretch => MathF.Max(AxisX.Length(), AxisY.Length());

    public static ShapeFrame Between(Transform collider, Transform body)
    {
        Vector2 origin = ToBody(collider, body, Vector3.Zero);
        return new ShapeFrame(origin, ToBody(collider, body, Vector3.UnitX) - origin, ToBody(collider, body, Vector3.UnitY) - origin);
    }

    public Vector2 Map(Vector2 local) => Origin + (AxisX * local.X) + (AxisY * local.Y);

    private static Vector2 ToBody(Transform collider, Transform body, Vector3 point)
    {
        for (Transform? t = collider; t != null && t != body; t = t.Parent)
        {
            point = t.LocalPosition + Vector3.Transform(t.LocalScale * point, t.LocalRotation);
        }

        Vector3 scaled = point * body.LossyScale;
        return new Vector2(scaled.X, scaled.Y);
    }
}
