namespace RescueCrew.Platform.Core;

/// <summary>The engine's one random generator; seed it to make a run repeatable.</summary>
public sealed class SharedRandom
{
    private Random random;

    public SharedRandom(int? seed = null)
    {
        random = seed is int s ? new Random(s) : new Random();
    }

    /// <summary>A whole number from min up to but not including max; min itself when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A number from min to max, both included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive)
        {
            return minInclusive;
        }

        return minInclusive + (float)(random.NextDouble() * (maxInclusive - minInclusive));
    }

    /// <summary>A number from 0 to 1.</summary>
    public float Value => (float)random.NextDouble();
}
