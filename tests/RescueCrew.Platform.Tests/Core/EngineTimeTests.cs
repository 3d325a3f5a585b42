/*
 * Checks how real time becomes frame time and fixed steps. Step first limits the real time, then
 * applies TimeScale, and the scaled time is used up in fixed steps of 0.02 s, with the remainder
 * carried to later frames.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

public sealed class EngineTimeTests
{
    private readonly Engine engine = TestEngine.Create();

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void One_second_at_60_fps_brings_a_fixed_step_every_50th_of_a_scaled_second(float timeScale, int fixedSteps)
    {
        FrameCounter counter = engine.CreateObject("Clock").AddComponent<FrameCounter>();
        engine.Time.TimeScale = timeScale;

        engine.StepFrames(60);

        Assert.Equal(fixedSteps, counter.FixedSteps);
        // A fixed step is told 0.02 s whatever the time scale; the scale changes only how many
        // steps there are.
        Assert.Equal(fixedSteps * 0.02, counter.FixedSeconds, 4);
        Assert.Equal(60, counter.Updates);
        Assert.Equal(timeScale, counter.UpdateSeconds, 4);
        Assert.Equal(timeScale, engine.Time.FrameTime, 4);
        Assert.Equal(1.0, engine.Time.UnscaledTime, 4);
    }

    [Theory]
    [InlineData(1f / 60f, 1f / 60f)]
    [InlineData(5f, 1f / 3f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(-1f, 0f)]
    public void A_frame_is_never_longer_than_a_third_of_a_second(float realSeconds, float frameSeconds)
    {
        engine.Time.TimeScale = 2f;

        engine.Step(realSeconds);

        Assert.Equal(frameSeconds, engine.Time.UnscaledDeltaTime, 5);
        // The limit applies before the scale: 5 s is cut to 1/3 s and then doubled to 2/3 s.
        // Infinite and negative times count as 0.
        Assert.Equal(frameSeconds * 2f, engine.Time.DeltaTime, 5);
    }

    [Fact]
    public void A_stalled_frame_brings_only_the_fixed_steps_of_a_third_of_a_second()
    {
        FrameCounter counter = engine.CreateObject("Clock").AddComponent<FrameCounter>();

        engine.Step(10f);

        // 1/3 s holds 16 whole steps of 0.02 s, with about 0.013 s left over.
        Assert.Equal(16, counter.FixedSteps);
    }
}
