using RescueCrew.Game.Flow;

namespace RescueCrew.Game.Tests.Flow;

public class AmbulanceLineTests
{
    /// <summary>
    /// A child on a fresh install picks the first ambulance mission and plays on, every scene as it plays it: the
    /// garage, the accident, the surgery and the car wash, four times. Each surgery opens the next mission, and
    /// the line ends at the main menu with all four open.
    /// </summary>
    [Fact]
    public void From_a_fresh_install_the_whole_ambulance_line_is_played_and_each_mission_opens_the_next()
    {
        var game = new TestGame();

        LineWalk walk = LineWalk.Play(game, "AmbulanceButton", SceneNames.AmbulanceSelection, "AM_Lock_", 4, PreferenceKeys.AmbulanceLevelCleared);

        Assert.Equal([2, 3, 4], walk.LockedAtStart);
        Assert.Equal(
            [SceneNames.AmCarAccident1, SceneNames.AmCarAccident2, SceneNames.AmCarAccident1, SceneNames.AmCarAccident2],
            walk.Played.Where(s => s is SceneNames.AmCarAccident1 or SceneNames.AmCarAccident2));
        Assert.Equal([1, 2, 3, 4], walk.ProgressAtEachWash);
        Assert.Equal(4, game.Preferences.GetInt(PreferenceKeys.AmbulanceLevelCleared));
        Assert.Empty(walk.LockedAtEnd);
        Assert.Equal(0, game.Engine.ErrorCount);
    }
}
