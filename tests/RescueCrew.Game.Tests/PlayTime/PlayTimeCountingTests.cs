/*
 * Tests how play time is counted, saved and read back, with a calendar the tests can move. Start
 * builds a game on the test's own folder, so a second Start in the same test acts as a restart
 * that finds the ledger file of the first. The date decides whether a count goes on or begins
 * again, and a file that cannot be read is set aside. The last test uses PlayTimeLedger without a
 * game, to open it read-only.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.PlayTime;

namespace RescueCrew.Game.Tests.PlayTime;

public sealed class PlayTimeCountingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets an empty folder and
    /// the same starting time.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("rescuecrew-playtime-").FullName;
    /// <summary>
    /// Start hands out a function that reads this field, so setting it moves the calendar of games
    /// that already run.
    /// </summary>
    private DateTime now = new(2026, 12, 24, 18, 30, 0);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Play_counts_only_while_the_window_is_shown_and_the_game_runs()
    {
        TestGame game = Start();
        PlayTimeClock clock = PlayTimeClock.Of(game.Engine)!;
        double Counted() => clock.Ledger.SecondsToday;

        game.Driver.RunFor(10f);
        double shown = Counted();
        Assert.InRange(shown, 9.9, 10.1);

        clock.WindowShown = false;
        game.Driver.RunFor(10f);
        // Compared exactly, because a hidden window or a stopped game must add nothing at all, not
        // just little.
        Assert.Equal(shown, Counted());

        clock.WindowShown = true;
        game.Engine.Time.TimeScale = 0f;
        game.Driver.RunFor(10f);
        Assert.Equal(shown, Counted());

        game.Engine.Time.TimeScale = 1f;
        game.Driver.RunFor(5f);
        Assert.InRange(Counted(), shown + 4.9, shown + 5.1);
    }

    [Theory]
    [InlineData(0, true)] // the same day: a kill loses at most a few seconds
    [InlineData(-5, true)] // a clock put back within the day gives no more time
    [InlineData(24, false)] // the next morning the day starts afresh
    [InlineData(-24, false)] // a day on file after today was written by a wrong clock: the count starts again today
    [InlineData(-9600, false)]
    public void A_restart_goes_on_with_the_day_on_file_when_it_is_today(int hoursLater, bool kept)
    {
        TestGame first = Start();
        first.Driver.RunFor(62f);

        // Nothing is saved on the way out: the first game is dropped as a kill would leave it.
        now = now.AddHours(hoursLater);
        // From 18:30, five hours back is still the same day, while 24 hours either way is another
        // date and -9600 hours is 400 days back. Only the date on file counts, not the hours gone
        // by.
        double counted = PlayTimeClock.Of(Start().Engine)!.Ledger.SecondsToday;

        if (kept)
        {
            // The ledger is saved at intervals, so up to SaveEverySeconds of the 62 may be missing
            // after a kill.
            Assert.InRange(counted, 62 - PlayTimeLedger.SaveEverySeconds, 62.1);
        }
        else
        {
            Assert.Equal(0, counted);
        }
    }

    [Fact]
    public void Midnight_during_play_starts_a_new_day_without_the_extra_minutes_of_the_old_one()
    {
        TestGame game = Start();
        PlayTimeClock clock = PlayTimeClock.Of(game.Engine)!;
        game.Driver.RunFor(20f);
        clock.AddExtraTime();

        // One minute past the next midnight. The 20 seconds and the extra time belong to the old
        // day, so only the 3 seconds played after this are left.
        now = now.Date.AddDays(1).AddMinutes(1);
        game.Driver.RunFor(3f);

        Assert.InRange(clock.Ledger.SecondsToday, 2.9, 3.1);
        Assert.Equal(0, clock.Ledger.ExtraSecondsToday);
    }

    [Fact]
    public void A_clock_put_back_a_day_during_play_gives_no_more_time()
    {
        TestGame game = Start();
        game.Driver.RunFor(62f);

        now = now.AddDays(-1);
        game.Driver.RunFor(10f);

        // 62 + 10 = 72: a running game keeps its day when the date goes back. Only a restart takes
        // a later day on file for a wrong clock.
        Assert.InRange(PlayTimeClock.Of(game.Engine)!.Ledger.SecondsToday, 71.9, 72.1);
    }

    [Fact]
    public void A_day_on_file_weeks_ahead_does_not_keep_the_child_in_the_good_night()
    {
        // The 3600 seconds on file are well over the 15 minutes set below, so if they counted, the
        // tap would lead to the good night instead of the ambulances.
        File.WriteAllText(Path.Combine(folder, PlayTimeLedger.FileName), "{\"day\":\"2027-02-01\",\"seconds\":3600,\"extraSeconds\":0}");
        TestGame game = Start();
        game.Preferences.SetInt(PreferenceKeys.ParentsPlayLimitMinutes, 15);

        game.Driver.Tap("AmbulanceButton");

        Assert.Equal(SceneNames.AmbulanceSelection, game.Scene);
        Assert.True(game.LogLines.Contains("is dated 2027-02-01, after today (2026-12-24): the clock was wrong"));
    }

    /// <summary>
    /// The rows fail in different ways: no JSON, a day that is no date, a negative count, and valid
    /// JSON for today that carries a very long extra field.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"day\":\"yesterday\",\"seconds\":5}")]
    [InlineData("{\"day\":\"2026-12-24\",\"seconds\":-30}")]
    [InlineData("{\"day\":\"2026-12-24\",\"seconds\":30,\"note\":\"PADDING\"}")]
    public void A_spoilt_file_is_kept_aside_and_the_day_counts_from_nothing(string contents)
    {
        // Attribute arguments must be constants, so the long text is put in here.
        contents = contents.Replace("PADDING", new string('p', 5000), StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(folder, PlayTimeLedger.FileName), contents);

        TestGame game = Start();

        Assert.Equal(0, PlayTimeClock.Of(game.Engine)!.Ledger.SecondsToday);
        Assert.True(game.LogLines.Contains("could not be read"));
        // The name ends in the test calendar's date and time, 2026-12-24 18:30:00, and the
        // contents must be the same to the letter.
        Assert.Equal(contents, File.ReadAllText(Path.Combine(folder, PlayTimeLedger.FileName + ".corrupt-20261224-183000")));
        // A new file must be written in place of the spoilt one, which a further restart proves by
        // reading the 12 seconds back.
        game.Driver.RunFor(12f);
        Assert.InRange(PlayTimeClock.Of(Start().Engine)!.Ledger.SecondsToday, 12 - PlayTimeLedger.SaveEverySeconds, 12.1);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_read_and_left_as_it_is()
    {
        string file = Path.Combine(folder, PlayTimeLedger.FileName);
        File.WriteAllText(file, "{\"day\":\"2026-12-24\",\"seconds\":300,\"extraSeconds\":0}");
        var ledger = new PlayTimeLedger(file, new Platform.Core.EngineLog(), () => now, readOnly: true);

        ledger.Count(60);
        ledger.AddExtraSeconds(900);

        // The file is dated today, so its 300 seconds are taken over and 300 + 60 = 360 are held
        // in memory, while the text on disk stays as it was.
        Assert.Equal((360, 900), (ledger.SecondsToday, ledger.ExtraSecondsToday));
        Assert.Equal("{\"day\":\"2026-12-24\",\"seconds\":300,\"extraSeconds\":0}", File.ReadAllText(file));
    }

    private TestGame Start() => new(firstScene: SceneNames.MainMenu, dataFolder: folder, calendar: () => now);
}
