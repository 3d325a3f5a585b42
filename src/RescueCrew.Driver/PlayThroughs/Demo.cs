using RescueCrew.Game.Flow;

namespace RescueCrew.Driver.PlayThroughs;

/// <summary>The game playing itself, through every scene that is built: the demo mode of the desktop program.</summary>
public static class Demo
{
    public static void Play(GameDriver driver)
    {
        FrontScreensPlay.ReachMainMenu(driver);
        driver.Tap("PlayButton");
        driver.WaitForScene(SceneNames.FireBrigadeSelection, timeoutSeconds: 2f);
        MissionLoopPlay.PlayUntil(driver, "Mission1", SceneNames.CarWash);
        driver.Tap("NextButton");
        AdBreaks.CloseAnyAd(driver);
        driver.WaitForScene(SceneNames.CarAssembling, timeoutSeconds: 2f);
        driver.Tap("HomeButton");
        AdBreaks.CloseAnyAd(driver);
        FrontScreensPlay.VisitLine(driver, "AmbulanceButton", SceneNames.AmbulanceSelection);
    }
}
