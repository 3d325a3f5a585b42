/*
 * Checks what a Hint tells a player: where to touch, where to drag to, whether it is showing and
 * whether to keep holding. Targets are canvas widgets or world objects, and From and To turn
 * either kind into screen pixels. Canvas positions count from the middle with y upwards, while the
 * expected pixels count from the top left with y downwards.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Tests.UI;

namespace RescueCrew.Platform.Tests.Hints;

public sealed class HintTests
{
    private readonly UiStage stage = new();

    /// <summary>
    /// At height 720 the middle of the screen is (640, 360), so the soap at (200, 200) is at (840,
    /// 160) and the car at (400, -100) is at (1040, 460). At height 1080 the same layout is 1.5
    /// times as large, which gives (1260, 240) and (1560, 690).
    /// </summary>
    [Theory]
    [InlineData(720f, 840f, 160f, 1040f, 460f)]
    [InlineData(1080f, 1260f, 240f, 1560f, 690f)]
    public void A_drag_hint_says_where_the_finger_goes_down_and_where_it_goes_in_screen_pixels(float viewHeight, float fromX, float fromY, float toX, float toY)
    {
        stage.Engine.Screen.Resize(viewHeight);
        Transform tool = stage.Widget("Soap", stage.Canvas, new Vector2(200f, 200f), new Vector2(100f, 100f)).Transform;
        Transform car = stage.Widget("Car", stage.Canvas, new Vector2(400f, -100f), new Vector2(300f, 200f)).Transform;
        Hint hint = stage.Engine.CreateObject("SoapHint").AddComponent<Hint>(h => (h.Kind, h.Touch, h.Goal) = (HintKind.Drag, tool, car));

        AssertNear(new Vector2(fromX, fromY), hint.From);
        AssertNear(new Vector2(toX, toY), hint.To);
    }

    [Fact]
    public void A_tap_hint_goes_nowhere_but_where_it_taps()
    {
        Transform button = stage.Widget("Valve", stage.Canvas, new Vector2(-100f, 50f), new Vector2(100f, 100f)).Transform;
        Hint hint = stage.Engine.CreateObject("ValveHint").AddComponent<Hint>(h => (h.Kind, h.Touch) = (HintKind.Tap, button));

        AssertNear(new Vector2(540f, 310f), hint.From);
        Assert.Equal(hint.From, hint.To);
    }

    [Fact]
    public void A_hint_on_a_world_object_is_where_the_camera_shows_it()
    {
        // Size 5 shows 10 world units over 720 pixels, so 72 pixels each. The fire is 2 right of
        // and 1 above the camera: 640 + 144 = 784 and 360 - 72 = 288.
        stage.Camera.OrthographicSize = 5f;
        stage.Camera.Transform.Position = new Vector3(10f, 0f, -10f);
        SceneObject fire = stage.Engine.CreateObject("Fire");
        fire.Transform.Position = new Vector3(12f, 1f, 0f);
        Hint hint = stage.Engine.CreateObject("FireHint").AddComponent<Hint>(h => (h.Kind, h.Touch) = (HintKind.Tap, fire.Transform));

        AssertNear(new Vector2(784f, 288f), hint.From);
    }

    [Fact]
    public void A_hint_shows_only_while_its_picture_is_shown_and_it_has_something_to_touch()
    {
        SceneObject holder = stage.Engine.CreateObject("Hints");
        SceneObject picture = stage.Engine.CreateObject("PedalHint", holder.Transform);
        Hint hint = picture.AddComponent<Hint>(h => h.Kind = HintKind.Steer);
        // Four readings follow: nothing to touch yet, a target given, the parent switched off, and
        // the parent back on but the hint itself disabled. Only the second counts as shown.
        var seen = new List<bool> { hint.IsShown };

        hint.Touch = stage.Widget("GasPedal", stage.Canvas, Vector2.Zero, new Vector2(100f, 100f)).Transform;
        seen.Add(hint.IsShown);
        holder.SetActive(false);
        seen.Add(hint.IsShown);
        holder.SetActive(true);
        hint.Enabled = false;
        seen.Add(hint.IsShown);

        Assert.Equal([false, true, false, false], seen);
    }

    [Fact]
    public void A_hint_that_does_not_say_how_long_to_hold_leaves_it_to_the_child()
    {
        bool burning = true;
        Hint silent = stage.Engine.CreateObject("A").AddComponent<Hint>();
        Hint hose = stage.Engine.CreateObject("B").AddComponent<Hint>(h => h.HoldWhile = () => burning);

        // Read before the flag changes, since HoldWhile is asked afresh on each read and would
        // give only the later answer afterwards.
        bool before = hose.WantsHolding;
        burning = false;

        Assert.True(silent.WantsHolding);
        Assert.True(before);
        Assert.False(hose.WantsHolding);
    }

    /// <summary>
    /// Allows a hundredth of a pixel for float rounding in the conversion to the screen.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");
}
