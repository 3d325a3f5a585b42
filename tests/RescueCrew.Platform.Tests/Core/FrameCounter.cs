using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

/// <summary>Counts fixed steps and frames and adds up the time each one was told had passed.</summary>
internal sealed class FrameCounter : Component
{
    public int FixedSteps { get; private set; }

    public int Updates { get; private set; }

    public double FixedSeconds { get; private set; }

    public double UpdateSeconds { get; private set; }

    protected internal override void FixedUpdate()
    {
        FixedSteps++;
        FixedSeconds += Time.DeltaTime;
    }

    protected internal override void Update()
    {
        Updates++;
        UpdateSeconds += Time.DeltaTime;
    }
}
