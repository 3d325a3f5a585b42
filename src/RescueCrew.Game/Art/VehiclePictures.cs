using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Art;

/// <summary>The garage pictures of the four vehicles: whole, without wheels, and in parts for assembling.</summary>
public static class VehiclePictures
{
    public static IReadOnlyList<Sprite> All => [.. VehicleArt.All.SelectMany(static v => v.Pictures), VehicleArtCatalogue.HelicopterRotor];
}
