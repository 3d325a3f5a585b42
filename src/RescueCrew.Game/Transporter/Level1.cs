using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Transporter;

/// <summary>Marks the car transporter level's scene root; it has no behaviour of its own.</summary>
public sealed class Level1 : Component
{
}
