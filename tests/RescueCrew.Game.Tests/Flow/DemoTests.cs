using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.PlayThroughs;

namespace RescueCrew.Game.Tests.Flow;

public class DemoTests
{
    [Fact]
    public void The_demo_plays_the_first_mission_of_each_line_and_the_bonus_level_back_to_the_menu()
    {
        var game = new TestGame();
        var scenes = new List<string>();
        GameDriver driver = game.DriverWatching(() =>
        {
            if (scenes.Count == 0 || scenes[^1] != game.Scene)
            {
                scenes.Add(game.Scene);
            }
        });

        Demo.Play(driver);

        string[] fireBrigadeMission = [SceneNames.CarAssembling, SceneNames.Fueling, SceneNames.CharacterSelection, SceneNames.FbCarAccident, SceneNames.CarWash];
        string[] ambulanceMission = [SceneNames.CarAssembling, SceneNames.Fueling, SceneNames.AmCarAccident1, SceneNames.Surgery1, SceneNames.CarWash];
        string[] expected =
        [
            SceneNames.MainMenu, SceneNames.FireBrigadeSelection, .. fireBrigadeMission, SceneNames.CarAssembling,
            SceneNames.MainMenu, SceneNames.AmbulanceSelection, .. ambulanceMission, SceneNames.CarAssembling,
            SceneNames.MainMenu, SceneNames.CarTransporter, SceneNames.MainMenu,
        ];
        Assert.Equal(expected, scenes.SkipWhile(s => s != SceneNames.MainMenu));
        Assert.Equal(SceneNames.AmCarAccident2, GameManager.Instance.selectedLevelName);
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.AmbulanceLevelCleared));
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.PrivacyPolicy));
        Assert.Equal(0, game.Engine.ErrorCount);
    }

    [Fact]
    public void Started_at_a_scene_with_a_play_of_its_own_the_demo_plays_just_that_scene()
    {
        var game = new TestGame(firstScene: SceneNames.CarTransporter);

        Demo.Play(game.Driver);
        game.Driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 15f);

        Assert.True(game.LogLines.Contains(Game.Transporter.Level.ClearedMessage));
        Assert.Equal(0, game.Engine.ErrorCount);
    }
}
