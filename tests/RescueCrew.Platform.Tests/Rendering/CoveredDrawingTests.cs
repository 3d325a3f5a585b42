/*
 * Checks which part of a frame's draw list can be skipped because an opaque panel over the whole
 * screen hides what was drawn earlier. FirstSeen gives the index to start drawing from, Cover the
 * colour of the covering panel or null, and FillsScreen judges a single command. The helpers build
 * commands on the 1280x720 design screen, and the tests place them in short frames where the
 * expected index can be counted off.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Platform.Tests.Rendering;

public class CoveredDrawingTests
{
    private static readonly Vector2 Middle = new(640f, 360f);
    private static readonly Vector2 Screen = new(1280f, 720f);

    private static DrawCommand Picture(string name) => new(DrawKind.Picture, name, Middle, new Vector2(200f, 200f), 0f, Color.White);

    /// <summary>
    /// The centre is nullable because a Vector2 field cannot be a default argument; null stands for
    /// the middle of the screen.
    /// </summary>
    private static DrawCommand Panel(Vector2 size, float alpha = 1f, float rotation = 0f, Vector2? centre = null) =>
        new(DrawKind.FilledRectangle, "Fade", centre ?? Middle, size, rotation, Color.White.WithAlpha(alpha));

    /// <summary>
    /// The number is the expected start index: 2 is where the cover sits in the test's frame, 0
    /// means nothing may be skipped.
    /// </summary>
    public static TheoryData<string, DrawCommand, int> Covers => new()
    {
        { "an opaque whole-screen panel hides what is under it", Panel(Screen), 2 },
        { "a larger one too", Panel(Screen * 2f), 2 },
        { "a fade on its way is see-through", Panel(Screen, alpha: 0.98f), 0 },
        { "a panel short of an edge leaves a strip showing", Panel(Screen - new Vector2(1f, 0f)), 0 },
        { "a turned panel leaves corners showing", Panel(Screen, rotation: 5f), 0 },
        { "a panel off to one side", Panel(Screen, centre: Middle + new Vector2(10f, 0f)), 0 },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Drawing_starts_at_the_last_panel_that_covers_the_whole_screen(string why, DrawCommand cover, int firstSeen)
    {
        DrawCommand[] frame = [Picture("sky"), Picture("truck"), cover, Picture("confetti")];

        Assert.True(firstSeen == CoveredDrawing.FirstSeen(frame), why);
        // Reading "index above 0" as "there is a cover" works here because the cover sits at index
        // 2; a cover at index 0 gives a colour as well.
        Assert.True((firstSeen > 0 ? Color.White : (Color?)null) == CoveredDrawing.Cover(frame), why);
    }

    [Fact]
    public void A_whole_screen_picture_fills_the_screen_unless_it_is_see_through_or_lightens()
    {
        // This backdrop passes on size, position and opacity, so each variant below fails through
        // the one property it changes.
        DrawCommand backdrop = Picture("workshop") with { Size = Screen };

        Assert.True(CoveredDrawing.FillsScreen(backdrop));
        Assert.False(CoveredDrawing.FillsScreen(backdrop with { Additive = true }));
        Assert.False(CoveredDrawing.FillsScreen(backdrop with { Color = Color.White.WithAlpha(0.5f) }));
        Assert.False(CoveredDrawing.FillsScreen(Picture("truck")));

        // A picture never hides what it is drawn over from the frame: only the window knows whether it has see-through pixels.
        Assert.Equal(0, CoveredDrawing.FirstSeen([Picture("sky"), backdrop, Picture("truck")]));
    }

    [Fact]
    public void A_whole_screen_panel_drawn_first_still_gives_the_colour_to_wait_under()
    {
        DrawCommand black = Panel(Screen) with { Color = Color.Black };

        Assert.Equal(Color.Black, CoveredDrawing.Cover([black, Picture("sky")]));
        Assert.Null(CoveredDrawing.Cover([]));
    }

    [Fact]
    public void A_frame_with_nothing_on_top_is_drawn_whole_and_the_last_cover_wins()
    {
        Assert.Equal(0, CoveredDrawing.FirstSeen([Picture("sky"), Picture("truck")]));
        Assert.Equal(0, CoveredDrawing.FirstSeen([]));
        // Panels stand at 1 and 3; the later one hides the earlier, so drawing starts at 3.
        Assert.Equal(3, CoveredDrawing.FirstSeen([Picture("sky"), Panel(Screen), Picture("truck"), Panel(Screen)]));
    }
}
