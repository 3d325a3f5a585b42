using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Shell;

/// <summary>A pairing number: a spare part and the place on the vehicle it fits carry the same one.</summary>
public sealed class Identity : Component
{
    public int Id;
}
