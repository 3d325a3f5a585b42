using System.Numerics;
using Raylib_cs;
using RescueCrew.Platform.Rendering;
using GameColor = RescueCrew.Platform.Core.Color;

namespace RescueCrew.Desktop;

/// <summary>Draws the engine's list of things to draw into the letterboxed view of the window.</summary>
public sealed class FrameRenderer(PictureCache pictures, Font font, bool fontIsOwn) : IDisposable
{
    private const float LetterSpacing = 1f;
    private static readonly Color Bars = new(27, 28, 42, 255);

    private const int KeptTexts = 256;
    private const int OutlineSteps = 8;

    private readonly Dictionary<string, (float Width, float Height)> pictureSizes = [];

    // Texts are split into lines once, not every frame; a text that keeps changing (a counter) only refills this.
    private readonly Dictionary<string, string[]> linesOfText = [];

    /// <summary>Tells the renderer each picture's design size, so it can draw it sharp at any window size.</summary>
    public void KnowPicture(Sprite sprite) => pictureSizes[sprite.Name] = (sprite.PixelWidth, sprite.PixelHeight);

    /// <summary>Starts drawing the scene's pictures not on screen yet at their design size in this window, before any of them shows.</summary>
    public void Prepare(IEnumerable<Sprite> scenePictures, Letterbox box)
    {
        foreach (Sprite sprite in scenePictures)
        {
            Prepare(sprite, box);
        }
    }

    /// <summary>Starts drawing one picture that may show later at its design size in this window, unless it is there.</summary>
    public void Prepare(Sprite sprite, Letterbox box)
    {
        (float width, float height) = DesignSize(sprite.Name, new Vector2(sprite.PixelWidth, sprite.PixelHeight));
        pictures.PrepareAhead(sprite.Name, width, height, box.Scale);
    }

    /// <summary>Asks for every picture in the list at the size it is drawn; true when all of them are on the graphics card.</summary>
    public bool Ready(Letterbox box, IReadOnlyList<DrawCommand> commands) => AskFor(box, commands, commands.Count);

    /// <summary>Asks for the pictures among the first <paramref name="count"/> commands; true when all of them are on the card.</summary>
    private bool AskFor(Letterbox box, IReadOnlyList<DrawCommand> commands, int count)
    {
        bool ready = true;
        for (int i = 0; i < count; i++)
        {
            if (commands[i].Kind == DrawKind.Picture)
            {
                (float width, float height) = DesignSize(commands[i].Name, commands[i].Size);
                ready &= pictures.Prepare(commands[i].Name, width, height, DrawnScale(box, commands[i], width, height));
            }
        }

        return ready;
    }

    /// <summary>The view filled with one colour: the cover a scene waits under while its pictures are got ready.</summary>
    public static void DrawCover(Letterbox box, GameColor cover)
    {
        Raylib.ClearBackground(Bars);
        Raylib.DrawRectangleV(box.Offset, box.Size, ToRaylib(cover));
    }

    public void Draw(Letterbox box, GameColor background, IReadOnlyList<DrawCommand> commands)
    {
        int firstSeen = CoveredDrawing.FirstSeen(commands);

        // Pictures under a fade are not drawn, but they will be as it clears: they are got ready at the size they will show.
        AskFor(box, commands, firstSeen);

        Raylib.ClearBackground(Bars);
        Vector2 size = box.Size;
        Raylib.BeginScissorMode((int)box.Offset.X, (int)box.Offset.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        if (!HidesBackground(commands, firstSeen))
        {
            Raylib.DrawRectangleV(box.Offset, size, ToRaylib(background));
        }

        for (int i = firstSeen; i < commands.Count; i++)
        {
            DrawCommand command = commands[i];
            switch (command.Kind)
            {
                case DrawKind.Picture when command.Additive:
                    Raylib.BeginBlendMode(BlendMode.Additive);
                    DrawPicture(box, command);
                    Raylib.EndBlendMode();
                    break;
                case DrawKind.Picture:
                    DrawPicture(box, command);
                    break;
                case DrawKind.FilledRectangle:
                    DrawPanel(box, command);
                    break;
                case DrawKind.Text:
                    DrawText(box, command);
                    break;
            }
        }

        Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        if (fontIsOwn)
        {
            Raylib.UnloadFont(font);
        }
    }

    /// <summary>
    /// The letters drawn in the outline colour all around, under the letters themselves: eight steps round are as
    /// smooth as more at the widths the game uses, and each step is a whole pass over the text.
    /// </summary>
    private void DrawOutline(string line, Vector2 centre, Vector2 origin, DrawCommand c, float fontSize, float width)
    {
        Color outline = ToRaylib(c.OutlineColor);
        for (int step = 0; step < OutlineSteps; step++)
        {
            float angle = step * MathF.Tau / OutlineSteps;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width;
            Raylib.DrawTextPro(font, line, centre + offset, origin, c.Rotation, fontSize, LetterSpacing, outline);
        }
    }

    private string[] LinesOf(string text)
    {
        if (!linesOfText.TryGetValue(text, out string[]? lines))
        {
            if (linesOfText.Count >= KeptTexts)
            {
                linesOfText.Clear();
            }

            lines = text.Split('\n');
            linesOfText[text] = lines;
        }

        return lines;
    }

    private static Color ToRaylib(GameColor c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.A * 255f + 0.5f, 0f, 255f));

