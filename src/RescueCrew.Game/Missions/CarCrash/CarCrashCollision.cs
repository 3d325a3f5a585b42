using RescueCrew.Game.Missions.RoadAccidents;

namespace RescueCrew.Game.Missions.CarCrash;

/// <summary>The first mission's crash into the parked car.</summary>
public sealed class CarCrashCollision : AccidentCarCollision<CarCrashMission>;
