using System.Numerics;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// How a drivable side-view car is made: its picture and where the tyres sit in it, its size on the road, the
/// solid parts of its body (pixel rectangles of the picture; by default one box above the wheels), how it drives,
/// its engine's sound and where its exhaust puffs come out.
/// </summary>
public sealed record SideViewCar(
    string Name,
    Sprite Picture,
    IReadOnlyList<Wheel> Wheels,
    float Scale,
    string EngineClip)
{
    public IReadOnlyList<(Vector2 TopLeft, Vector2 Size)>? Hull { get; init; }

    public float BodyMass { get; init; } = 3f;

    public float WheelMass { get; init; } = 0.6f;

    public float MaxVelocity { get; init; } = 4f;

    public float EnginePower { get; init; } = 26f;

    public Vector2 CenterOfMass { get; init; } = new(0.25f, 0.35f);

    public bool IsFrontWheelDrive { get; init; }

    /// <summary>Pushes a third wheel, the second from the back.</summary>
    public bool IsTruck { get; init; }

    /// <summary>The end of the exhaust pipe in the picture, in pixels; by default low at the back.</summary>
    public Vector2? Exhaust { get; init; }

    /// <summary>Which way the exhaust blows, in degrees (0 forward, 90 up): by default backwards and a little up.</summary>
    public float ExhaustDirection { get; init; } = 165f;

    public Vector2 ExhaustPoint => Exhaust ?? new Vector2(Picture.PixelWidth * 0.03f, Picture.PixelHeight * 0.8f);

    /// <summary>The picture's size in world units before the car's scale.</summary>
    public Vector2 Size => new Vector2(Picture.PixelWidth, Picture.PixelHeight) / Sprite.PixelsPerUnit;

    /// <summary>A point of the picture as an offset from its middle, y up, in world units before the car's scale.</summary>
    public Vector2 FromCentre(Vector2 pixel) =>
        new Vector2(pixel.X - (Picture.PixelWidth / 2f), (Picture.PixelHeight / 2f) - pixel.Y) / Sprite.PixelsPerUnit;
}
