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
/// <see cref="is_dragable"/> before they pass input on; the base never reads it.
/// </summary>
public class Drag : Component, IWorldPressHandler
{
    private const float HopHeight = 1.5f;
    private const float HopSeconds = 0.5f;

    public bool is_dragable = true;
    public bool is_allowed_to_return = true;
    public Vector3 old_position;
    public Vector3 old_scale;
    public Vector3 screenPoint;
    public Vector3 offset;

    public event Action? ActionDownEvent;

    public event Action? ActionMoveEvent;

    public event Action? ActionUpEvent;

    /// <summary>Raises the move event for its listeners, if any.</summary>
    public void _rem_event_function() => ActionMoveEvent?.Invoke();

    public virtual void OnPress()
    {
        Vector3 position = Transform.Position;
        Vector3 pointer = PointerInWorld();
        offset = position - pointer;
        ActionDownEvent?.Invoke();
        old_position = Transform.Position;
        old_scale = Transform.LocalScale;
    }

    public virtual void OnHold()
    {
        Transform.Position = PointerInWorld() + offset;
        ActionMoveEvent?.Invoke();
    }

    public virtual void OnRelease()
    {
        ActionUpEvent?.Invoke();
        if (!is_allowed_to_return)
        {
            return;
        }

        SetCollider(false);
        Transform.TweenJump(old_position, HopHeight, 1, HopSeconds).OnComplete(() => SetCollider(true));
    }

    /// <summary>The finger's point in the world, at the depth the scene set for this tool.</summary>
    protected Vector3 PointerInWorld()
    {
        Camera? camera = Camera.Main(Engine);
        Vector2 finger = Engine.Pointer.Position;
        return camera?.ScreenToWorld(new Vector3(finger, screenPoint.Z)) ?? Transform.Position - offset;
    }

    protected void SetCollider(bool on)
    {
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = on;
        }
    }
}
