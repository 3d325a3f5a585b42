/*
 * Checks the hint hand in two ways: by its pixels, drawn from the picture files and counted by
 * colour, and by its movement in the running assembling scene. The picture test needs no game; the
 * ripple test waits until the hand appears and then compares two moments.
 */
using RescueCrew.Desktop;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Kits.Hints;

/// <summary>A child told to follow the hand must never follow their own pointer: the two look different and only the hand ripples.</summary>
public class HintLookTests
{
    [Theory]
    [InlineData("hint_hand", 0.3, 1.0)]
    [InlineData("cursor_glove", 0.0, 0.05)]
    [InlineData("cursor_glove_pressed", 0.0, 0.05)]
    public void Only_the_hint_hand_is_a_yellow_glove(string picture, double leastYellow, double mostYellow)
    {
        (byte[]? pixels, string? problem) = SvgRasterizer.Rasterize(GameAssets.Picture(picture), 96, 96);
        Assert.Null(problem);

        int opaque = 0, yellow = 0;
        // Four bytes make a pixel: red, green, blue, then opacity.
        for (int i = 0; i < pixels!.Length; i += 4)
        {
            // Leaves out the empty background and the soft edges, whose blended colours would
            // distort the share.
            if (pixels[i + 3] < 200)
            {
                continue;
            }

            opaque++;
            // The tow yellow #FFB703 and its shades.
            if (pixels[i] > 200 && pixels[i + 1] is > 140 and < 215 && pixels[i + 2] < 80)
            {
                yellow++;
            }
        }

        // The share is of the solid pixels, so the size of the glove within its picture does not
        // matter.
        Assert.InRange(yellow / (double)opaque, leastYellow, mostYellow);
    }

    [Fact]
    public void The_hand_that_shows_a_waiting_child_the_next_part_ripples_at_its_fingertip()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarAssembling);
        game.Driver.RunUntil(() => game.Driver.IsShown("PartHint"), "the hand over the tray", timeoutSeconds: 6f);

        HintRipple ripple = game.Driver.Find("PartHint").GetComponentInChildren<HintRipple>()!;
        float before = ripple.Transform.LocalScale.X;
        // Long enough for the ripple's size to differ between the two readings.
        game.Driver.RunFor(0.3f);
        float after = ripple.Transform.LocalScale.X;

        Assert.True(ripple.SceneObject.ActiveInHierarchy);
        Assert.NotEqual(before, after);
        // The ripple must be see-through, so that it does not cover the part beneath.
        Assert.True(ripple.SceneObject.GetComponent<Image>()!.Color.A < 1f);
    }
}
