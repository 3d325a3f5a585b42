using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tweening;

/// <summary>
/// Runs every tween of an engine once a frame, after the routines. Finished and killed tweens are let go
/// at the end of the pass; a tween whose object has been destroyed is dropped without completing.
/// </summary>
public sealed class TweenManager
{
    private static readonly Predicate<Tween> IsOver = static tween => !tween.IsActive;
    private static readonly Action<Tween> KillQuietly = static tween => tween.Kill();
    private static readonly Action<Tween> KillCompleting = static tween => tween.Kill(complete: true);
    private static readonly Action<Tween> PauseOne = static tween => tween.Pause();
    private static readonly Action<Tween> PlayOne = static tween => tween.Play();

    private readonly List<Tween> tweens = [];

    // Finished or killed tweens still in the list; while there are none the list needs no compacting.
    private int ended;

    internal TweenManager(Engine engine)
    {
        Engine = engine;
    }

    public int ActiveCount => tweens.Count - ended;

    internal Engine Engine { get; }

    /// <summary>Tweens any number, read and written through the getter and setter; <paramref name="target"/> is what Kill, Pause and Play find it by.</summary>
    public Tween To(object target, Func<float> getter, Action<float> setter, float to, float duration) =>
        new FloatTween(this, target, duration, getter, setter, to).Launch();

    /// <summary>Kills the target's tweens, by default where they are; returns how many.</summary>
    public int Kill(object target, bool complete = false) => ForEachOf(target, complete ? KillCompleting : KillQuietly);

    public int Pause(object target) => ForEachOf(target, PauseOne);

    public int Play(object target) => ForEachOf(target, PlayOne);

    /// <summary>Whether the target has a tween that is not finished or killed, paused or not.</summary>
    public bool IsTweening(object target)
    {
        foreach (Tween tween in tweens)
        {
            if (tween.IsActive && tween.Target == target)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Kills every tween where it is, without completing; returns how many.</summary>
    public int KillAll()
    {
        int killed = 0;
        foreach (Tween tween in tweens)
        {
            if (tween.IsActive)
            {
                tween.Kill();
                killed++;
            }
        }

        return killed;
    }

    internal void Add(Tween tween) => tweens.Add(tween);

    internal void Ended() => ended++;

    internal void Update(float deltaTime)
    {
        float unscaledDeltaTime = Engine.Time.UnscaledDeltaTime;

        // Tweens started during the pass, by completion actions, begin on the next one.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            tweens[i].Tick(deltaTime, unscaledDeltaTime);
        }

        if (ended > 0)
        {
            tweens.RemoveAll(IsOver);
            ended = 0;
        }
    }

    private int ForEachOf(object target, Action<Tween> action)
    {
        // Actions run here may start new tweens on the same target; those are left alone.
        int count = tweens.Count;
        int matched = 0;
        for (int i = 0; i < count; i++)
        {
            Tween tween = tweens[i];
            if (tween.IsActive && tween.Target == target)
            {
                action(tween);
                matched++;
            }
        }

        return matched;
    }
}
