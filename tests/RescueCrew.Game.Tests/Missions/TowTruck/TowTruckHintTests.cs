using RescueCrew.Game.Flow;
using RescueCrew.Game.Missions.TowTruck;

namespace RescueCrew.Game.Tests.Missions.TowTruck;

/// <summary>The tow truck says for itself what to do first: nothing talks over its line, and the reverse hand waits for the picture card to go.</summary>
public class TowTruckHintTests
{
    [Fact]
    public void While_the_picture_card_is_up_only_its_tick_is_hinted_and_no_pedal_line_talks_over_the_mission()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.FbTowTruck);
        game.Driver.RunUntil(() => game.Driver.IsShown("InstructionOk"), "the picture card", timeoutSeconds: 10f);

        game.Driver.RunFor(8f);

        Assert.True(game.Driver.IsShown("InstructionOkHint"));
        Assert.False(game.Driver.IsShown("ReversePedalHint"));
        Assert.DoesNotContain("say_gas_pedal", game.Speakers.AudiblePlays);
    }

    [Fact]
    public void Once_the_card_is_put_away_the_hand_shows_the_reverse_pedal_and_the_gas_line_is_never_said()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.FbTowTruck);
        TowTruckPlay.CloseCard(game.Driver);

        game.Driver.RunUntil(() => game.Driver.IsShown("ReversePedalHint"), "the hand on the reverse pedal", timeoutSeconds: 5f);
        game.Driver.RunFor(6f);

        Assert.Contains("say_back_up", game.Speakers.AudiblePlays);
        Assert.DoesNotContain("say_gas_pedal", game.Speakers.AudiblePlays);
    }
}
