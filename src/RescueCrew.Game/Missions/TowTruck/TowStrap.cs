using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Missions.TowTruck;

/// <summary>
/// The strap from the hook's tip to the towed car's ring, stretched afresh every frame as the two move. The hook
/// catches a ring a little way off, so without it the car would seem to follow the truck by magic.
/// </summary>
public sealed class TowStrap : Component
{
    public Transform? From;

    /// <summary>The ring of the car on the hook; none while no car is on it.</summary>
    public Transform? To;

    protected override void LateUpdate()
    {
        SpriteRenderer? strap = SceneObject.GetComponent<SpriteRenderer>();
        if (strap?.Sprite is not { } picture || From == null)
        {
            return;
        }

        strap.Enabled = To != null;
        if (To == null)
        {
            return;
        }

        Vector3 span = To.Position - From.Position;
        float length = MathF.Sqrt((span.X * span.X) + (span.Y * span.Y));
        Transform.Position = (From.Position + (span / 2f)) with { Z = From.Position.Z };
        Transform.Rotation = Angles.FromZ(MathF.Atan2(span.Y, span.X) * 180f / MathF.PI);
        Transform.LocalScale = new Vector3(Math.Max(length, 0.05f) / picture.WorldWidth, 1f, 1f);
    }
}
