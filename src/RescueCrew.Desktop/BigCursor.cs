using System.Numerics;
using Raylib_cs;
using RescueCrew.Game.Parents;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Desktop;

/// <summary>
/// The game's own mouse pointer: a big cartoon glove drawn over everything in place of the desktop's small arrow,
/// its fingertip on the point the child taps, squashed a little while the button is held.
/// </summary>
public sealed class BigCursor(PictureCache pictures)
{
    private const float DesignSize = 72f;
    private const float SmallestSize = 48f;
    private const float PressedScale = 0.9f;

    // The fingertip, in the glove picture's pixels.
    private static readonly Vector2 HotSpot = new(10f, 6f);

    public void Draw(Letterbox box, PointerInput pointer)
    {
        Sprite glove = pointer.IsDown ? ParentsPictures.CursorGlovePressed : ParentsPictures.CursorGlove;
        float size = MathF.Max(SmallestSize, DesignSize * box.Scale) * (pointer.IsDown ? PressedScale : 1f);
        float scale = size / glove.PixelWidth;
        Texture2D texture = pictures.Get(glove.Name, glove.PixelWidth, glove.PixelHeight, scale);

        // The other glove is kept ready, so the first press of each scene does not wait for it.
        Sprite other = pointer.IsDown ? ParentsPictures.CursorGlove : ParentsPictures.CursorGlovePressed;
        pictures.Prepare(other.Name, other.PixelWidth, other.PixelHeight, scale);
        Vector2 corner = box.Offset + pointer.Position - (HotSpot * scale);
        Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, texture.Height), new Rectangle(corner.X, corner.Y, size, size * glove.PixelHeight / glove.PixelWidth), Vector2.Zero, 0f, Color.White);
    }
}
