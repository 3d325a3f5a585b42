using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Missions.HelicopterRescue;

/// <summary>The rope ladder's picture, hung from the helicopter's belly down to the ladder's end wherever that is: long when lowered, gathered up when raised.</summary>
public sealed class RopeLadderLook : Component
{
    public Transform? Top;
    public Transform? End;

    protected override void LateUpdate()
    {
        if (Top == null || End == null || SceneObject.GetComponent<SpriteRenderer>() is not { Sprite: { } picture })
        {
            return;
        }

        float length = MathF.Max(0.05f, Top.Position.Y - End.Position.Y);
        Transform.Position = new Vector3(End.Position.X, (Top.Position.Y + End.Position.Y) / 2f, Transform.Position.Z);
        Transform.LocalScale = new Vector3(1f, length / picture.WorldHeight, 1f);
    }
}
