using RescueCrew.Driver;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Parents;

/// <summary>A grown-up at the parental gate: reads the four digits written as words and taps them in order, or gets one wrong.</summary>
public static class ParentalGatePlay
{
    public static void Pass(GameDriver driver)
    {
        foreach (int digit in ShownDigits(driver))
        {
            driver.Tap($"Key{digit}");
        }

        driver.RunFor(0.1f);
    }

    /// <summary>Taps the right first digit and then a wrong one.</summary>
    public static void Fail(GameDriver driver)
    {
        IReadOnlyList<int> digits = ShownDigits(driver);
        driver.Tap($"Key{digits[0]}");
        driver.Tap($"Key{Enumerable.Range(1, 9).First(d => d != digits[1])}");
        driver.RunFor(0.1f);
    }

    /// <summary>Reads the digits the gate writes out in words.</summary>
    public static IReadOnlyList<int> ShownDigits(GameDriver driver)
    {
        driver.RunUntil(() => driver.IsShown(ParentalGate.ObjectName), "the parental gate to open", timeoutSeconds: 2f);
        string words = driver.Find("GateWords").GetComponent<Text>()!.Content;
        return [.. words.Split(',', StringSplitOptions.TrimEntries).Select(word => GateChallenge.DigitWords.ToList().IndexOf(word))];
    }
}
