using RescueCrew.Game.Art;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Garage.Vehicles;

/// <summary>The garage pictures of the four vehicles: whole, without wheels, in parts for assembling, and the helicopter's rotor.</summary>
public static class VehiclePictures
{
    public static IReadOnlyList<Sprite> All => [.. VehicleKinds.All.SelectMany(static k => k.Art.Pictures)];
}
