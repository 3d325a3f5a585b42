using RescueCrew.Game.Flow;

namespace RescueCrew.Driver.PlayThroughs;

/// <summary>Picking a mission and going round its loop of scenes with the Next buttons, closing the ads between them.</summary>
public static class MissionLoopPlay
{
    /// <summary>From a line's selection: picks the mission and plays on until the loop reaches the given scene.</summary>
    public static void PlayUntil(GameDriver driver, string missionButton, string stopAt, int maxScenes = 20)
    {
        driver.RunFor(1f);
        driver.Tap(missionButton);
        AdBreaks.CloseAnyAd(driver);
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
