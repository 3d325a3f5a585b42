/*
 * Plays a finger on buttons and checks two results: the names that listeners add to the shared
 * presses list, and the button's PressScale. Most tests use the stage helpers, which take canvas
 * positions; the first uses the raw pointer, which takes screen pixels and needs a later step
 * before anything happens. xUnit builds a new instance of the class for each test case, so the
 * stage and the list start fresh.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tests.UI;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Input;

/// <summary>A press counts when the finger goes down and comes up over the same button, and the button shows it is held.</summary>
public sealed class PressAndReleaseTests
{
    private static readonly Vector2 Size = new(160f, 80f);
    private static readonly Vector2 Left = new(-200f, 0f);
    private static readonly Vector2 Right = new(200f, 0f);
    private static readonly Vector2 Nowhere = new(0f, 300f);

    private readonly UiStage stage = new();
    private readonly List<string> presses = [];

    [Fact]
    public void A_tap_runs_every_listener_once_at_the_start_of_the_next_frame()
    {
        Button button = stage.Button("Go", stage.Canvas, Left, Size, presses);
        button.AddListener(() => presses.Add("second listener"));
        Vector2 screen = stage.ScreenPoint(Left);

        stage.Engine.Pointer.Press(screen);
        stage.Engine.Pointer.Release(screen);

        // The raw pointer calls only queue the tap; listeners wait for a step.
        Assert.Empty(presses);

        // Half a second spans many frames, so a tap handled again in a later frame would show as
        // extra entries.
        stage.Run(0.5f);

        Assert.Equal(["Go", "second listener"], presses);
    }

    [Fact]
    public void Pressing_one_button_and_lifting_over_another_presses_neither()
    {
        stage.Button("Ladder", stage.Canvas, Left, Size, presses);
        stage.Button("Hose", stage.Canvas, Right, Size, presses);

        stage.Press(Left);
        stage.MoveTo(Right);
        stage.Release(Right);

        Assert.Empty(presses);
    }

    [Fact]
    public void Sliding_off_a_button_and_back_before_lifting_still_presses_it()
    {
        stage.Button("Ladder", stage.Canvas, Left, Size, presses);

        stage.Press(Left);
        stage.MoveTo(Nowhere);
        // This point is 30 right of and 10 above the centre, within the half size of 80 by 40, so
        // the lift need not be at the spot of the press.
        stage.MoveTo(Left + new Vector2(30f, 10f));
        stage.Release(Left + new Vector2(30f, 10f));

        Assert.Equal(["Ladder"], presses);
    }

    [Fact]
    public void Sliding_off_a_held_button_and_lifting_elsewhere_presses_nothing_and_lets_it_spring_back()
    {
        Button ladder = stage.Button("Ladder", stage.Canvas, Left, Size, presses);

        stage.Press(Left);
        // Gives the button time to dip first, so the last check is about a return to full size.
        stage.Run(0.3f);
        stage.MoveTo(Nowhere);
        stage.Release(Nowhere);
        stage.Run(1f);

        Assert.Empty(presses);
        Assert.Equal(1f, ladder.PressScale, 2);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_other_listeners_still_run()
    {
        // Uses its own stage that catches errors, so the exception ends up in the log and in
        // ErrorCount instead of stopping the test.
        var forgiving = new UiStage(catchErrors: true);
        Button button = forgiving.Button("Go", forgiving.Canvas, Vector2.Zero, Size, presses);
        button.AddListener(() => throw new InvalidOperationException("flat tyre"));
        button.AddListener(() => presses.Add("after the broken one"));

        forgiving.Tap(Vector2.Zero);

        Assert.Equal(["Go", "after the broken one"], presses);
        Assert.Equal(1, forgiving.Engine.ErrorCount);
        Assert.Contains(forgiving.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("flat tyre", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_held_button_dips_below_full_size_and_comes_back_after_release_even_with_the_game_paused(float timeScale)
    {
        // A pause dialog stops game time; its buttons must still answer the finger.
        stage.Engine.Time.TimeScale = timeScale;
        Button button = stage.Button("Go", stage.Canvas, Vector2.Zero, Size, presses);

        stage.Press(Vector2.Zero);
        stage.Run(0.3f);
        // Read while the finger is still down; after the release the scale climbs back to 1.
        float held = button.PressScale;
        stage.Release(Vector2.Zero);
        stage.Run(1f);

        // The upper bound asks for a dip of at least 3 percent, the lower one keeps the button
        // from shrinking below half.
        Assert.InRange(held, 0.5f, 0.97f);
        Assert.Equal(1f, button.PressScale, 2);
        Assert.Equal(["Go"], presses);
    }
}
