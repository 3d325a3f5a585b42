using RescueCrew.Platform.Core;

namespace RescueCrew.Services;

/// <summary>What the game asked of one mediated banner. The desktop draws no banner; this is only kept to be read.</summary>
public sealed class HouseBannerState
{
    internal HouseBannerState(BannerPosition position)
    {
        Position = position;
    }

    public BannerPosition Position { get; internal set; }

    public Color? Background { get; internal set; }

    public bool IsShown { get; internal set; }
}
