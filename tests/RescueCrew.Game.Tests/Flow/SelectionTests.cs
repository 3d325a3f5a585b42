/*
 * Plays the two mission selection scenes with taps and driven time, and checks their locks, the
 * pulsing mission, the greeting and what a pick hands to the garage loop. Preferences given to
 * TestGame stand for earlier play: the count of cleared missions opens the locks in order, while a
 * watched video stores a key for one lock alone. Scales, angles and log or ad counts are noted
 * before the time or tap that should change them, and compared afterwards.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Services;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Flow;

public class SelectionTests
{
    /// <summary>
    /// Each row holds the scene, the key of its progress count, the number of missions and the
    /// start of its lock names; the lock of mission n is that prefix followed by n.
    /// </summary>
    public static TheoryData<string, string, int, string> Lines => new()
    {
        { SceneNames.FireBrigadeSelection, PreferenceKeys.FireBrigadeLevelCleared, 6, "FB_Lock_" },
        { SceneNames.AmbulanceSelection, PreferenceKeys.AmbulanceLevelCleared, 4, "AM_Lock_" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void On_a_fresh_install_the_first_mission_pulses_on_top_and_the_others_are_locked(string scene, string _, int missions, string lockPrefix)
    {
        var game = new TestGame();
        game.StartAt(scene);
        SceneObject first = game.Driver.Find("Mission1");
        // Read before a frame is driven, so it is the size at rest that the pulse is measured
        // against.
        float restingScale = first.Transform.LocalScale.X;

        game.Driver.RunFor(0.3f);

        Assert.True(first.Transform.LocalScale.X > restingScale + 0.01f, "the first mission pulses");
        // On top means last among its siblings: with n children the index has to be n - 1.
        Assert.Equal(first.Transform.Parent!.ChildCount - 1, first.Transform.GetSiblingIndex());
        // The second argument of Range is a count, not an end: 6 missions give 2 to 6, and 4
        // missions give 2 to 4.
        Assert.All(Enumerable.Range(2, missions - 1), n => Assert.True(game.Driver.IsShown(lockPrefix + n), $"mission {n} is locked"));
        Assert.False(game.Driver.IsShown(lockPrefix + 1));
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void With_every_mission_cleared_all_are_open_and_none_pulses(string scene, string progressKey, int missions, string lockPrefix)
    {
        // With as many missions cleared as the line has, there is no next one left to pulse.
        var game = new TestGame(saved: [(progressKey, missions)]);
        game.StartAt(scene);
        var scales = Enumerable.Range(1, missions).Select(n => game.Driver.Find($"Mission{n}").Transform).ToList();

        game.Driver.RunFor(0.5f);

        Assert.All(Enumerable.Range(2, missions - 1), n => Assert.False(game.Driver.IsShown(lockPrefix + n)));
        Assert.All(scales, t => Assert.Equal(1f, t.LocalScale.X, 3));
    }

    /// <summary>
    /// Lock n is open once n - 1 missions are cleared: with 2 cleared, missions 2 and 3 are open
    /// and 4, 5 and 6 stay locked; with 5 cleared even the sixth is open.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 4, 5, 6 })]
    [InlineData(0, new[] { 2, 3, 4, 5, 6 })]
    [InlineData(5, new int[0])]
    public void A_lock_opens_once_the_mission_before_it_is_cleared(int cleared, int[] locked)
    {
        var game = new TestGame(saved: [(PreferenceKeys.FireBrigadeLevelCleared, cleared)]);
        game.StartAt(SceneNames.FireBrigadeSelection);

        // Range(2, 5) runs from 2 to 6 in rising order, which is the order the rows list their
        // locks in.
        IEnumerable<int> shown = Enumerable.Range(2, 5).Where(n => game.Driver.IsShown("FB_Lock_" + n));

        Assert.Equal(locked, shown);
    }

    [Fact]
    public void Picking_a_mission_fills_in_the_game_state_asks_for_an_ad_and_starts_its_garage_loop()
    {
        // Three cleared missions are the fewest that open the fourth.
        var game = new TestGame(saved: [(PreferenceKeys.AmbulanceLevelCleared, 3)]);
        game.StartAt(SceneNames.AmbulanceSelection);
        game.Driver.RunFor(0.5f);
        int adsBefore = game.AdsReported.Count;

        game.Driver.Tap("Mission4");

        GameManager state = game.Engine.GameState;
        Assert.Equal(SceneNames.CarAssembling, game.Scene);
        // The fourth mission has slot 3, as slots count from zero. It shares its scene with the
        // second mission, so the slot is what tells the two apart.
        Assert.Equal((true, SceneNames.AmCarAccident2, 2, 3), (state.Ambulancelevels, state.SelectedLevelName, state.SelectedVehicle, state.SurgeryNumber));
        Assert.Equal(adsBefore + 1, game.AdsReported.Count);
    }

    [Fact]
    public void A_locked_mission_cannot_be_picked_but_a_watched_video_opens_it_for_good()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.FireBrigadeSelection);
        game.Driver.RunFor(1.5f);

        game.Driver.Tap("FB_Lock_3");
        game.Driver.RunUntil(() => !game.Driver.IsShown("FB_Lock_3"), "the lock to open after the video", timeoutSeconds: 10f);

        // The key is the name of the lock itself, so the opened lock is remembered apart from the
        // progress count.
        Assert.Equal(1, game.Preferences.GetInt("FB_Lock_3"));
        Assert.Contains("Max_rew", game.AdsReported);
        game.Driver.Tap("Mission3");
        Assert.Equal(SceneNames.CarAssembling, game.Scene);
        Assert.Equal(SceneNames.FbBuildingsKidsRescue, game.Engine.GameState.SelectedLevelName);

        // The scene is started again in the same game, so the lock has to be opened from the
        // stored preference. Lock 2 stays shut: a video opens its own mission, not those before
        // it.
        game.StartAt(SceneNames.FireBrigadeSelection);
        Assert.False(game.Driver.IsShown("FB_Lock_3"));
        Assert.True(game.Driver.IsShown("FB_Lock_2"));
    }

    [Fact]
    public void On_a_device_without_rewarded_videos_a_lock_does_nothing_when_pressed()
    {
        // The small memory is what makes this a device without rewarded videos.
        var game = new TestGame(memoryMegabytes: 1024);
        game.StartAt(SceneNames.FireBrigadeSelection);
        game.Driver.RunFor(1.5f);
        // Only entries written after this point are searched, so messages from the start cannot
        // fail the test.
        int logLines = game.LogLines.Entries.Count;

        game.Driver.Tap("FB_Lock_2");
        // A long wait, so that a video or a message that came late would still be caught.
        game.Driver.RunFor(8f);

        Assert.True(game.Driver.IsShown("FB_Lock_2"));
        Assert.Equal(SceneNames.FireBrigadeSelection, game.Scene);
        Assert.DoesNotContain(game.AdsReported, a => a.EndsWith("_rew", StringComparison.Ordinal));
        Assert.DoesNotContain(game.LogLines.Entries.Skip(logLines), e => e.Message.Contains("video", StringComparison.Ordinal));
    }

    [Fact]
    public void Entering_a_selection_twice_reports_its_first_visit_once_and_plays_its_music_and_siren()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.FireBrigadeSelection);
        game.Driver.RunFor(0.5f);
        game.StartAt(SceneNames.FireBrigadeSelection);
        game.Driver.RunFor(0.5f);

        // Both visits are in the same list, so a report repeated on the second one would make two
        // matches and fail.
        Assert.Single(game.Analytics.Events, e => e.Name == "OneTimeEvent" && e.Parameters.ContainsKey("Selection"));
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.VisitedSelection));
        Assert.Contains("bg_2", game.Speakers.AudiblePlays);
        Assert.Contains("fire_siren", game.Speakers.AudiblePlays);
        Assert.Equal("boyFrontpose", game.Driver.Find("boy").GetComponent<Platform.Animation.Animator>()!.CurrentState);
    }

    [Theory]
    [InlineData(SceneNames.FireBrigadeSelection)]
    [InlineData(SceneNames.AmbulanceSelection)]
    public void The_siren_greets_once_softly_and_is_gone_under_the_music_a_minute_later(string scene)
    {
        var game = new TestGame();
        game.StartAt(scene);

        game.Driver.RunFor(60f);

        AudioSource siren = game.Engine.Sounds!.SirenSound!;
        // Looks at the plays of the whole minute, so a siren that started over would be counted
        // too.
        Assert.Single(game.Speakers.AudiblePlays, clip => clip == "fire_siren");
        Assert.False(siren.IsPlaying);
        Assert.InRange(siren.Volume, 0.1f, 0.4f);
        Assert.True(game.Engine.Sounds!.Background2!.IsPlaying);
    }

    [Theory]
    [InlineData(SceneNames.FireBrigadeSelection, "boy_body", "boy_arm")]
    [InlineData(SceneNames.AmbulanceSelection, "paramedic_body", "paramedic_arm")]
    public void Each_line_is_greeted_by_its_own_crew_member_waving(string scene, string body, string arm)
    {
        var game = new TestGame();
        game.StartAt(scene);
        // Both scenes call the crew member "boy"; only the sprites of the body and arm tell the
        // two lines apart.
        SceneObject crew = game.Driver.Find("boy");
        Transform waving = crew.Transform.Find("WavingArm")!;
        float restingAngle = waving.LocalEulerAngles.Z;

        game.Driver.RunFor(0.4f);

        Assert.Equal(body, crew.Transform.Find("Body")!.SceneObject.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(arm, waving.SceneObject.GetComponent<Image>()!.Sprite!.Name);
        // The angles are compared rounded to one decimal, so a turn too small to show there does
        // not count as waving.
        Assert.NotEqual(restingAngle, waving.LocalEulerAngles.Z, 1);
    }
}
