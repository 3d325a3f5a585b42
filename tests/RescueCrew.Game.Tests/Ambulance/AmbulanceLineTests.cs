using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.PlayThroughs;

namespace RescueCrew.Game.Tests.Ambulance;

public class AmbulanceLineTests
{
    private const string Lock = "AM_Lock_";

    /// <summary>
    /// A child on a fresh install picks the first ambulance mission and plays on, every scene as it plays it: the
    /// garage, the accident, the surgery and the car wash, four times. Each surgery opens the next mission, and
    /// the line ends at the main menu with all four open.
    /// </summary>
    [Fact]
    public void From_a_fresh_install_the_whole_ambulance_line_is_played_and_each_mission_opens_the_next()
    {
        var game = new TestGame();
        GameDriver driver = game.Driver;
        FrontScreensPlay.ReachMainMenu(driver);
        driver.Tap("AmbulanceButton");
        driver.WaitForScene(SceneNames.AmbulanceSelection, timeoutSeconds: 2f);
        driver.RunFor(1f);
        Assert.Equal([2, 3, 4], LockedMissions(driver));

        driver.Tap("Mission1");
        driver.WaitForScene(SceneNames.CarAssembling, timeoutSeconds: 2f);
        AdBreaks.CloseAnyAd(driver);
        var missions = new List<string>();
        var progressAtEachWash = new List<int>();
        while (driver.ActiveSceneName != SceneNames.MainMenu && missions.Count <= 4)
        {
            switch (driver.ActiveSceneName)
            {
                case SceneNames.AmCarAccident1 or SceneNames.AmCarAccident2:
                    missions.Add(driver.ActiveSceneName);
                    break;
                case SceneNames.CarWash:
                    progressAtEachWash.Add(game.Preferences.GetInt(PreferenceKeys.AmbulanceLevelCleared));
                    break;
            }

            ScenePlay.PlayThrough(driver);
        }

        Assert.Equal([SceneNames.AmCarAccident1, SceneNames.AmCarAccident2, SceneNames.AmCarAccident1, SceneNames.AmCarAccident2], missions);
        Assert.Equal([1, 2, 3, 4], progressAtEachWash);
        Assert.Equal(4, game.Preferences.GetInt(PreferenceKeys.AmbulanceLevelCleared));
        driver.RunFor(1.5f);
        driver.Tap("AmbulanceButton");
        driver.WaitForScene(SceneNames.AmbulanceSelection, timeoutSeconds: 2f);
        Assert.Empty(LockedMissions(driver));
        Assert.Equal(0, game.Engine.ErrorCount);
    }

    private static List<int> LockedMissions(GameDriver driver) => [.. Enumerable.Range(1, 4).Where(n => driver.IsShown(Lock + n))];
}
