using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Interaction;

/// <summary>
/// Something the child picks up and moves through the world: it follows the finger at the offset it was
/// grabbed at and, when let go, hops back to where it was grabbed. Subclasses add the target rule and test
/// <see cref="IsDraggable"/> before they pass input on; the base never reads it.
/// </summary>
public class Drag : Component, IWorldPressHandler
{
    private const float HopHeight = 1.5f;
    private const float HopSeconds = 0.5f;

    public bool IsDraggable = true;
    public bool IsAllowedToReturn = true;
    public Vector3 OldPosition;
    public Vector3 ScreenPoint;
    public Vector3 Offset;

    public event Action? ActionDownEvent;

    public event Action? ActionMoveEvent;

    public event Action? ActionUpEvent;

    public virtual void OnPress()
    {
        Vector3 position = Transform.Position;
        Vector3 pointer = PointerInWorld();
        Offset = position - pointer;
        ActionDownEvent?.Invoke();
        OldPosition = Transform.Position;
    }

    public virtual void OnHold()
    {
        Transform.Position = PointerInWorld() + Offset;
        ActionMoveEvent?.Invoke();
    }

    public virtual void OnRelease()
    {
        ActionUpEvent?.Invoke();
        if (!IsAllowedToReturn)
        {
            return;
        }

        SetCollider(false);
        Transform.TweenJump(OldPosition, HopHeight, 1, HopSeconds).OnComplete(() => SetCollider(true));
    }

    /// <summary>The finger's point in the world, at the depth the scene set for this tool.</summary>
    protected Vector3 PointerInWorld()
    {
        Camera? camera = Camera.Main(Engine);
        Vector2 finger = Engine.Pointer.Position;
        return camera?.ScreenToWorld(new Vector3(finger, ScreenPoint.Z)) ?? Transform.Position - Offset;
    }

    protected void SetCollider(bool on)
    {
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = on;
        }
    }
}
