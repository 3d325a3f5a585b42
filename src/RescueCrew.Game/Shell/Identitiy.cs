using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Shell;

/// <summary>A pairing number: a spare part and the place on the vehicle it fits carry the same one.</summary>
public sealed class Identitiy : Component
{
    public int _id;
    public string _name = string.Empty;
    public string _tag = string.Empty;
    public string type = string.Empty;
}
