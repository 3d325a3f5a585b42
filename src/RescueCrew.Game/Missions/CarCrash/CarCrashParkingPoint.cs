using RescueCrew.Game.Missions.RoadAccidents;

namespace RescueCrew.Game.Missions.CarCrash;

/// <summary>The first mission's places: next to the patient and at the hospital.</summary>
public sealed class CarCrashParkingPoint : AccidentParkingPoint<CarCrashMission>;
