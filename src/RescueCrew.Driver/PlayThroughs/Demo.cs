using RescueCrew.Game.Flow;

namespace RescueCrew.Driver.PlayThroughs;

/// <summary>
/// The game playing itself, through every scene that is built: the demo mode of the desktop program. Started at a
/// scene with a play of its own (`--scene CarWash --autoplay`), it plays just that scene, and the game goes on from there.
/// </summary>
public static class Demo
{
    private static readonly Dictionary<string, Action<GameDriver>> ScenePlays = new()
    {
        [SceneNames.CarAssembling] = AssemblingPlay.Play,
        [SceneNames.Fueling] = FuelingPlay.Play,
        [SceneNames.CarWash] = CarWashPlay.Play,
        [SceneNames.CarTransporter] = CarTransporterPlay.Play,
        [SceneNames.AmCarAccident1] = RoadAccidentPlay.Play,
        [SceneNames.AmCarAccident2] = RoadAccidentPlay.Play,
    };

    public static void Play(GameDriver driver)
    {
        if (ScenePlays.TryGetValue(driver.ActiveSceneName, out Action<GameDriver>? playScene))
        {
            playScene(driver);
            return;
        }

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
