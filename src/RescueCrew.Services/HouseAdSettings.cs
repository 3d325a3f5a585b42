namespace RescueCrew.Services;

/// <summary>How the house-ad stand-ins behave: how fast they answer, and which failures they act out.</summary>
public sealed record HouseAdSettings
{
    /// <summary>Off: nothing ever becomes ready, loads fail with "ads switched off", no card is shown.</summary>
    public bool Enabled { get; init; } = true;

    public float InitializeDelaySeconds { get; init; } = 0.5f;

    public float LoadDelaySeconds { get; init; } = 1f;

    /// <summary>The first this many load attempts of each kind (interstitial, rewarded) fail.</summary>
    public int FailingLoads { get; init; }

    public bool FailLoadsAlways { get; init; }

    /// <summary>A show of a ready ad fails with a display-failed notification, and the ad is used up.</summary>
    public bool FailDisplay { get; init; }

    /// <summary>How long an interstitial card stays.</summary>
    public float CardSeconds { get; init; } = 4f;

    public float RewardedCardSeconds { get; init; } = 6f;

    /// <summary>The automatic presenter closes rewarded cards halfway instead of letting them play to the end.</summary>
    public bool RewardedClosedEarly { get; init; }
}
