using System.Numerics;

namespace RescueCrew.Game.Garage.Vehicles;

/// <summary>Where a tyre sits in a vehicle picture: its centre and diameter in the picture's pixels.</summary>
public sealed record Wheel(Vector2 Centre, float Diameter);
