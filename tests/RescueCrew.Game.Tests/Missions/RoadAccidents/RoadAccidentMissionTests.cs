/*
 * Plays both road accident missions from start to surgery, once through RoadAccidentPlay from a
 * running game and once through the demo in a game that begins at the mission. The checks come
 * after the surgery scene has loaded, so they cover the sounds, ads and engine errors of the whole
 * run.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Game.PlayThroughs;

namespace RescueCrew.Game.Tests.Missions.RoadAccidents;

public class RoadAccidentMissionTests
{
    /// <summary>
    /// The order matters: the lines heard are compared with this list as a sequence.
    /// </summary>
    private static readonly string[] SpokenInOrder =
        ["say_call_for_help", "say_drive_to_the_patient", "say_put_on_the_stretcher", "say_drive_to_the_hospital"];

    /// <summary>The first mission pops when the patient is picked up, cheers on the stretcher and plays a fanfare at the hospital; the second does none of it.</summary>
    [Theory]
    [InlineData(SceneNames.AmCarAccident1, true)]
    [InlineData(SceneNames.AmCarAccident2, false)]
    public void A_child_calls_for_help_brings_the_patient_to_the_hospital_and_the_surgery_follows_one_ad_break_later(string mission, bool cheers)
    {
        var game = new TestGame();
        game.StartAt(mission);
        // Counted after the mission has started, so that ads reported on the way there are not
        // taken for the one before the surgery.
        int adsBefore = game.AdsReported.Count;

        RoadAccidentPlay.Play(game.Driver);
        game.Driver.WaitForScene(SceneNames.Surgery1, timeoutSeconds: 5f);

        Assert.Equal(adsBefore + 1, game.AdsReported.Count);
        List<string> heard = [.. game.Speakers.AudiblePlays];
        // Filtering what was heard keeps its order and its repeats, so a line spoken twice or out
        // of turn fails as well as a missing one.
        Assert.Equal(SpokenInOrder, heard.Where(SpokenInOrder.Contains));
        Assert.Contains("ambulance_siren", heard);
        // One flag serves three sounds, so the second mission is also checked for staying without
        // them.
        Assert.Equal(cheers, heard.Any(c => c.StartsWith("pickup", StringComparison.Ordinal)));
        Assert.Equal(cheers, heard.Any(c => c.StartsWith("praise", StringComparison.Ordinal)));
        Assert.Equal(cheers, heard.Contains("victory"));
        Assert.False(game.LogLines.Contains("is missing"), "a sound the mission asks for is missing");
        Assert.Equal(0, game.Engine.ErrorCount);
    }

    [Theory]
    [InlineData(SceneNames.AmCarAccident1)]
    [InlineData(SceneNames.AmCarAccident2)]
    public void Started_at_the_mission_from_the_command_line_the_demo_plays_it_through_to_the_surgery(string mission)
    {
        // The mission is the game's very first scene here, so it has to work without anything an
        // earlier scene would have set up.
        var game = new TestGame(firstScene: mission);

        Demo.Play(game.Driver);
        game.Driver.WaitForScene(SceneNames.Surgery1, timeoutSeconds: 5f);

        Assert.Equal(0, game.Engine.ErrorCount);
    }
}
