/*
 * Checks how FrameLoad.Of sums up a list of draw commands: the number of things and the area they
 * cover, in units of one whole view. Positions are the middles of the things, so one at (640, 360)
 * is centred on the view.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Platform.Tests.Rendering;

public class FrameLoadTests
{
    /// <summary>One thing on the 1280x720 view: whole, half off its edge, off it, bigger than it, half filled.</summary>
    [Theory]
    [InlineData(640f, 360f, 1280f, 720f, 1f, 1f)]
    [InlineData(0f, 360f, 1280f, 720f, 1f, 0.5f)]
    [InlineData(-700f, 360f, 1280f, 720f, 1f, 0f)]
    [InlineData(640f, 360f, 2560f, 1440f, 1f, 1f)]
    [InlineData(640f, 360f, 1280f, 720f, 0.5f, 0.5f)]
    [InlineData(100f, 100f, 128f, -72f, 1f, 0.01f)]
    public void A_thing_covers_the_part_of_the_view_it_shows(float x, float y, float width, float height, float fill, float screens)
    {
        // At x = 0 a thing 1280 wide spans -640 to 640, so half shows. The last case has a
        // negative height, yet counts by its size: 128 x 72 of 1280 x 720 is 0.01.
        var thing = new DrawCommand(DrawKind.Picture, "sky", new Vector2(x, y), new Vector2(width, height), 0f, Color.White, fill < 1f ? FillMethod.Horizontal : FillMethod.None, fill);

        FrameLoad load = FrameLoad.Of([thing]);

        Assert.Equal(1, load.Things);
        Assert.Equal(screens, load.ScreensCovered, 3);
    }

    [Fact]
    public void Overlapping_things_each_count_as_each_is_drawn()
    {
        var half = new DrawCommand(DrawKind.Picture, "flame", new Vector2(320f, 360f), new Vector2(640f, 720f), 0f, Color.White);

        FrameLoad load = FrameLoad.Of([half, half, half]);

        // Three halves on the same spot add up to 1.5, as overlap is not taken off.
        Assert.Equal(new FrameLoad(3, 1.5f), load);
    }
}
