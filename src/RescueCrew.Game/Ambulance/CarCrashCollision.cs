namespace RescueCrew.Game.Ambulance;

/// <summary>The first mission's crash into the parked car.</summary>
public sealed class CarCrashCollision : AccidentCarCollision<CarCrashRescue>;
