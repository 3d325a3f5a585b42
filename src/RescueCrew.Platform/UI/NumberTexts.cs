using System.Globalization;

namespace RescueCrew.Platform.UI;

/// <summary>
/// Whole numbers written out as texts, each made once and kept: a gauge or a counter showing a new number every frame
/// leaves no garbage. Numbers far outside what a gauge shows are written afresh each time.
/// </summary>
public static class NumberTexts
{
    private const int Lowest = -1000, Highest = 1000;
    private static readonly string?[] Made = new string?[Highest - Lowest + 1];

    public static string Of(int number)
    {
        if (number is < Lowest or > Highest)
        {
            return Write(number);
        }

        // Two threads writing the same number at once both store equal texts; either may stay.
        return Made[number - Lowest] ??= Write(number);
    }

    private static string Write(int number) => number.ToString(CultureInfo.InvariantCulture);
}
