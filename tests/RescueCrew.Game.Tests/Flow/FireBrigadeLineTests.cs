using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.LockerRoom;
using RescueCrew.Game.Garage.Washing;

namespace RescueCrew.Game.Tests.Flow;

public class FireBrigadeLineTests
{
    private static readonly string[] Missions =
    [
        SceneNames.FbCarAccident, SceneNames.FbBuildingsRescue, SceneNames.FbBuildingsKidsRescue,
        SceneNames.FbTowTruck, SceneNames.FbHelicopterKids, SceneNames.FbHelicopterFireRescue,
    ];

    /// <summary>
    /// A child on a fresh install picks the first fire brigade mission and plays on, every scene as it plays it: the
    /// garage, the crew, the mission and the car wash, six times. Each mission opens the next, and the line ends
    /// at the main menu with all six open.
    /// </summary>
    [Fact]
    public void From_a_fresh_install_the_whole_fire_brigade_line_is_played_and_each_mission_opens_the_next()
    {
        var game = new TestGame();

        LineWalk walk = LineWalk.Play(game, "PlayButton", SceneNames.FireBrigadeSelection, "FB_Lock_", Missions.Length, PreferenceKeys.FireBrigadeLevelCleared);

        Assert.Equal([2, 3, 4, 5, 6], walk.LockedAtStart);
        Assert.Equal(
            Missions.SelectMany(m => new[] { SceneNames.CarAssembling, SceneNames.Fueling, SceneNames.CharacterSelection, m, SceneNames.CarWash }),
            walk.Played);
        Assert.Equal([1, 2, 3, 4, 5, 6], walk.ProgressAtEachWash);
        Assert.Equal(6, game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));
        Assert.Empty(walk.LockedAtEnd);
        Assert.Equal(0, game.Engine.ErrorCount);
    }
}
