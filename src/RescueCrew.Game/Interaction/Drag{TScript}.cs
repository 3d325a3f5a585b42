using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Interaction;

/// <summary>
/// A world tool that works for a scene script: it takes the finger only while <see cref="Drag.IsDraggable"/>, and
/// when it touches its target, while held or where it is let go, it switches itself off for good (so it stays there
/// rather than hopping back) and tells its script through its subclass.
/// </summary>
public abstract class Drag<TScript> : Drag, ITriggerHandler
    where TScript : Component
{
    public TScript? Script;

    /// <summary>A finger has it; a release that comes from a script instead (a tool sent home) has no finger's spot.</summary>
    private bool held;

    public override void OnPress()
    {
        if (IsDraggable)
        {
            base.OnPress();
            held = true;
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
        bool byFinger = held;
        held = false;
        if (!IsDraggable)
        {
            return;
        }

        // A quick hand lifts in the same moment as it moves, or before the boxes are next compared: the tool is
        // where the finger lifts, and what it touches there counts.
        if (byFinger)
        {
            Transform.Position = PointerInWorld() + Offset;
            if (TargetTouched() is { } target)
            {
                OnTriggerEnter(target);
                return;
            }
        }

        base.OnRelease();
        LetGo();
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

    private BoxCollider? TargetTouched()
    {
        if (SceneObject.GetComponent<BoxCollider>() is not { IsActiveAndEnabled: true } own)
        {
            return null;
        }

        (Vector2 Min, Vector2 Max) tool = own.WorldBounds();
        return Engine.FindObjectsOfType<BoxCollider>().FirstOrDefault(box =>
        {
            if (box == own || !box.IsActiveAndEnabled || !IsTarget(box.SceneObject))
            {
                return false;
            }

            (Vector2 min, Vector2 max) = box.WorldBounds();
            return tool.Min.X <= max.X && min.X <= tool.Max.X && tool.Min.Y <= max.Y && min.Y <= tool.Max.Y;
        });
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
