/*
 * Checks how the driver advances the engine and finds objects, mostly by counting the frames
 * played. The test framework creates the class anew for each test case, so each starts with its
 * own engine at frame zero. Frame counts rest on the driver's default step of a sixtieth of a
 * second, except where a test passes its own step.
 */
using RescueCrew.Driver;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Driver;

public class GameDriverTests
{
    private readonly Engine engine = new(new EngineOptions { CatchComponentErrors = false, RandomSeed = 1 });

    /// <summary>
    /// A part of a frame is rounded up to a whole one: 0.01 seconds is 0.6 of a frame and plays 1,
    /// while zero seconds plays none.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 0)]
    public void RunFor_plays_whole_frames_covering_the_time(float seconds, int frames)
    {
        var driver = new GameDriver(engine);

        driver.RunFor(seconds);

        Assert.Equal(frames, engine.Time.FrameCount);
    }

    [Fact]
    public void RunUntil_stops_at_the_first_frame_the_condition_holds()
    {
        var driver = new GameDriver(engine);

        driver.RunUntil(() => engine.Time.FrameTime >= 0.5, "half a second");

        Assert.Equal(30, engine.Time.FrameCount);
    }

    [Fact]
    public void RunUntil_time_out_names_what_was_awaited_and_where()
    {
        // A scene is loaded so that the error has a place to name.
        engine.Catalogue.Register("Garage", _ => { });
        engine.Scenes.LoadScene("Garage");
        var driver = new GameDriver(engine);

        var error = Assert.Throws<DriverException>(() => driver.RunUntil(() => false, "the shower to come in", timeoutSeconds: 2f));

        Assert.Contains("the shower to come in", error.Message);
        Assert.Contains("'Garage'", error.Message);
        // The two seconds are played in full before the driver gives up: 2 × 60 = 120 frames.
        Assert.Equal(120, engine.Time.FrameCount);
    }

    [Fact]
    public void A_play_through_ends_quietly_before_the_first_frame_its_stop_condition_holds_at()
    {
        var driver = new GameDriver(engine);
        var reached = new List<string>();

        // RunFor plays 60 frames, then the endless wait is cut short at frame 90. The stop leaves
        // the script at that point, so "the end" is not recorded, and Play returns false instead
        // of throwing.
        bool finished = driver.Play(
            d =>
            {
                d.RunFor(1f);
                reached.Add("a second in");
                d.RunUntil(() => false, "something that never comes", timeoutSeconds: 60f);
                reached.Add("the end");
            },
            stopWhen: () => engine.Time.FrameCount >= 90);

        Assert.False(finished);
        Assert.Equal(["a second in"], reached);
        Assert.Equal(90, engine.Time.FrameCount);

        // Its condition, still true, no longer stops the driver once that play-through is over.
        driver.Frames(10);
        Assert.Equal(100, engine.Time.FrameCount);
        Assert.True(driver.Play(d => d.Frames(5), stopWhen: () => false));
        Assert.Equal(105, engine.Time.FrameCount);
    }

    [Fact]
    public void Find_sees_only_what_is_shown_and_says_when_the_object_is_hidden()
    {
        SceneObject blower = engine.CreateObject("blower");
        var driver = new GameDriver(engine);
        Assert.Same(blower, driver.Find("blower"));

        blower.SetActive(false);

        var error = Assert.Throws<DriverException>(() => driver.Find("blower"));
        Assert.Contains("hidden", error.Message);
        // FindAny also returns a hidden object, but still throws for a name that does not exist.
        Assert.Same(blower, driver.FindAny("blower"));
        Assert.Throws<DriverException>(() => driver.FindAny("towel"));
    }

    [Fact]
    public void A_custom_frame_step_sees_every_frame()
    {
        var seen = new List<float>();
        // The given step takes the place of the driver's own, so it has to call engine.Step itself
        // or engine time would stand still.
        var driver = new GameDriver(engine, dt => { seen.Add(dt); engine.Step(dt); }, frameSeconds: 0.05f);

        driver.RunFor(0.2f);

        Assert.Equal([0.05f, 0.05f, 0.05f, 0.05f], seen);
    }
}
