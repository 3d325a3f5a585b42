using System.Numerics;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Garage.Vehicles;

/// <summary>A part of a vehicle for assembling: its picture and where its top left corner sits in the vehicle picture.</summary>
public sealed record VehiclePart(Sprite Picture, Vector2 TopLeft);
