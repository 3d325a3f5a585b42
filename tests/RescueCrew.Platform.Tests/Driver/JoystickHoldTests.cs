/*
 * Checks how GameDriver holds an on-screen joystick: it keeps the stick at a direction until a
 * condition is true, and refuses when a finger could not do the same. Each test places a joystick
 * on the shared UiStage with AddJoystick and then calls HoldJoystick by the widget's name. The
 * refusals are told apart by the text of the DriverException.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Platform.Tests.UI;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Driver;

public sealed class JoystickHoldTests
{
    private readonly UiStage stage = new();
    private readonly GameDriver driver;

    public JoystickHoldTests() => driver = new GameDriver(stage.Engine);

    private Joystick AddJoystick(Vector2 at)
    {
        RectTransform stickBase = stage.Widget("Joystick", stage.Canvas, at, new Vector2(200f, 200f));
        RectTransform knob = stage.Widget("Knob", stickBase, Vector2.Zero, new Vector2(80f, 80f));
        return stickBase.SceneObject.AddComponent<Joystick>(j => j.Knob = knob);
    }

    [Fact]
    public void It_holds_the_stick_at_the_direction_until_the_condition_holds_then_lets_go()
    {
        Joystick joystick = AddJoystick(new Vector2(-400f, -200f));
        var seen = new List<Vector2>();
        int frames = 0;

        driver.HoldJoystick("Joystick", new Vector2(0.6f, -0.8f), () =>
        {
            seen.Add(joystick.Direction);
            // Ends the hold on the twentieth check, so the last entry in seen is read while the
            // stick is still held. The direction asked for has length 1 (0.36 + 0.64), a full
            // push.
            return ++frames == 20;
        }, "twenty frames");

        Assert.True(Vector2.Distance(new Vector2(0.6f, -0.8f), seen[^1]) < 1e-3f, $"held at {seen[^1]}");
        Assert.Equal(Vector2.Zero, joystick.Direction);
    }

    [Fact]
    public void It_will_not_pull_the_knob_off_the_screen()
    {
        AddJoystick(new Vector2(-560f, -200f));

        // The condition is true from the start, so the exception can't come from waiting in vain.
        var error = Assert.Throws<DriverException>(() => driver.HoldJoystick("Joystick", new Vector2(-1f, 0f), () => true, "nothing"));

        Assert.Contains("outside", error.Message);
        Assert.False(stage.Engine.Pointer.IsDown);
    }

    [Fact]
    public void A_joystick_under_a_panel_cannot_be_held()
    {
        AddJoystick(new Vector2(-400f, -200f));
        // Added after the joystick with the same middle and a larger size, so it covers the whole
        // base and would take the touch.
        stage.Widget("Panel", stage.Canvas, new Vector2(-400f, -200f), new Vector2(300f, 300f));

        var error = Assert.Throws<DriverException>(() => driver.HoldJoystick("Joystick", new Vector2(1f, 0f), () => true, "nothing"));

        Assert.Contains("'Panel' lies over it", error.Message);
    }
}
