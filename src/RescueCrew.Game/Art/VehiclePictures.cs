using RescueCrew.Game.Garage;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Art;

/// <summary>The garage pictures of the four vehicles: whole, without wheels, in parts for assembling, and the helicopter's rotor.</summary>
public static class VehiclePictures
{
    public static IReadOnlyList<Sprite> All => [.. VehicleKinds.All.SelectMany(static k => k.Art.Pictures)];
}
