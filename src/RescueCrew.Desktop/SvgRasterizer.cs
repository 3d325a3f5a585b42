using SkiaSharp;
using Svg.Skia;

namespace RescueCrew.Desktop;

/// <summary>Turns an SVG file into straight-alpha RGBA pixels at the size asked for.</summary>
public static class SvgRasterizer
{
    /// <summary>The pixels, row by row, or null with the reason when the file cannot be drawn.</summary>
    public static (byte[]? Pixels, string? Problem) Rasterize(string path, int width, int height)
    {
        if (!File.Exists(path))
        {
            return (null, "file not found");
        }

        try
        {
            using var svg = new SKSvg();
            SKPicture? picture = svg.Load(path);
            if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                return (null, "not a drawable SVG");
            }

            var drawn = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bitmap = new SKBitmap(drawn);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
                canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
                canvas.DrawPicture(picture);
            }

            // The window blends straight alpha, so undo Skia's premultiplication while copying out.
            var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            byte[] pixels = new byte[width * height * 4];
            unsafe
            {
                fixed (byte* target = pixels)
                {
                    if (!bitmap.PeekPixels().ReadPixels(straight, (nint)target, width * 4, 0, 0))
                    {
                        return (null, "could not read the drawn pixels");
                    }
                }
            }

            return (pixels, null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (null, e.Message);
        }
    }
}
