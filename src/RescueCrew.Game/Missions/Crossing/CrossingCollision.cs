using RescueCrew.Game.Missions.RoadAccidents;

namespace RescueCrew.Game.Missions.Crossing;

/// <summary>
/// The second mission's crash by collision, for a road with a parked car; the mission's road has none and starts
/// its accident where the girl crosses instead.
/// </summary>
public sealed class CrossingCollision : AccidentCarCollision<CrossingMission>;
