using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Flow;

/// <summary>
/// One mission of a line: the scene played, the vehicle the garage prepares, its card on the line's selection,
/// and (ambulance) the surgery variant.
/// </summary>
public sealed record Mission(string LevelName, int Vehicle, Sprite Card, int SurgeryNumber = 0);
