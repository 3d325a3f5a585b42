using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Shell;

/// <summary>A pairing number: a spare part and the place on the vehicle it fits carry the same one.</summary>
public sealed class Identity : Component
{
    public int Id;
    public string IdentityName = string.Empty;
    public string Tag = string.Empty;
    public string Type = string.Empty;
}
