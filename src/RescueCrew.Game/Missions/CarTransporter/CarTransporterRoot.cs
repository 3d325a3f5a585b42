using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Missions.CarTransporter;

/// <summary>Marks the car transporter level's scene root; it has no behaviour of its own.</summary>
public sealed class CarTransporterRoot : Component
{
}
