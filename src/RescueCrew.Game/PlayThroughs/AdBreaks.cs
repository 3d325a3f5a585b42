using RescueCrew.Driver;

namespace RescueCrew.Game.PlayThroughs;

/// <summary>What a child does when an ad card covers the screen: waits for its close button and taps it.</summary>
public static class AdBreaks
{
    private const string Card = "HouseAd";
    private const string CloseButton = "CloseAd";

    public static void CloseAnyAd(GameDriver driver)
    {
        driver.Frame();
        if (!driver.IsShown(Card))
        {
            return;
        }

        driver.RunUntil(() => driver.IsShown(CloseButton) || !driver.IsShown(Card), "the ad's close button", timeoutSeconds: 10f);
        if (driver.IsShown(CloseButton))
        {
            driver.Tap(CloseButton);
        }
    }
}
