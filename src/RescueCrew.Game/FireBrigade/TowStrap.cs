using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// The strap from the hook's tip to the towed car's ring, stretched afresh every frame as the two move. The hook
/// catches a ring a little way off, so without it the car would seem to follow the truck by magic.
/// </summary>
public sealed class TowStrap : Component
{
    public Transform? from;

    /// <summary>The ring of the car on the hook; none while no car is on it.</summary>
    public Transform? to;

    protected override void LateUpdate()
    {
        SpriteRenderer? strap = SceneObject.GetComponent<SpriteRenderer>();
        if (strap?.Sprite is not { } picture || from == null)
        {
            return;
        }

        strap.Enabled = to != null;
        if (to == null)
        {
            return;
        }

        Vector3 span = to.Position - from.Position;
        float length = MathF.Sqrt((span.X * span.X) + (span.Y * span.Y));
        Transform.Position = (from.Position + (span / 2f)) with { Z = from.Position.Z };
        Transform.Rotation = Angles.FromZ(MathF.Atan2(span.Y, span.X) * 180f / MathF.PI);
        Transform.LocalScale = new Vector3(Math.Max(length, 0.05f) / picture.WorldWidth, 1f, 1f);
    }
}
