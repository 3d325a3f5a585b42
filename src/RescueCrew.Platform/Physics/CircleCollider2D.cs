using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace RescueCrew.Platform.Physics;

/// <summary>A circle of <see cref="Radius"/> about <see cref="Offset"/> in the object's local space: a wheel, a ball.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;
    private Vector2 offset;

    public float Radius
    {
        get => radius;
        set => Change(ref radius, value);
    }

    public Vector2 Offset
    {
        get => offset;
        set => Change(ref offset, value);
    }

    private protected override void AddShapes(List<Shape> into, ShapeFrame toBody)
    {
        float scaled = radius * toBody.Stretch;
        if (scaled > 0f)
        {
            into.Add(new CircleShape(scaled, Density) { Position = toBody.Map(offset).ToAether() });
        }
    }
}
