/*
 * Checks where the game window opens, given the remembered place, if any, and the monitors now
 * attached. Place is called with made-up monitors and its answer is held against the part of the
 * monitor that WindowPlacement.Usable allows. The cases run from a first start, through a
 * remembered window that fits, is too large or hangs over an edge, to one whose monitor has gone.
 */
using RescueCrew.Desktop.Placement;

namespace RescueCrew.Game.Tests.Desktop;

public sealed class WindowPlacementTests
{
    private const int DesignWidth = 1280;
    private const int DesignHeight = 720;

    private static readonly ScreenArea Small = new(0, 0, 800, 600);
    private static readonly ScreenArea Laptop = new(0, 0, 1366, 768);
    private static readonly ScreenArea Big = new(0, 0, 1920, 1080);
    private static readonly ScreenArea RightOfBig = new(1920, 0, 1280, 1024);

    private static ScreenArea Place(ScreenArea? remembered, params ScreenArea[] monitors) =>
        WindowPlacement.Place(remembered, monitors, DesignWidth, DesignHeight);

    /// <summary>
    /// A window larger than the usable area fails as well, because the upper bound then drops below
    /// the lower one.
    /// </summary>
    private static void AssertInside(ScreenArea window, ScreenArea monitor)
    {
        ScreenArea usable = WindowPlacement.Usable(monitor);
        Assert.InRange(window.X, usable.X, usable.X + usable.Width - window.Width);
        Assert.InRange(window.Y, usable.Y, usable.Y + usable.Height - window.Height);
    }

    /// <summary>
    /// Small and RightOfBig are limited by width: 800 gives 768, and 768 * 9 / 16 is 432. Laptop is
    /// limited by height: 672 * 16 / 9 is 1194.67, cut to 1194. Big has room for the full design
    /// size.
    /// </summary>
    public static TheoryData<ScreenArea, int, int> Monitors => new()
    {
        { Small, 768, 432 },
        { Laptop, 1194, 672 },
        { Big, 1280, 720 },
        { RightOfBig, 1248, 702 },
    };

    [Theory]
    [MemberData(nameof(Monitors))]
    public void The_first_window_is_the_games_size_or_smaller_to_fit_the_monitor_and_keeps_16_by_9(ScreenArea monitor, int width, int height)
    {
        ScreenArea window = Place(null, monitor);

        Assert.Equal((width, height), (window.Width, window.Height));
        // One decimal is enough, since cutting to whole pixels makes 1194 by 672 slightly narrower
        // than 16 by 9.
        Assert.Equal(16f / 9f, window.Width / (float)window.Height, 1);
        AssertInside(window, monitor);

        // In the middle, to the pixel.
        ScreenArea usable = WindowPlacement.Usable(monitor);
        // This is the left gap minus the right gap; an odd number of spare pixels leaves them one
        // apart.
        Assert.InRange(window.X - usable.X - (usable.X + usable.Width - window.X - window.Width), -1, 1);
    }

    [Fact]
    public void A_remembered_window_that_still_fits_opens_where_it_was_on_whichever_monitor()
    {
        var onRight = new ScreenArea(2100, 200, 900, 500);
        var onLeft = new ScreenArea(300, 150, 1000, 700);

        Assert.Equal(onRight, Place(onRight, Big, RightOfBig));
        Assert.Equal(onLeft, Place(onLeft, Big, RightOfBig));
    }

    [Fact]
    public void A_remembered_window_larger_than_its_monitor_now_is_shrunk_to_fit_keeping_its_shape()
    {
        // The shape kept is the window's own 2 to 1, not the game's: 1800 by 900 scaled to a width
        // of 768 is 384 high.
        ScreenArea window = Place(new ScreenArea(40, 60, 1800, 900), Small);

        Assert.Equal(768, window.Width);
        Assert.Equal(384, window.Height);
        AssertInside(window, Small);
    }

    /// <summary>
    /// On the 800 by 600 monitor the first row passes the right and bottom edges, the second the
    /// left, the third the bottom. Only the position may change.
    /// </summary>
    [Theory]
    [InlineData(500, 300)]
    [InlineData(-300, 100)]
    [InlineData(100, 550)]
    public void A_remembered_window_hanging_over_an_edge_is_moved_onto_the_monitor(int x, int y)
    {
        ScreenArea window = Place(new ScreenArea(x, y, 640, 360), Small);

        Assert.Equal((640, 360), (window.Width, window.Height));
        AssertInside(window, Small);
    }

    [Fact]
    public void A_remembered_window_on_a_monitor_that_is_gone_opens_fitted_on_the_first()
    {
        // The old size is dropped along with the place: 900 by 500 merely shrunk would not give
        // the 768 by 432 of a first start.
        Assert.Equal(Place(null, Small), Place(new ScreenArea(2100, 200, 900, 500), Small));
    }
}
