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
        driver.RunFor(1f);
        driver.Tap("Mission1");
        AdBreaks.CloseAnyAd(driver);

        AssemblingPlay.Play(driver);
        driver.WaitForScene(SceneNames.Fueling, timeoutSeconds: 20f);
        AdBreaks.CloseAnyAd(driver);
        FuelingPlay.Play(driver);
        driver.RunUntil(() => driver.ActiveSceneName != SceneNames.Fueling, "the mission after fueling", timeoutSeconds: 10f);
        AdBreaks.CloseAnyAd(driver);
        MissionLoopPlay.NextUntil(driver, SceneNames.CarWash);

        CarWashPlay.Play(driver);
        driver.WaitForScene(SceneNames.CarAssembling, timeoutSeconds: 15f);
        AdBreaks.CloseAnyAd(driver);
        driver.RunFor(1f);
        driver.Tap("HomeButton");
        AdBreaks.CloseAnyAd(driver);
        FrontScreensPlay.VisitLine(driver, "AmbulanceButton", SceneNames.AmbulanceSelection);

        driver.Tap("BonusButton");
        CarTransporterPlay.Play(driver);
        driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 20f);
        driver.RunFor(1.5f);
    }
}
