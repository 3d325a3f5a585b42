using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Garage.Vehicles;

/// <summary>
/// How one vehicle is drawn in the garage: whole, without its wheels (which spin as separate tyres), and as a
/// base with four parts to fit, and the rotor of a vehicle that has one. Positions are pixels of the vehicle
/// picture from its top left corner.
/// </summary>
public sealed record VehicleArt(
    string Key,
    Vector2 Size,
    IReadOnlyList<VehiclePart> Parts,
    IReadOnlyList<Wheel> Wheels,
    Vector2 FuelInlet,
    Vector2? WaterInlet)
{
    public Rotor? Rotor { get; init; }

    public Sprite Whole => new($"garage_{Key}", Size.X, Size.Y);

    public Sprite Body => new($"garage_{Key}_body", Size.X, Size.Y);

    public Sprite Base => new($"assembly_{Key}_base", Size.X, Size.Y);

    public IEnumerable<Sprite> Pictures => [Whole, Body, Base, .. Parts.Select(static p => p.Picture), .. Rotor is { } rotor ? [rotor.Picture] : Array.Empty<Sprite>()];

    /// <summary>A point of the picture as an offset from its middle, y up, as widgets are placed.</summary>
    public Vector2 FromCentre(Vector2 pixel) => new(pixel.X - Size.X / 2f, Size.Y / 2f - pixel.Y);

    /// <summary>Where a part's middle sits, as an offset from the vehicle picture's middle.</summary>
    public Vector2 PartCentre(VehiclePart part) =>
        FromCentre(part.TopLeft + new Vector2(part.Picture.PixelWidth, part.Picture.PixelHeight) / 2f);
}
