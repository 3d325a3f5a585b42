using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Interaction;

/// <summary>
/// A world tool that works for a scene script: it takes the finger only while <see cref="Drag.IsDraggable"/>, and
/// when it touches its target it switches itself off for good (so it stays there rather than hopping back) and
/// tells its script through its subclass.
/// </summary>
public abstract class Drag<TScript> : Drag, ITriggerHandler
    where TScript : Component
{
    public TScript? Script;

    public override void OnPress()
    {
        if (IsDraggable)
        {
            base.OnPress();
            Picked();
        }
    }

    public override void OnHold()
    {
        if (IsDraggable)
        {
            base.OnHold();
        }
    }

    public override void OnRelease()
    {
        if (IsDraggable)
        {
            base.OnRelease();
            LetGo();
        }
    }

    public void OnTriggerEnter(BoxCollider other)
    {
        if (!IsTarget(other.SceneObject))
        {
            return;
        }

        IsDraggable = false;
        SetCollider(false);
        Reached(other);
    }

    /// <summary>Whether the object touched is where this tool goes.</summary>
    protected abstract bool IsTarget(SceneObject other);

    /// <summary>The tool has arrived, and is already off: the rest of its rule, and the word to its script.</summary>
    protected abstract void Reached(BoxCollider target);

    /// <summary>After the tool was picked up: its own sound or turn.</summary>
    protected virtual void Picked()
    {
    }

    /// <summary>After the tool was let go and has started back: its own sound or turn.</summary>
    protected virtual void LetGo()
    {
    }
}
