using RescueCrew.Platform.Core;
using RescueCrew.Services;

namespace RescueCrew.Game.Services;

/// <summary>The outside services the game talks to, set up by the program (local stand-ins on the desktop, recorders in tests).</summary>
public sealed record GameServices(
    IAdMediationService Mediation,
    IFallbackAdNetwork Fallback,
    IRemoteConfiguration Remote,
    IUsageAnalytics Usage,
    AdSettings Ads);
