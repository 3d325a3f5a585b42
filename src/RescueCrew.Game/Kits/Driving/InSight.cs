using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// Something the child must see while it waits for them (a fire, a child's window, a place to stop, the pump): the
/// driving display fades wherever it lies over it. Its box is the size given, or else its picture's, or else that of
/// a box collider on it or under it (a fire's, which the water aims at).
/// </summary>
public sealed class InSight : Component
{
    /// <summary>Whether it still waits; without it, for as long as it is shown.</summary>
    public Func<bool>? While;

    /// <summary>A box of its own about its middle, in world units, for a part of a bigger picture.</summary>
    public Vector2? Size;

    public bool IsWaiting => SceneObject.GetComponent<SpriteRenderer>() is not { Enabled: false } && (While?.Invoke() ?? true);

    /// <summary>Its box in the world, lower left and upper right.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        var middle = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (Size is { } size)
        {
            return (middle - (size / 2f), middle + (size / 2f));
        }

        if (SceneObject.GetComponent<SpriteRenderer>() is { Sprite: { } sprite } picture)
        {
            Vector3 scale = picture.Transform.LossyScale;
            var half = new Vector2(sprite.WorldWidth * MathF.Abs(scale.X), sprite.WorldHeight * MathF.Abs(scale.Y)) / 2f;
            return (middle - half, middle + half);
        }

        return SceneObject.GetComponentInChildren<BoxCollider>()?.WorldBounds() ?? (Vector2.Zero, Vector2.Zero);
    }
}
