using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.PlayThroughs;

namespace RescueCrew.Game.Tests;

/// <summary>
/// A child on a fresh install opens one line from the main menu, picks its first mission and plays on, every scene
/// as it plays it, until the game comes back to the main menu; then opens the line again to see its locks.
/// </summary>
public sealed record LineWalk(List<int> LockedAtStart, List<string> Played, List<int> ProgressAtEachWash, List<int> LockedAtEnd)
{
    public static LineWalk Play(TestGame game, string lineButton, string selection, string lockPrefix, int missions, string progressKey)
    {
        GameDriver driver = game.Driver;
        FrontScreensPlay.ReachMainMenu(driver);
        List<int> lockedAtStart = OpenLine(driver, lineButton, selection, lockPrefix, missions);

        driver.Tap("Mission1");
        driver.WaitForScene(SceneNames.CarAssembling, timeoutSeconds: 2f);
        AdBreaks.CloseAnyAd(driver);
        var played = new List<string>();
        var progressAtEachWash = new List<int>();

        // A line that never comes home stops after more scenes than its missions can take.
        while (driver.ActiveSceneName != SceneNames.MainMenu && played.Count <= missions * 6)
        {
            played.Add(driver.ActiveSceneName);
            if (driver.ActiveSceneName == SceneNames.CarWash)
            {
                progressAtEachWash.Add(game.Preferences.GetInt(progressKey));
            }

            ScenePlay.PlayThrough(driver);
        }

        driver.RunFor(1.5f);
        return new LineWalk(lockedAtStart, played, progressAtEachWash, OpenLine(driver, lineButton, selection, lockPrefix, missions));
    }

    private static List<int> OpenLine(GameDriver driver, string lineButton, string selection, string lockPrefix, int missions)
    {
        driver.Tap(lineButton);
        driver.WaitForScene(selection, timeoutSeconds: 2f);
        driver.RunFor(1f);
        return [.. Enumerable.Range(1, missions).Where(n => driver.IsShown(lockPrefix + n))];
    }
}
