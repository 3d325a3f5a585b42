using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Scenes;

namespace RescueCrew.Game.PlayThroughs;

/// <summary>
/// The game playing itself: the demo mode of the desktop program. From the start it plays the first mission of the
/// fire brigade line and then of the ambulance line, each scene by its play in the scene table, and the bonus level. Started at a scene with a play of its own (`--scene CarWash --autoplay`), it plays just that scene, and
/// the game goes on from there.
/// </summary>
public static class Demo
{
    public static void Play(GameDriver driver)
    {
        if (GameScenes.Named(driver.ActiveSceneName)?.Play is { } playScene)
        {
            playScene(driver);
            return;
        }

        FrontScreensPlay.ReachMainMenu(driver);
        PlayFirstMission(driver, "PlayButton", SceneNames.FireBrigadeSelection);
        PlayFirstMission(driver, "AmbulanceButton", SceneNames.AmbulanceSelection);

        driver.Tap("BonusButton");
        CarTransporterPlay.Play(driver);
        driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 20f);
        driver.RunFor(1.5f);
    }

    /// <summary>From the main menu, the line's first mission with its garage chores and car wash, then home again.</summary>
    private static void PlayFirstMission(GameDriver driver, string lineButton, string selectionScene)
    {
        driver.WaitForScene(SceneNames.MainMenu);
        driver.Tap(lineButton);
        driver.WaitForScene(selectionScene, timeoutSeconds: 2f);
        driver.RunFor(1f);
        driver.Tap("Mission1");
        driver.WaitForScene(SceneNames.CarAssembling, timeoutSeconds: 2f);
        AdBreaks.CloseAnyAd(driver);
        do
        {
            ScenePlay.PlayThrough(driver);
        }
        while (driver.ActiveSceneName != SceneNames.CarAssembling);

        driver.RunFor(1f);
        driver.Tap("HomeButton");
        AdBreaks.CloseAnyAd(driver);
    }
}
