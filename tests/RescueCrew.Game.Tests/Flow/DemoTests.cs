using RescueCrew.Driver.PlayThroughs;
using RescueCrew.Game.Flow;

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
}
