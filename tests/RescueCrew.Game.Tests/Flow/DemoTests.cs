using RescueCrew.Game.Flow;
using RescueCrew.Game.PlayThroughs;

namespace RescueCrew.Game.Tests.Flow;

public class DemoTests
{
    [Fact]
    public void The_demo_plays_from_a_fresh_install_through_assembling_fueling_the_car_wash_and_the_bonus_level_back_to_the_menu()
    {
        var game = new TestGame();

        Demo.Play(game.Driver);

        Assert.Equal(SceneNames.MainMenu, game.Scene);
        Assert.Equal(SceneNames.FbBuildingsRescue, GameManager.Instance.selectedLevelName);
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
