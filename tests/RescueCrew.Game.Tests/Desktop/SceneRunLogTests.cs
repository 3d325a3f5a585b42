/*
 * Feeds made-up frames to a SceneRunLog and checks the summary line it logs for each run of a
 * scene. A run is told apart by scene name and run number: a frame that differs in either closes
 * the run before it and writes its line, and Finish does the same for the last one. Timings are
 * passed in as milliseconds and the memory reading is fixed, so the expected text can be compared
 * word for word.
 */
using RescueCrew.Desktop;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Tests.Desktop;

public class SceneRunLogTests
{
    private static (SceneRunLog Runs, MemoryLogSink Lines) Fixture()
    {
        var log = new EngineLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        // The constant reading of 181,400,000 bytes comes out as 181.4 MB, counted in millions.
        return (new SceneRunLog(log, () => 181_400_000), lines);
    }

    [Fact]
    public void Leaving_a_scene_writes_its_frames_longest_frame_percentile_opening_and_peak_memory()
    {
        (SceneRunLog runs, MemoryLogSink lines) = Fixture();

        // An opening with a slow frame under its cover and a slower one shown, 300 steady frames and a later pause:
        // the 99th percentile sits among the steady ones, and the opening tells its two parts apart.
        runs.Frame("MainMenu", 1, 25f, opening: true, covered: true);
        runs.Frame("MainMenu", 1, 5f, opening: true, covered: true);
        // The first uncovered frame ends the wait and is counted in it: 25 + 5 + 30 gives "first
        // shown after 60.0 ms".
        runs.Frame("MainMenu", 1, 30f, opening: true, covered: false);
        for (int i = 0; i < 300; i++)
        {
            runs.Frame("MainMenu", 1, 16.7f, opening: false, covered: false);
        }

        // This brings the run to 3 + 300 + 1 = 304 frames. In rising order, 99 percent of them is
        // reached at about the 301st, the last of the steady ones, so the 120 ms pause shows only
        // as the longest frame.
        runs.Frame("MainMenu", 1, 120f, opening: false, covered: false);
        Assert.Empty(lines.Entries);

        // The new scene's first frame triggers the old run's line but belongs to the new run,
        // which therefore has one frame when it finishes.
        runs.Frame("Fueling", 2, 16f, opening: true, covered: true);
        Assert.Equal("Scene 'MainMenu' ran 304 frames: longest 120.0 ms, 99th percentile 16.8 ms, opening 30.0 ms (covered 25.0, shown 30.0), first shown after 60.0 ms; peak memory 181.4 MB; busiest frame 0 things, 0.0 screens covered", Assert.Single(lines.Entries).Message);

        runs.Finish();
        Assert.Equal("Scene 'Fueling' ran 1 frames: longest 16.0 ms, 99th percentile 16.0 ms, opening 16.0 ms (covered 16.0, shown 0.0), not shown; peak memory 181.4 MB; busiest frame 0 things, 0.0 screens covered", lines.Entries[^1].Message);
    }

    [Fact]
    public void A_reload_of_the_same_scene_is_a_new_run_and_nothing_is_written_twice()
    {
        (SceneRunLog runs, MemoryLogSink lines) = Fixture();
        runs.Frame("CarWash", 4, 20f, opening: true, covered: false);
        // Only the run number differs from the frame before, and that is enough to start a new
        // run. The very long frame must be reported in full, not capped.
        runs.Frame("CarWash", 5, 900_000f, opening: false, covered: false);
        runs.Finish();
        // With no frame since the first Finish, the second has nothing left to write.
        runs.Finish();

        Assert.Equal(
            ["Scene 'CarWash' ran 1 frames: longest 20.0 ms, 99th percentile 20.0 ms, opening 20.0 ms (covered 0.0, shown 20.0), first shown after 20.0 ms; peak memory 181.4 MB; busiest frame 0 things, 0.0 screens covered",
             "Scene 'CarWash' ran 1 frames: longest 900000.0 ms, 99th percentile 900000.0 ms, opening 0.0 ms (covered 0.0, shown 0.0), first shown after 900000.0 ms; peak memory 181.4 MB; busiest frame 0 things, 0.0 screens covered"],
            lines.Entries.Select(e => e.Message));
    }

    [Fact]
    public void The_line_names_the_most_things_and_the_most_screens_any_one_frame_drew()
    {
        (SceneRunLog runs, MemoryLogSink lines) = Fixture();
        runs.Frame("FB_BuildingsRescue", 1, 16f, opening: false, covered: false, new FrameLoad(120, 2.6f));
        runs.Frame("FB_BuildingsRescue", 1, 16f, opening: false, covered: false, new FrameLoad(381, 1.2f));
        runs.Frame("FB_BuildingsRescue", 1, 16f, opening: false, covered: false, new FrameLoad(90, 3.94f));
        // The two peaks are taken separately: 381 things come from the second frame and 3.94
        // screens, printed as 3.9, from the third.
        runs.Finish();

        Assert.EndsWith("; busiest frame 381 things, 3.9 screens covered", Assert.Single(lines.Entries).Message);
    }
}
