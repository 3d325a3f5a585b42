using RescueCrew.Game.Flow;
using RescueCrew.Game.PlayThroughs;

namespace RescueCrew.Game.Tests.Ambulance;

public class RoadAccidentMissionTests
{
    [Theory]
    [InlineData(SceneNames.AmCarAccident1)]
    [InlineData(SceneNames.AmCarAccident2)]
    public void A_child_calls_for_help_brings_the_patient_to_the_hospital_and_the_surgery_follows_one_ad_break_later(string mission)
    {
        var game = new TestGame();
        game.StartAt(mission);
        int adsBefore = game.AdsReported.Count;

        RoadAccidentPlay.Play(game.Driver);
        game.Driver.WaitForScene(SceneNames.Surgery1, timeoutSeconds: 5f);

        Assert.Equal(adsBefore + 1, game.AdsReported.Count);
        Assert.Equal(0, game.Engine.ErrorCount);
    }
}
