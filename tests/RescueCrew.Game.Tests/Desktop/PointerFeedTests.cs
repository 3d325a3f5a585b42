using System.Numerics;
using RescueCrew.Desktop.Taps;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Parents;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Tests.Desktop;

/// <summary>The mouse reaches the main menu's padlock (which opens the parental gate) as the window hands it over, frame by frame.</summary>
public sealed class PointerFeedTests
{
    private readonly TestGame game = new(SceneNames.MainMenu);
    private readonly PointerFeed feed;
    private readonly Vector2 padlock;

    public PointerFeedTests()
    {
        game.Driver.Frame();
        feed = new PointerFeed(game.Engine.Pointer);
        padlock = game.Driver.ScreenPointOf(game.Driver.Find("ParentsButton"));
    }

    private bool GateOpen => game.Driver.IsShown(ParentalGate.ObjectName);

    // The test screen is the design's size, so a window that size shows the picture with no bars.
    private static readonly Letterbox NoBars = Letterbox.Fit(ViewScreen.DesignWidth, ViewScreen.DesignHeight);

    /// <summary>One frame: the mouse where it is in the window, the button's changes since the last frame.</summary>
    private void Frame(Vector2 at, bool[] changes, bool overWindow = true, Letterbox? picture = null)
    {
        feed.Feed(at, picture ?? NoBars, changes, overWindow);
        game.Driver.Frame();
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_tap()
    {
        Frame(padlock, [true, false]);
        game.Driver.RunFor(0.2f);

        Assert.True(GateOpen);
        Assert.False(game.Engine.Pointer.IsDown);
    }

    [Fact]
    public void A_press_held_over_frames_is_a_tap_when_it_comes_up_and_the_finger_follows_the_mouse_meanwhile()
    {
        Frame(padlock + new Vector2(200f, 200f), []);
        Frame(padlock, [true]);
        Frame(padlock + new Vector2(3f, 2f), []);
        Assert.True(game.Engine.Pointer.IsDown);
        Assert.Equal(padlock + new Vector2(3f, 2f), game.Engine.Pointer.Position);
        Assert.False(GateOpen);

        Frame(padlock + new Vector2(3f, 2f), [false]);
        game.Driver.RunFor(0.2f);

        Assert.True(GateOpen);
    }

    [Fact]
    public void Every_change_counts_in_order_so_a_tap_then_a_press_leaves_the_finger_down()
    {
        Frame(padlock, [true, false, true]);

        Assert.True(game.Engine.Pointer.IsDown);
    }

    [Fact]
    public void A_press_made_off_the_window_is_not_the_childs_and_neither_is_its_release()
    {
        Frame(padlock, [true], overWindow: false);
        Assert.False(game.Engine.Pointer.IsDown);

        Frame(padlock, [false]);
        Frame(padlock, [false, false]);
        game.Driver.RunFor(0.2f);

        Assert.False(GateOpen);
        Assert.False(game.Engine.Pointer.IsDown);
    }

    // A window wider than the picture: 960 pixels of black bar on either side of it.
    [Theory]
    [InlineData(-40f, 300f)]
    [InlineData(1280f + 400f, 300f)]
    [InlineData(1280f + 960f - 1f, 719f)]
    public void A_press_on_the_bars_beside_the_picture_is_ignored(float viewX, float viewY)
    {
        Letterbox wide = Letterbox.Fit(ViewScreen.DesignWidth * 2.5f, ViewScreen.DesignHeight);
        Vector2 onBar = new Vector2(viewX, viewY) + wide.Offset;

        Frame(onBar, [true], picture: wide);

        Assert.False(game.Engine.Pointer.IsDown);
        Frame(padlock + wide.Offset, [false, true, false], picture: wide);
        game.Driver.RunFor(0.2f);
        Assert.True(GateOpen);
    }

    [Fact]
    public void A_finger_dragged_onto_a_bar_stays_at_the_pictures_edge()
    {
        Letterbox wide = Letterbox.Fit(ViewScreen.DesignWidth * 2.5f, ViewScreen.DesignHeight);
        Frame(padlock + wide.Offset, [true], picture: wide);

        Frame(new Vector2(wide.Offset.X + 1280f + 500f, padlock.Y), [], picture: wide);

        Assert.True(game.Engine.Pointer.IsDown);
        Assert.Equal(new Vector2(1280f, padlock.Y), game.Engine.Pointer.Position);
    }
}
