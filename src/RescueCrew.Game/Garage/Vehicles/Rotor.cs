using System.Numerics;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Garage.Vehicles;

/// <summary>A rotor drawn on its own so that it can spin: its picture, with the hub in the middle, and where the hub sits in the vehicle picture.</summary>
public sealed record Rotor(Sprite Picture, Vector2 Hub);
