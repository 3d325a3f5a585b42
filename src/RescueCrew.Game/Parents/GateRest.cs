namespace RescueCrew.Game.Parents;

/// <summary>
/// Rests the parental gate after a few wrong answers in a row, so that a child banging on its keys gets too few tries
/// an hour for chance to let them through: the first rest is short, for a grown-up who misread, and each rest that is
/// followed by more wrong answers is twice as long, up to a few minutes. A right answer forgets them all.
/// Kept for the whole run, so closing and opening the gate again does not end a rest.
/// </summary>
public sealed class GateRest
{
    /// <summary>Wrong answers in a row before the gate rests; one misreading costs a grown-up nothing.</summary>
    public const int WrongAnswersBeforeRest = 3;

    public const double FirstRestSeconds = 30;

    public const double LongestRestSeconds = 8 * 60;

    private int wrongInARow;
    private int restsInARow;
    private double restEnds = double.NegativeInfinity;

    /// <summary>Whether the gate rests at <paramref name="now"/>, in seconds of the run.</summary>
    public bool IsResting(double now) => now < restEnds;

    /// <summary>Counts a wrong answer given at <paramref name="now"/>; returns whether the gate now rests.</summary>
    public bool Wrong(double now)
    {
        if (++wrongInARow < WrongAnswersBeforeRest)
        {
            return false;
        }

        wrongInARow = 0;
        restEnds = now + Math.Min(LongestRestSeconds, FirstRestSeconds * Math.Pow(2, restsInARow));
        restsInARow++;
        return true;
    }

    public void Passed() => (wrongInARow, restsInARow) = (0, 0);
}
