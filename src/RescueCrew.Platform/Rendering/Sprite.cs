namespace RescueCrew.Platform.Rendering;

/// <summary>
/// A picture from the art catalogue: its name and its size in design pixels (the game is laid out at
/// 1280x720, where one world unit is 72 pixels). The desktop program turns the name into a texture.
/// </summary>
public sealed record Sprite(string Name, float PixelWidth, float PixelHeight)
{
    public const float PixelsPerUnit = 72f;

    public float WorldWidth => PixelWidth / PixelsPerUnit;

    public float WorldHeight => PixelHeight / PixelsPerUnit;
}
