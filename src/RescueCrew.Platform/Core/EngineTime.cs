namespace RescueCrew.Platform.Core;

/// <summary>
/// The engine's clock. Frame time and the fixed step are both scaled by <see cref="TimeScale"/>;
/// inside a fixed step <see cref="DeltaTime"/> is the fixed step itself.
/// </summary>
public sealed class EngineTime
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Longest frame the clock accepts, so that a stall does not turn into a burst of fixed steps.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float timeScale = 1f;
    private float frameDelta;
    private double fixedAccumulator;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    public double FrameTime { get; private set; }

    public double FixedTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    internal void BeginFrame(float unscaledSeconds)
    {
        float clamped = float.IsFinite(unscaledSeconds) ? Math.Clamp(unscaledSeconds, 0f, MaximumDeltaTime) : 0f;
        UnscaledDeltaTime = clamped;
        UnscaledTime += clamped;
        frameDelta = clamped * timeScale;
        FrameTime += frameDelta;
        fixedAccumulator += frameDelta;
        FrameCount++;
    }

    /// <summary>Takes the next fixed step out of the time this frame brought, if enough has gathered.</summary>
    internal bool TryBeginFixedStep()
    {
        // The small allowance keeps float frame times such as 1/50 s from drifting a step behind.
        if (fixedAccumulator + 1e-7 < FixedDeltaTime)
        {
            return false;
        }

        fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
