using RescueCrew.Game.Garage.Vehicles;

namespace RescueCrew.Game.Flow;

/// <summary>One mission of a line: the scene played, the vehicle the garage prepares, and (ambulance) the surgery variant.</summary>
public sealed record Mission(string LevelName, int Vehicle, int SurgeryNumber = 0);
