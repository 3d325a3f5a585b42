using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Triggers;

/// <summary>
/// A box around a world object, in its local space (the depth is ignored: the game is seen from the front).
/// It catches the finger for world objects and widgets alike, and meets other boxes as a trigger volume.
/// </summary>
public sealed class BoxCollider : Component
{
    private static readonly (float X, float Y)[] Corners = [(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)];

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The smallest upright rectangle in the world around the box, seen from the front.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds()
    {
        Vector3 half = Size / 2f;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach ((float x, float y) in Corners)
        {
            Vector3 corner = Transform.TransformPoint(Center + new Vector3(half.X * x, half.Y * y, 0f));
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }

        return (min, max);
    }

    /// <summary>Whether a world point lies inside the box, seen from the front.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        Vector3 local = Transform.InverseTransformPoint(new Vector3(world.X, world.Y, Transform.Position.Z)) - Center;
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }

    protected internal override void OnEnable() => Engine.Triggers.Register(this);

    protected internal override void OnDisable() => Engine.Triggers.Unregister(this);
}
