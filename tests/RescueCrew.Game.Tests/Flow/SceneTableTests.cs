/*
 * Checks the scene table as data, without starting a game. Each mission of both lines is fed to
 * the Next and Skip functions of the scenes, and the names they return are looked up in
 * GameScenes. A second test requires a play for scenes that have a Next and are not built by
 * PlaceholderScene.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Scenes;

namespace RescueCrew.Game.Tests.Flow;

public class SceneTableTests
{
    /// <summary>
    /// The number is a zero-based place in the line chosen by the flag, so missions added to a line
    /// are covered without a change here.
    /// </summary>
    public static TheoryData<bool, int> EveryMission()
    {
        var missions = new TheoryData<bool, int>();
        for (int slot = 0; slot < MissionLines.AmbulanceLine.Count; slot++)
        {
            missions.Add(true, slot);
        }

        for (int mission = 0; mission < MissionLines.FireBrigadeLine.Count; mission++)
        {
            missions.Add(false, mission);
        }

        return missions;
    }

    [Theory]
    [MemberData(nameof(EveryMission))]
    public void Every_move_of_every_scene_leads_to_a_scene_the_game_has(bool ambulance, int mission)
    {
        Mission playing = (ambulance ? MissionLines.AmbulanceLine : MissionLines.FireBrigadeLine)[mission];

        foreach (GameScene scene in GameScenes.All)
        {
            foreach (Func<GameManager, string>? move in new[] { scene.Next, scene.Skip })
            {
                // A fresh state for each move: the car wash's sets the next mission.
                var state = new GameManager
                {
                    Ambulancelevels = ambulance, SelectedLevelName = playing.LevelName, SurgeryNumber = playing.SurgeryNumber, SelectedVehicle = playing.Vehicle,
                };
                // A missing function or a null result means the scene does not move on that way,
                // and is passed over.
                if (move?.Invoke(state) is { } next)
                {
                    Assert.True(GameScenes.Named(next) != null, $"'{scene.Name}' moves on to '{next}', which the game does not have");
                }
            }
        }
    }

    [Fact]
    public void Every_built_scene_of_the_mission_loop_has_a_play_for_the_demo()
    {
        // Scenes not built yet are walked by their Next button; a built one hides it, so the demo needs its play.
        List<GameScene> built = [.. GameScenes.All.Where(s => s.Next != null && s.Build.Method.DeclaringType != typeof(PlaceholderScene))];

        // Assert.All accepts an empty list, so a filter that matched nothing would otherwise pass
        // unnoticed.
        Assert.NotEmpty(built);
        Assert.All(built, scene => Assert.True(scene.Play != null, $"'{scene.Name}' has no play"));
    }
}
