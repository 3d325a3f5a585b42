/*
 * Checks the card shown at the end of a level: its size, the picture of the finished vehicle, and
 * that the spoken praise matches the written words. One test plays the car wash through for each
 * vehicle; the other opens the card directly for a vehicle number that has no picture.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Shell;

public class LevelCompleteCardTests
{
    [Theory]
    [InlineData(MissionLines.FireTruck)]
    [InlineData(MissionLines.Helicopter)]
    [InlineData(MissionLines.Ambulance)]
    [InlineData(MissionLines.TowTruck)]
    public void After_the_wash_the_card_fills_the_screen_with_the_vehicle_just_washed_and_says_and_shows_its_praise(int vehicle)
    {
        var game = new TestGame();
        game.Engine.GameState.SelectedVehicle = vehicle;
        game.StartAt(SceneNames.CarWash);
        CarWashPlay.Play(game.Driver);
        game.Driver.RunFor(1.5f);
        // Marks how many sounds were recorded so far, so that the search for the praise below
        // looks only at later ones.
        int washed = game.Speakers.Sounds.Count;
        game.Driver.RunUntil(() => game.Driver.IsShown("LevelCompleteDialogue"), "the level-complete card", timeoutSeconds: 15f);

        // Lets the card finish opening, since the sizes below are measured at its current scale.
        game.Driver.RunFor(0.6f);

        Image shown = game.Driver.Find("FinishedVehicle").GetComponent<Image>()!;
        Assert.Equal(VehicleKinds.All[vehicle].Art.Whole.Name, shown.Sprite!.Name);
        Assert.InRange(OnScreen.Size(game.Driver.Find("LevelCompleteDialogue").Transform.Find("Card")!.SceneObject).X, 720f, 1280f);
        Assert.InRange(OnScreen.Size(shown.SceneObject).X, 400f, 480f);

        // Single also fails if the praise is spoken twice.
        RecordedSound voice = Assert.Single(game.Speakers.Sounds.Skip(washed), s => s.Action == SoundAction.Play && s.Clip.StartsWith("praise_", StringComparison.Ordinal));
        // The expected words are looked up from the clip that was played, so the test holds
        // whichever praise was chosen.
        Assert.Equal(Praise.WordsOf(voice.Clip), game.Driver.Find("PraiseWords").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_card_says_nothing_until_it_opens_and_a_vehicle_without_a_picture_leaves_the_stage_empty()
    {
        var game = new TestGame();
        // No picture belongs to number 7. The card must still open with praise, hide its image and
        // log the vehicle number.
        game.Engine.GameState.SelectedVehicle = 7;
        game.StartAt(SceneNames.CarWash);
        game.Driver.RunFor(1f);
        Assert.DoesNotContain(game.Speakers.Sounds, s => s.Clip.StartsWith("praise_", StringComparison.Ordinal));

        game.Engine.Overlay!.OpenDialogue(game.Engine.Overlay!.LevelCompleteDialogue!);
        game.Driver.RunFor(0.6f);

        Assert.False(game.Driver.Find("FinishedVehicle").GetComponent<Image>()!.Enabled);
        Assert.Contains(game.LogLines.Entries, e => e.Message.Contains("vehicle 7", StringComparison.Ordinal));
        Assert.NotEmpty(game.Driver.Find("PraiseWords").GetComponent<Text>()!.Content);
    }
}
