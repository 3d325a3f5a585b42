using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Missions.CarTransporter;
using RescueCrew.Game.Scenes;

namespace RescueCrew.Game.PlayThroughs;

/// <summary>
/// The game playing itself: the demo mode of the desktop program, for a shop's screen. Round after round it plays
/// every mission of the fire brigade line and then of the ambulance line, each scene by its play in the scene
/// table (a scene not built yet by its Next button), then the bonus level, and starts again at the main menu.
/// Started at a scene with a play of its own (`--scene CarWash --autoplay`), it plays just that scene, and the
/// game goes on from there.
/// </summary>
public static class Demo
{
    /// <summary>Plays round after round for as long as the game runs.</summary>
    public static void Play(GameDriver driver) => Play(driver, rounds: int.MaxValue);

    public static void Play(GameDriver driver, int rounds)
    {
        if (GameScenes.Named(driver.ActiveSceneName)?.Play is { } playScene)
        {
            playScene(driver);
            return;
        }

        FrontScreensPlay.ReachMainMenu(driver);
        for (int round = 1; round <= rounds; round++)
        {
            PlayLine(driver, round, "PlayButton", SceneNames.FireBrigadeSelection);
            PlayLine(driver, round, "AmbulanceButton", SceneNames.AmbulanceSelection);

            driver.Tap("BonusButton");
            driver.WaitForScene(SceneNames.CarTransporter, timeoutSeconds: 2f);
            Say(driver, round);
            CarTransporterPlay.Play(driver);
            driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 20f);
            driver.RunFor(1.5f);
        }
    }

    /// <summary>From the main menu, every mission of the line with its garage chores and car wash, until the line comes home.</summary>
    private static void PlayLine(GameDriver driver, int round, string lineButton, string selectionScene)
    {
        driver.WaitForScene(SceneNames.MainMenu);
        driver.Tap(lineButton);
        driver.WaitForScene(selectionScene, timeoutSeconds: 2f);
        Say(driver, round);
        driver.RunFor(1f);
        driver.Tap("Mission1");
        driver.WaitForScene(SceneNames.CarAssembling, timeoutSeconds: 2f);
        AdBreaks.CloseAnyAd(driver);
        while (driver.ActiveSceneName != SceneNames.MainMenu)
        {
            Say(driver, round, driver.Engine.GameState.SelectedLevelName);
            ScenePlay.PlayThrough(driver);
        }

        driver.RunFor(1f);
    }

    private static void Say(GameDriver driver, int round, string? mission = null)
    {
        string scene = driver.ActiveSceneName;
        driver.Engine.Log.Info(mission == null || mission == scene ? $"Demo round {round}: {scene}" : $"Demo round {round}: {scene}, for {mission}");
    }
}
