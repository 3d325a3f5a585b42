using RescueCrew.Platform.Storage;

namespace RescueCrew.Platform.Core;

public sealed record EngineOptions
{
    /// <summary>Seed of the shared random generator; none for a different game every run.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>
    /// A component that throws is logged and the game goes on. The desktop program keeps this on
    /// so a child never sees a crash; tests turn it off so that faults fail loudly.
    /// </summary>
    public bool CatchComponentErrors { get; init; } = true;

    public EngineLog? Log { get; init; }

    /// <summary>Where progress is saved; an in-memory store when none is given.</summary>
    public IPreferenceStore? Preferences { get; init; }
}
