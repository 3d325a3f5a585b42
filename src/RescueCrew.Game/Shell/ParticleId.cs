using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Shell;

/// <summary>The number of a fire, read by the counters when water hits it.</summary>
public sealed class ParticleId : Component
{
    public int Number;
}
