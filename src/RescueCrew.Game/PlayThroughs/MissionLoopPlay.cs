using RescueCrew.Driver;

namespace RescueCrew.Game.PlayThroughs;

/// <summary>Going on through scenes that are not built yet with their Next buttons, closing the ads between them.</summary>
public static class MissionLoopPlay
{
    public static void NextUntil(GameDriver driver, string stopAt, int maxScenes = 20)
    {
        for (int scenes = 0; driver.ActiveSceneName != stopAt; scenes++)
        {
            if (scenes == maxScenes)
            {
                throw new DriverException($"The loop did not reach '{stopAt}' within {maxScenes} scenes");
            }

            driver.RunFor(1f);
            driver.Tap("NextButton");
            AdBreaks.CloseAnyAd(driver);
        }
    }
}
