using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tweening;

/// <summary>
/// Something moving over time from where it was to an end value, made by the Tween extension methods of
/// transforms and tweenable components or by <see cref="TweenManager.To"/>. Settings chain after creation:
/// <c>transform.TweenMove(dock, 1f).SetEase(Ease.OutBack).OnComplete(Park)</c>.
/// </summary>
public abstract class Tween
{
    private const int Endless = -1;

    // Frame times added up in floats fall a hair short of the length they should reach.
    private const float EndAllowance = 1e-4f;

    private readonly TweenManager manager;
    private float duration;
    private readonly SceneObject? targetObject;
    private readonly Component? targetComponent;
    private Ease ease = Ease.OutQuad;
    private int loops = 1;
    private LoopType loopType = LoopType.Restart;
    private Action? onComplete;
    private float delay;
    private float delayElapsed;
    private bool active = true;
    private bool unscaled;
    private bool begun;
    private bool instantEndApplied;
    private bool paused;
    private int completedLoops;
    private float loopTime;

    private protected Tween(TweenManager manager, object target, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        this.manager = manager;
        Target = target;
        this.duration = duration;
        targetComponent = target as Component;
        targetObject = target switch
        {
            Transform transform => transform.SceneObject,
            Component component => component.SceneObject,
            SceneObject sceneObject => sceneObject,
            _ => null,
        };
    }

    /// <summary>What the tween moves: the transform, the component, or the object given to <see cref="TweenManager.To"/>.</summary>
    public object Target { get; }

    /// <summary>Seconds one play lasts, without the delay.</summary>
    public float Duration => duration;

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive => active;

    public bool IsPlaying => active && !paused;

    private bool IsInstant => !(duration > 0f);

    private bool IsLastLoop => loops != Endless && completedLoops + 1 >= loops;

    public Tween SetEase(Ease ease)
    {
        if (!Enum.IsDefined(ease))
        {
            throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease");
        }

        this.ease = ease;
        return this;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times in all; -1 plays it for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        this.loops = loops < 0 ? Endless : Math.Max(1, loops);
        loopType = type;
        return this;
    }

    /// <summary>Called once, after the last play; an endless tween calls it only when killed with completing.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>Waits before moving; the start value is read when the wait ends, from wherever the target is by then.</summary>
    public Tween SetDelay(float seconds)
    {
        delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        delayElapsed = 0f;

        // The start was read at creation; a tween that has not moved yet reads it again when the wait ends.
        if (!instantEndApplied && completedLoops == 0 && loopTime == 0f)
        {
            begun = false;
        }

        return this;
    }

    /// <summary>Runs on real time, so that it keeps moving while the game is slowed or paused.</summary>
    public Tween SetUnscaled()
    {
        unscaled = true;
        return this;
    }

    public Tween Pause()
    {
        paused = true;
        return this;
    }

    public Tween Play()
    {
        paused = false;
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> puts it on its end value and calls its completion action.</summary>
    public void Kill(bool complete = false)
    {
        if (!active)
        {
            return;
        }

        if (!complete)
        {
            End();
            return;
        }

        if (!instantEndApplied)
        {
            RunToEnd();
        }

        Complete();
    }

    /// <summary>
    /// Starts a tween that still runs over, with a new length, from wherever its target is by then: its delay is waited
    /// again, its loops and completion stay. False for a tween that has finished or been killed, which stays so.
    /// </summary>
    private protected bool Rewind(float newDuration)
    {
        if (!active)
        {
            return false;
        }

        duration = newDuration;
        begun = false;
        instantEndApplied = false;
        completedLoops = 0;
        loopTime = 0f;
        delayElapsed = 0f;
        if (IsInstant)
        {
            BeginOnce();
            Apply(1f, 1f);
            instantEndApplied = true;
        }

        return true;
    }

    /// <summary>Reads the start value and, for a zero-length tween, applies the end at once.</summary>
    internal Tween Launch()
    {
        BeginOnce();
        if (IsInstant)
        {
            Apply(1f, 1f);
            instantEndApplied = true;
        }

        manager.Add(this);
        return this;
    }

    /// <summary>One frame of the tween; a tween whose object has been destroyed stops here, without completing.</summary>
    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (!active)
        {
            return;
        }

        if (targetObject is { IsDestroyed: true } || targetComponent is { IsDestroyed: true })
        {
            End();
        }
        else if (!paused)
        {
            Advance(unscaled ? unscaledDeltaTime : deltaTime);
        }
    }

    private void Advance(float deltaTime)
    {
        if (delay > 0f && !Reached(delayElapsed, delay))
        {
            delayElapsed += deltaTime;
            if (!Reached(delayElapsed, delay))
            {
                return;
            }

            deltaTime = Math.Max(0f, delayElapsed - delay);
        }

        if (instantEndApplied)
        {
            Complete();
            return;
        }

        BeginOnce();
        loopTime += deltaTime;
        while (Reached(loopTime, duration))
        {
            if (IsLastLoop)
            {
                ApplyAt(1f);
                Complete();
                return;
            }

            loopTime = Math.Max(0f, loopTime - duration);
            NextLoop();
        }

        ApplyAt(loopTime / duration);
    }

    /// <summary>Reads the value the tween starts from.</summary>
    private protected abstract void Begin();

    /// <summary>Puts the target where the tween is.</summary>
    /// <param name="eased">Progress through this play after the ease: 0 at its start, 1 at its end, beyond both for overshooting eases.</param>
    /// <param name="linear">The same progress before the ease, for shapes that keep their own beat.</param>
    private protected abstract void Apply(float eased, float linear);

    /// <summary>
    /// Moves the start and end on by one play's change, for <see cref="LoopType.Incremental"/>; kinds with
    /// nothing to move on, such as shakes, simply play again.
    /// </summary>
    private protected virtual void ContinueFromEnd()
    {
    }

    private static bool Reached(float elapsed, float length) => elapsed >= length * (1f - EndAllowance);

    private void BeginOnce()
    {
        if (!begun)
        {
            Begin();
            begun = true;
        }
    }

    private void ApplyAt(float timeInLoop)
    {
        bool backwards = loopType == LoopType.Yoyo && (completedLoops & 1) == 1;
        float linear = backwards ? 1f - timeInLoop : timeInLoop;
        Apply(Easing.Evaluate(ease, linear), linear);
    }

    private void NextLoop()
    {
        completedLoops++;
        if (loopType == LoopType.Incremental)
        {
            ContinueFromEnd();
        }
    }

    private void RunToEnd()
    {
        BeginOnce();
        if (loops != Endless)
        {
            while (completedLoops + 1 < loops)
            {
                NextLoop();
            }
        }

        ApplyAt(1f);
    }

    private void End()
    {
        active = false;
        manager.Ended();
    }

    private void Complete()
    {
        End();
        if (onComplete == null)
        {
            return;
        }

        Engine engine = manager.Engine;
        try
        {
            onComplete();
        }
        catch (Exception e) when (engine.CatchComponentErrors)
        {
            engine.Log.Error($"Completion action of a tween on '{targetObject?.Name ?? Target.ToString()}' failed: {e}");
        }
    }
}
