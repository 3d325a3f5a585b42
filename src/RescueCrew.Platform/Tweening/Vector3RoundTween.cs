using System.Numerics;

namespace RescueCrew.Platform.Tweening;

/// <summary>
/// A value going through a round of ends in turn, each leg eased out on its own from where the last one ended, round
/// after round until killed (a pulse, a breath): one tween for every round, where a chain of tweens started from each
/// other's completion would leave one behind for each leg.
/// </summary>
internal sealed class Vector3RoundTween : Tween
{
    private readonly Func<Vector3> read;
    private readonly Action<Vector3> write;
    private readonly (Vector3 To, float Seconds)[] legs;
    private Vector3 from;
    private int leg;

    public Vector3RoundTween(TweenManager manager, object target, Func<Vector3> read, Action<Vector3> write, (Vector3 To, float Seconds)[] legs)
        : base(manager, target, RoundSeconds(legs))
    {
        this.read = read;
        this.write = write;
        this.legs = legs;
        SetEase(Ease.Linear);
        SetLoops(-1);
    }

    private protected override void Begin()
    {
        from = read();
        leg = 0;
    }

    private protected override void Apply(float eased, float linear)
    {
        float at = linear * Duration;
        int now = 0;
        float legStart = 0f;
        while (now < legs.Length - 1 && at >= legStart + legs[now].Seconds)
        {
            legStart += legs[now].Seconds;
            now++;
        }

        // Each leg passed since the last frame ends on its own value, where the next one starts from.
        while (leg != now)
        {
            from = legs[leg].To;
            write(from);
            leg = (leg + 1) % legs.Length;
        }

        float seconds = legs[now].Seconds;
        float progress = seconds > 0f ? Math.Clamp((at - legStart) / seconds, 0f, 1f) : 1f;
        float t = Easing.Evaluate(Ease.OutQuad, progress);
        write((from * (1f - t)) + (legs[now].To * t));
    }

    private static float RoundSeconds((Vector3 To, float Seconds)[] legs)
    {
        if (legs.Length == 0)
        {
            throw new ArgumentException("A round needs at least one leg", nameof(legs));
        }

        float seconds = 0f;
        foreach ((_, float legSeconds) in legs)
        {
            seconds += Math.Max(0f, legSeconds);
        }

        return seconds;
    }
}
