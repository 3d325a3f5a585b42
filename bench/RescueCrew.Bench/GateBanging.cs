using RescueCrew.Game.Parents;

namespace RescueCrew.Bench;

/// <summary>
/// A child banging on the parental gate's keys at five taps a second, for millions of taps, through the gate's own
/// rules: the challenge it draws at each opening and the rest after wrong answers in a row. The gate is taken to open
/// again the moment it closes, which favours the child. Printed beside the same banging on a gate that never rests.
/// </summary>
internal static class GateBanging
{
    private const int Taps = 10_000_000;
    private const double SecondsPerTap = 0.2;
    private const int Seeds = 5;

    public static void Print()
    {
        double hours = Taps * SecondsPerTap / 3600;
        Console.WriteLine($"Parental gate: a child banging on its keys, {Taps:N0} taps at {1 / SecondsPerTap:0} a second ({hours:0} hours), median of {Seeds} seeds");
        double resting = Median.Of([.. Enumerable.Range(1, Seeds).Select(seed => Passes(seed, rests: true))]);
        double restless = Median.Of([.. Enumerable.Range(1, Seeds).Select(seed => Passes(seed, rests: false))]);
        Console.WriteLine($"  passes, gate that rests      {resting,12:0}    {resting / hours,10:0.0000} an hour (target below 0.01: one in 100 hours)");
        Console.WriteLine($"  passes, gate that never rests{restless,12:0}    {restless / hours,10:0.0000} an hour");
        Console.WriteLine(resting > 0 ? $"  hours of banging per pass    {hours / resting,12:0}" : $"  hours of banging per pass    more than {hours:0}: none got through");
    }

    private static double Passes(int seed, bool rests)
    {
        var random = new Random(seed);
        var rest = new GateRest();
        GateChallenge? gate = null;
        IReadOnlyList<int>? last = null;
        int passes = 0;
        for (int tap = 0; tap < Taps; tap++)
        {
            double now = tap * SecondsPerTap;
            if (rests && rest.IsResting(now))
            {
                continue;
            }

            if (gate == null)
            {
                gate = GateChallenge.Random(random.Next, last);
                last = gate.Digits;
            }

            switch (gate.Press(random.Next(1, 10)))
            {
                case GateOutcome.Passed:
                    passes++;
                    rest.Passed();
                    gate = null;
                    break;
                case GateOutcome.Failed:
                    rest.Wrong(now);
                    gate = null;
                    break;
            }
        }

        return passes;
    }
}
