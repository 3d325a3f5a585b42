using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Triggers;

/// <summary>
/// A box around a world object, in its local space (the depth is ignored: the game is seen from the front).
/// It catches the finger for world objects, and later meets other boxes as a trigger volume.
/// </summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Whether a world point lies inside the box, seen from the front.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        Vector3 local = Transform.InverseTransformPoint(new Vector3(world.X, world.Y, Transform.Position.Z)) - Center;
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }
}
