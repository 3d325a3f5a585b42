using System.Numerics;

namespace RescueCrew.Driver.Child;

/// <summary>
/// The clumsiness of a small child's hands, drawn from one seed so that a run can be played again exactly: where the
/// finger lands beside the point it aims at, how long a press lasts, how long the child looks before acting, how late
/// a held pedal is let go, and how a drag wobbles on its way.
/// </summary>
public sealed class ChildHands
{
    /// <summary>The farthest a finger lands from the point it aims at, in design pixels.</summary>
    public const float MostMiss = 30f;

    private readonly Random random;

    public ChildHands(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; }

    /// <summary>Where the finger lands from the point aimed at, within <see cref="MostMiss"/> design pixels.</summary>
    public Vector2 Miss()
    {
        float angle = Between(0f, MathF.Tau);
        float distance = MostMiss * MathF.Sqrt((float)random.NextDouble());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
    }

    public float PressSeconds() => Between(0.08f, 0.3f);

    /// <summary>How long the child looks at a hint before doing what it shows.</summary>
    public float ReactionSeconds() => Between(0.5f, 2f);

    /// <summary>How long after the moment to let go a held finger really lifts.</summary>
    public float LateSeconds() => Between(0.2f, 0.7f);

    /// <summary>How long the finger takes to carry something the given way (design pixels).</summary>
    public float CarrySeconds(float distance) => (distance / Between(350f, 700f)) + Between(0.1f, 0.3f);

    /// <summary>How far a drag strays sideways from its straight way, in design pixels.</summary>
    public float Wobble() => Between(4f, 16f);

    /// <summary>How widely the finger scrubs round the spot where it keeps something, in design pixels.</summary>
    public float Scrub() => Between(15f, 45f);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public float Between(float least, float most) => least + ((most - least) * (float)random.NextDouble());
}
