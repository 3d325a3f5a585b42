using Raylib_cs;
using RescueCrew.Platform.Core;

namespace RescueCrew.Desktop;

/// <summary>
/// Textures of the game's pictures, drawn from their SVG files once, at the size the window shows them
/// (again, sharper, if the window grows), and kept drawn between runs. A missing or broken picture shows a
/// checked placeholder and is logged once.
/// </summary>
public sealed class PictureCache(Func<string, string> pathOf, RasterCache kept, EngineLog log) : IDisposable
{
    private const float MaxRasterScale = 2f;

    private readonly Dictionary<string, (Texture2D Texture, float Scale)> textures = [];
    private Texture2D? placeholder;

    /// <param name="designWidth">The picture's size in design pixels.</param>
    /// <param name="viewScale">Real pixels per design pixel in the window now.</param>
    public Texture2D Get(string name, float designWidth, float designHeight, float viewScale)
    {
        // Half steps keep a resize from redrawing every picture on every frame.
        float scale = Math.Clamp(MathF.Ceiling(viewScale * 2f) / 2f, 1f, MaxRasterScale);
        if (textures.TryGetValue(name, out var known) && known.Scale >= scale)
        {
            return known.Texture;
        }

        int width = Math.Max(1, (int)MathF.Round(designWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(designHeight * scale));
        string path = pathOf(name);
        if (kept.TryLoad(path, width, height) is { } keptImage)
        {
            Replace(name, Upload(keptImage), scale);
            Raylib.UnloadImage(keptImage);
            return textures[name].Texture;
        }

        (byte[]? pixels, string? problem) = SvgRasterizer.Rasterize(path, width, height);
        if (pixels == null)
        {
            if (!textures.ContainsKey(name))
            {
                log.Warning($"Picture '{name}' could not be drawn ({problem}); showing a placeholder");
            }

            Texture2D stand = Placeholder();
            textures[name] = (stand, MaxRasterScale);
            return stand;
        }

        Texture2D texture = Upload(pixels, width, height, path);
        Replace(name, texture, scale);
        return texture;
    }

    public void Dispose()
    {
        foreach ((Texture2D texture, _) in textures.Values)
        {
            if (!IsPlaceholder(texture))
            {
                Raylib.UnloadTexture(texture);
            }
        }

        if (placeholder is { } p)
        {
            Raylib.UnloadTexture(p);
        }

        textures.Clear();
    }

    private void Replace(string name, Texture2D texture, float scale)
    {
        if (textures.TryGetValue(name, out var older) && !IsPlaceholder(older.Texture))
        {
            Raylib.UnloadTexture(older.Texture);
        }

        textures[name] = (texture, scale);
    }

    private unsafe Texture2D Upload(byte[] pixels, int width, int height, string svgPath)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            kept.Store(svgPath, image);
            return Upload(image);
        }
    }

    private static Texture2D Upload(Image image)
    {
        Texture2D texture = TextureWithMipmaps(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);

        // Repeating (the default) lets filtering at one edge pick up the opposite edge: a faint line along a picture's top.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// The smaller copies that keep a picture smooth when drawn small are made here rather than by the graphics driver:
    /// a software driver takes a tenth of a second for what this does in a few milliseconds.
    /// </summary>
    public static Texture2D TextureWithMipmaps(Image image)
    {
        Image levels = Raylib.ImageCopy(image);
        Raylib.ImageMipmaps(ref levels);
        Texture2D texture = Raylib.LoadTextureFromImage(levels);
        Raylib.UnloadImage(levels);
        return texture;
    }

    private bool IsPlaceholder(Texture2D texture) => placeholder is { } p && p.Id == texture.Id;

    private Texture2D Placeholder()
    {
        if (placeholder is { } known)
        {
            return known;
        }

        Image checks = Raylib.GenImageChecked(64, 64, 16, 16, new Raylib_cs.Color(255, 105, 180, 255), new Raylib_cs.Color(255, 255, 255, 255));
        Texture2D texture = Raylib.LoadTextureFromImage(checks);
        Raylib.UnloadImage(checks);
        placeholder = texture;
        return texture;
    }
}
