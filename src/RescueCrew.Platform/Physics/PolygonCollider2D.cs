using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// An outline through <see cref="Points"/>, in the object's local space, in either turning order. A hollow outline (a
/// truck's open bed) is split into convex pieces; one whose edges cross has no shape, and a warning says so.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];

    /// <summary>A copy is kept: give a new list to change the outline.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set => Change(ref points, [.. value]);
    }

    private protected override void AddShapes(List<Shape> into, ShapeFrame toBody)
    {
        var corners = new Vertices(points.Length);
        foreach (Vector2 point in points)
        {
            corners.Add(toBody.Map(point).ToAether());
        }

        AddPolygon(into, corners);
    }
}
