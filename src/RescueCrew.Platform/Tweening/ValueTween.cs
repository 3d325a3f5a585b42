namespace RescueCrew.Platform.Tweening;

/// <summary>A tween that carries one value of its target, read and written through the given accessors, from its start to an end.</summary>
internal abstract class ValueTween<T>(TweenManager manager, object target, float duration, Func<T> read, Action<T> write, T goal)
    : Tween(manager, target, duration)
    where T : struct
{
    /// <summary>The value the tween was asked for; most kinds end on it.</summary>
    protected T Goal { get; private set; } = goal;

    protected T From { get; set; }

    protected T To { get; set; }

    /// <summary>Starts the tween over towards a new value, from where its target is by then; false once it has finished or been killed.</summary>
    public bool Restart(T goal, float duration)
    {
        if (!IsActive)
        {
            return false;
        }

        Goal = goal;
        return Rewind(duration);
    }

    private protected sealed override void Begin()
    {
        From = read();
        To = EndFrom(From);
    }

    private protected sealed override void Apply(float eased, float linear) => write(ValueAt(eased, linear));

    private protected override void ContinueFromEnd()
    {
        T next = Lerp(From, To, 2f);
        From = To;
        To = next;
    }

    protected virtual T EndFrom(T start) => Goal;

    protected virtual T ValueAt(float eased, float linear) => Lerp(From, To, eased);

    /// <summary>Blends from one value to another; exact at both ends so that a tween lands on its end value, and goes beyond them for t outside 0 to 1.</summary>
    protected abstract T Lerp(T from, T to, float t);
}
