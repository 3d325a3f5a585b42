namespace RescueCrew.Game.Ambulance;

/// <summary>The first mission's places: next to the patient and at the hospital.</summary>
public sealed class CarCrashParkingPoint : AccidentParkingPoint<CarCrashRescue>;
