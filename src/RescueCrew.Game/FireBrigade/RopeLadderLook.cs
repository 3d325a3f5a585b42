using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.FireBrigade;

/// <summary>The rope ladder's picture, hung from the helicopter's belly down to the ladder's end wherever that is: long when lowered, gathered up when raised.</summary>
public sealed class RopeLadderLook : Component
{
    public Transform? top;
    public Transform? end;

    protected override void LateUpdate()
    {
        if (top == null || end == null || SceneObject.GetComponent<SpriteRenderer>() is not { Sprite: { } picture })
        {
            return;
        }

        float length = MathF.Max(0.05f, top.Position.Y - end.Position.Y);
        Transform.Position = new Vector3(end.Position.X, (top.Position.Y + end.Position.Y) / 2f, Transform.Position.Z);
        Transform.LocalScale = new Vector3(1f, length / picture.WorldHeight, 1f);
    }
}
