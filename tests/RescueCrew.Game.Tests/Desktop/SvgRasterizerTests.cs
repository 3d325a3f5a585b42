/*
 * Checks that an SVG file becomes a pixel buffer of the size asked for, or null pixels with a
 * reason when it cannot be drawn.
 */
using RescueCrew.Desktop;

namespace RescueCrew.Game.Tests.Desktop;

public class SvgRasterizerTests
{
    [Fact]
    public void A_picture_is_drawn_at_the_size_asked_with_straight_alpha()
    {
        (byte[]? pixels, string? problem) = SvgRasterizer.Rasterize(GameAssets.Picture("button_play"), 100, 100);

        Assert.Null(problem);
        Assert.Equal(100 * 100 * 4, pixels!.Length);
        // Four bytes a pixel, row by row: row 50, column 50 starts at byte 20,200. Alpha is the
        // fourth byte, so the middle must be opaque and the top left corner, at byte 3,
        // transparent.
        int middle = (50 * 100 + 50) * 4;
        Assert.Equal(255, pixels[middle + 3]);
        Assert.Equal(0, pixels[3]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'")]
    [InlineData("not a picture at all")]
    public void A_broken_picture_gives_a_reason_instead_of_pixels(string content)
    {
        // The random name keeps cases that run at the same time off each other's file.
        string path = Path.Combine(Path.GetTempPath(), $"broken-{Guid.NewGuid():N}.svg");
        File.WriteAllText(path, content);
        try
        {
            (byte[]? pixels, string? problem) = SvgRasterizer.Rasterize(path, 64, 64);

            Assert.Null(pixels);
            Assert.False(string.IsNullOrWhiteSpace(problem));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_missing_picture_gives_a_reason()
    {
        (byte[]? pixels, string? problem) = SvgRasterizer.Rasterize("/nowhere/picture.svg", 10, 10);

        Assert.Null(pixels);
        Assert.Equal("file not found", problem);
    }
}