    /// <summary>The shown part of a rectangle when it is only partly filled, as fractions of its width and height.</summary>
    private static (float Left, float Top, float Width, float Height) Shown(DrawCommand c) => c.FillMethod switch
    {
        FillMethod.Horizontal => (0f, 0f, c.Fill, 1f),
        FillMethod.Vertical => (0f, 1f - c.Fill, 1f, c.Fill),
        _ => (0f, 0f, 1f, 1f),
    };

    private void DrawPicture(Letterbox box, DrawCommand c)
    {
        (float designWidth, float designHeight) = DesignSize(c.Name, c.Size);
        Texture2D texture = pictures.Get(c.Name, designWidth, designHeight, DrawnScale(box, c, designWidth, designHeight));
        (float left, float top, float width, float height) = Shown(c);
        if (width <= 0f || height <= 0f)
        {
            return;
        }

        var source = new Rectangle(texture.Width * left, texture.Height * top, texture.Width * width * (c.FlipX ? -1f : 1f), texture.Height * height);
        Vector2 full = c.Size * box.Scale;
        Vector2 centre = box.DesignToWindow(c.Center);
        var dest = new Rectangle(centre.X, centre.Y, full.X * width, full.Y * height);
        var origin = new Vector2(full.X / 2f - full.X * left, full.Y / 2f - full.Y * top);
        Raylib.DrawTexturePro(texture, source, dest, origin, c.Rotation, ToRaylib(c.Color));
    }

    /// <summary>Whether the first thing drawn fills the view by itself, so the background colour would be painted for nothing.</summary>
    private bool HidesBackground(IReadOnlyList<DrawCommand> commands, int firstSeen)
    {
        if (firstSeen >= commands.Count || !CoveredDrawing.FillsScreen(commands[firstSeen]))
        {
            return false;
        }

        DrawCommand bottom = commands[firstSeen];
        return bottom.Kind == DrawKind.FilledRectangle || (bottom.Kind == DrawKind.Picture && pictures.IsOpaque(bottom.Name));
    }

    private (float Width, float Height) DesignSize(string name, Vector2 drawnSize) => pictureSizes.TryGetValue(name, out var known) ? known : (drawnSize.X, drawnSize.Y);

    private static float DrawnScale(Letterbox box, in DrawCommand c, float designWidth, float designHeight) => box.Scale * Math.Max(c.Size.X / designWidth, c.Size.Y / designHeight);

    private static void DrawPanel(Letterbox box, DrawCommand c)
    {
        (float left, float top, float width, float height) = Shown(c);
        Vector2 full = c.Size * box.Scale;
        Vector2 centre = box.DesignToWindow(c.Center);
        var dest = new Rectangle(centre.X, centre.Y, full.X * width, full.Y * height);
        var origin = new Vector2(full.X / 2f - full.X * left, full.Y / 2f - full.Y * top);
        Raylib.DrawRectanglePro(dest, origin, c.Rotation, ToRaylib(c.Color));
    }

    private void DrawText(Letterbox box, DrawCommand c)
    {
        string[] lines = LinesOf(c.Text!);
        float fontSize = c.FontSize * box.Scale;
        float lineHeight = fontSize * 1.15f;
        Vector2 centre = box.DesignToWindow(c.Center);
        float halfWidth = c.Size.X * box.Scale / 2f;
        float top = -lineHeight * lines.Length / 2f;
        Color tint = ToRaylib(c.Color);
        for (int i = 0; i < lines.Length; i++)
        {
            Vector2 measured = Raylib.MeasureTextEx(font, lines[i], fontSize, LetterSpacing);
            float x = c.Alignment switch
            {
                TextAlignment.Left => -halfWidth,
                TextAlignment.Right => halfWidth - measured.X,
                _ => -measured.X / 2f,
            };

            // The origin is the line's offset from the middle, so rotated text turns about the middle.
            var origin = new Vector2(-x, -(top + i * lineHeight + (lineHeight - fontSize) / 2f));
            if (c.OutlineWidth > 0f)
            {
                DrawOutline(lines[i], centre, origin, c, fontSize, c.OutlineWidth * box.Scale);
            }

            Raylib.DrawTextPro(font, lines[i], centre, origin, c.Rotation, fontSize, LetterSpacing, tint);
        }
    }
}
