/*
 * Checks the joystick's direction and knob position through simulated pointer, key and gamepad
 * input on a UiStage. The constructor builds a 200 px base with an 80 px knob, so the radius is
 * 100 px and the knob can travel 60 px. Pointer helpers and Hold both run engine frames, so the
 * direction can be read straight after them. MyPointerUp is the forced release: input still held
 * at that moment must be let go before it counts again.
 */
using System.Numerics;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.UI;

public class JoystickTests
{
    /// <summary>
    /// Away from the canvas middle, so an offset measured from the canvas instead of the base would
    /// fail.
    /// </summary>
    private static readonly Vector2 Centre = new(-400f, -200f);
    private readonly UiStage stage = new();
    private readonly Joystick joystick;

    public JoystickTests()
    {
        RectTransform stickBase = stage.Widget("Joystick", stage.Canvas, Centre, new Vector2(200f, 200f));
        RectTransform knob = stage.Widget("Knob", stickBase, Vector2.Zero, new Vector2(80f, 80f));
        joystick = stickBase.SceneObject.AddComponent<Joystick>(j => j.Knob = knob);
    }

    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -100f, 0f, -1f)]
    [InlineData(60f, 80f, 0.6f, 0.8f)]
    [InlineData(300f, 0f, 1f, 0f)] // off the base: still followed, held to the edge
    [InlineData(-300f, 400f, -0.6f, 0.8f)]
    public void The_direction_is_the_fingers_offset_over_the_radius_within_the_unit_circle_and_the_knob_stays_on_the_base(float dx, float dy, float x, float y)
    {
        // The press lands off centre on purpose: moving to (50, 0) must give 0.5 from the base's
        // centre, not 0.4 from the point pressed.
        stage.Press(Centre + new Vector2(10f, 10f));
        stage.MoveTo(Centre + new Vector2(dx, dy));

        AssertNear(new Vector2(x, y), joystick.Direction);
        // The 80 px knob on the 200 px base travels 60 px: at full tilt its edge meets the base's edge.
        AssertNear(new Vector2(x, y) * 60f, joystick.Knob!.AnchoredPosition);
    }

    [Fact]
    public void Lifting_the_finger_anywhere_brings_the_knob_back_to_the_centre()
    {
        stage.Press(Centre);
        stage.MoveTo(Centre + new Vector2(500f, 0f));
        stage.Release(Centre + new Vector2(500f, 0f));

        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.Equal(Vector2.Zero, joystick.Knob!.AnchoredPosition);
    }

    [Fact]
    public void A_forced_release_holds_until_the_finger_comes_down_again()
    {
        stage.Press(Centre);
        stage.MoveTo(Centre + new Vector2(80f, 0f));

        // The finger is still down on the stage, so the next move reaches a joystick that has to
        // ignore it.
        joystick.MyPointerUp();
        stage.MoveTo(Centre + new Vector2(90f, 0f));
        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.Equal(Vector2.Zero, joystick.Knob!.AnchoredPosition);

        stage.Release(Centre + new Vector2(90f, 0f));
        stage.Press(Centre);
        stage.MoveTo(Centre + new Vector2(-40f, 0f));
        AssertNear(new Vector2(-0.4f, 0f), joystick.Direction);
    }

    /// <summary>
    /// Rows hold the keys down, the stick and the expected direction. Two keys at right angles give
    /// a vector of length 1, about 0.707 each way, and opposite keys cancel out. A stick at (0.1,
    /// 0.1) is too slight to count, while one at (0, 0.9) replaces the key entirely.
    /// </summary>
    public static TheoryData<GameKey[], Vector2, Vector2> Pushes => new()
    {
        { [GameKey.Right], Vector2.Zero, new Vector2(1f, 0f) },
        { [GameKey.Down], Vector2.Zero, new Vector2(0f, -1f) },
        { [GameKey.Left, GameKey.Up], Vector2.Zero, Vector2.Normalize(new Vector2(-1f, 1f)) },
        { [GameKey.Left, GameKey.Right], Vector2.Zero, Vector2.Zero },
        { [], new Vector2(0.5f, -0.3f), new Vector2(0.5f, -0.3f) },
        { [GameKey.Right], new Vector2(0.1f, 0.1f), new Vector2(1f, 0f) }, // a stick at rest leaves the keys be
        { [GameKey.Right], new Vector2(0f, 0.9f), new Vector2(0f, 0.9f) },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Keys_and_a_gamepad_stick_push_it_too(GameKey[] held, Vector2 stick, Vector2 expected)
    {
        Hold(held, stick);

        AssertNear(expected, joystick.Direction);
        AssertNear(expected * 60f, joystick.Knob!.AnchoredPosition);

        Hold([], Vector2.Zero);
        Assert.Equal(Vector2.Zero, joystick.Direction);
    }

    [Fact]
    public void A_key_held_through_a_forced_release_counts_again_only_once_lifted()
    {
        Hold([GameKey.Right], Vector2.Zero);

        joystick.MyPointerUp();
        // Reporting the same key as down again is no new press, so the direction stays zero.
        Hold([GameKey.Right], Vector2.Zero);
        Assert.Equal(Vector2.Zero, joystick.Direction);

        Hold([], Vector2.Zero);
        Hold([GameKey.Left], Vector2.Zero);
        AssertNear(new Vector2(-1f, 0f), joystick.Direction);
    }

    /// <summary>
    /// Reports every key, so those not listed are lifted, then runs two frames to let the joystick
    /// take the input up.
    /// </summary>
    private void Hold(GameKey[] held, Vector2 stick)
    {
        foreach (GameKey key in Enum.GetValues<GameKey>())
        {
            stage.Engine.Keys.Report(key, held.Contains(key));
        }

        stage.Engine.Keys.ReportStick(stick);
        stage.Run(2 * UiStage.Frame);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
