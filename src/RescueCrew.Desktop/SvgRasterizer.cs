using SkiaSharp;
using Svg.Skia;

namespace RescueCrew.Desktop;

/// <summary>Turns an SVG file into straight-alpha RGBA pixels at the size asked for.</summary>
public static class SvgRasterizer
{
    /// <summary>The pixels, row by row, or null with the reason when the file cannot be drawn.</summary>
    public static unsafe (byte[]? Pixels, string? Problem) Rasterize(string path, int width, int height)
    {
        byte[] pixels = new byte[width * height * 4];
        fixed (byte* target = pixels)
        {
            string? problem = RasterizeInto(path, width, height, (nint)target);
            return problem == null ? (pixels, null) : (null, problem);
        }
    }

    /// <summary>
    /// Draws into <paramref name="target"/>, which holds width x height x 4 bytes: native memory lets the window draw a
    /// whole scene's pictures without leaving megabytes of garbage each. Null when drawn, else the reason it could not be.
    /// </summary>
    public static string? RasterizeInto(string path, int width, int height, nint target)
    {
        if (!File.Exists(path))
        {
            return "file not found";
        }

        try
        {
            using var svg = new SKSvg();
            SKPicture? picture = svg.Load(path);
            if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                return "not a drawable SVG";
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
            return bitmap.PeekPixels().ReadPixels(straight, target, width * 4, 0, 0) ? null : "could not read the drawn pixels";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return e.Message;
        }
    }
}
