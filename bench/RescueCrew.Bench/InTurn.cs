namespace RescueCrew.Bench;

/// <summary>
/// Sides of a comparison timed the same way: each run times every side once, one after the other, and each side's
/// figure is the median of its runs, so that a busy spell of a shared machine falls on all sides alike.
/// </summary>
internal static class InTurn
{
    public const int Runs = 5;

    /// <summary>The median of each side's figures over <see cref="Runs"/> runs, in the order the sides were given.</summary>
    public static double[] Medians(IReadOnlyList<Func<double>> sides)
    {
        var figures = sides.Select(static _ => new List<double>()).ToArray();
        for (int run = 0; run < Runs; run++)
        {
            for (int side = 0; side < sides.Count; side++)
            {
                figures[side].Add(sides[side]());
            }
        }

        return [.. figures.Select(static f => Median.Of(f))];
    }
}
