/*
 * Builds a collider's rectangle as one four-cornered polygon; setting a property stores the value
 * and, while the collider is on a body, makes its fixtures again.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace RescueCrew.Platform.Physics;

/// <summary>A rectangle, <see cref="Size"/> wide and tall, its middle at <see cref="Offset"/> in the object's local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;
    private Vector2 offset;

    public Vector2 Size
    {
        get => size;
        set => Change(ref size, value);
    }

    public Vector2 Offset
    {
        get => offset;
        set => Change(ref offset, value);
    }

    private protected override void AddShapes(List<Shape> into, ShapeFrame toBody)
    {
        // Size (2, 1) at offset (1, 0) spans (0, -0.5) to (2, 0.5) before mapping.
        Vector2 half = size / 2f;
        var corners = new Vertices(4)
        {
            toBody.Map(offset + new Vector2(-half.X, -half.Y)).ToAether(),
            toBody.Map(offset + new Vector2(half.X, -half.Y)).ToAether(),
            toBody.Map(offset + new Vector2(half.X, half.Y)).ToAether(),
            toBody.Map(offset + new Vector2(-half.X, half.Y)).ToAether(),
        };
        // With a zero width or height the area is zero, so no shape is added.
        AddPolygon(into, corners);
    }
}
