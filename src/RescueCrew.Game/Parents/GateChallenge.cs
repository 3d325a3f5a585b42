namespace RescueCrew.Game.Parents;

/// <summary>What became of a gate after a key was pressed.</summary>
public enum GateOutcome
{
    Waiting,
    Passed,
    Failed,
}

/// <summary>
/// The parental gate's puzzle: four different digits written out as words ("seven, two, nine, four"), to be pressed
/// in that order on a keypad of 1 to 9. A reading adult taps them in two seconds; a child who knows the numerals but
/// cannot read has nothing to copy. Any other key fails it at once, so chance presses almost never get through.
/// </summary>
public sealed class GateChallenge
{
    public const int Length = 4;

    /// <summary>The name of each digit, by its value.</summary>
    public static readonly IReadOnlyList<string> DigitWords = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    private int pressed;

    public GateChallenge(IReadOnlyList<int> digits)
    {
        if (digits.Count != Length || digits.Any(d => d is < 1 or > 9) || digits.Distinct().Count() != Length)
        {
            throw new ArgumentException($"A gate needs {Length} different digits from 1 to 9.", nameof(digits));
        }

        Digits = digits;
    }

    public IReadOnlyList<int> Digits { get; }

    /// <summary>The digits as a grown-up reads them on the gate.</summary>
    public string Words => string.Join(", ", Digits.Select(static d => DigitWords[d]));

    public GateOutcome Outcome { get; private set; }

    /// <summary>How many of the digits have been pressed rightly so far.</summary>
    public int Pressed => pressed;

    /// <summary>
    /// Draws the digits from a shuffle of 1 to 9, taking random numbers from <paramref name="next"/> (0 up to its bound), and
    /// never the <paramref name="previous"/> ones again: a child who watched a grown-up's fingers has nothing to repeat.
    /// </summary>
    public static GateChallenge Random(Func<int, int> next, IReadOnlyList<int>? previous = null)
    {
        var keys = Enumerable.Range(1, 9).ToList();
        var digits = new List<int>(Length);
        for (int i = 0; i < Length; i++)
        {
            int at = next(keys.Count);
            digits.Add(keys[at]);
            keys.RemoveAt(at);
        }

        // Drawn the same again: the first two swap places, which keeps the digits different from one another.
        if (previous != null && digits.SequenceEqual(previous))
        {
            (digits[0], digits[1]) = (digits[1], digits[0]);
        }

        return new GateChallenge(digits);
    }

    public GateOutcome Press(int digit)
    {
        if (Outcome != GateOutcome.Waiting)
        {
            return Outcome;
        }

        if (digit != Digits[pressed])
        {
            return Outcome = GateOutcome.Failed;
        }

        return Outcome = ++pressed == Length ? GateOutcome.Passed : GateOutcome.Waiting;
    }
}
