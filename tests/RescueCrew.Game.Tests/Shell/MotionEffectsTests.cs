/*
 * Checks the small scale animations, IdleBreath and Popup, and the ColliderButton that turns a
 * press on a world object into a message. The tests work on a bare engine without game scenes:
 * they create an object, add the component with its settings, step frames and sample the object's
 * scale. Peaks and lows are then taken from the samples.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Tests.Shell;

public class MotionEffectsTests
{
    /// <summary>
    /// The fixed seed makes repeated runs draw the same random numbers.
    /// </summary>
    private readonly Engine engine = new(new EngineOptions { CatchComponentErrors = false, RandomSeed = 5 });

    /// <summary>
    /// Each access wraps the same engine in a new driver, so nothing may be kept in a driver
    /// between two calls.
    /// </summary>
    private GameDriver Driver => new(engine);

    /// <summary>
    /// Without a flag the breath is the faintest. The third row sets levels 2 and 4 together and
    /// expects level 2's range, 1.05 to 0.95, so the lower level wins.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 1.01f, 0.99f)]
    [InlineData(true, false, false, false, 1.025f, 0.98f)]
    [InlineData(false, true, false, true, 1.05f, 0.95f)]
    [InlineData(false, false, true, false, 1.1f, 0.9f)]
    [InlineData(false, false, false, true, 1.2f, 0.8f)]
    public void Breathing_rises_to_its_peak_dips_to_its_low_and_takes_twelve_and_a_half_seconds(bool l1, bool l2, bool l3, bool l4, float peak, float low)
    {
        SceneObject o = engine.CreateObject("boy");
        o.AddComponent<IdleBreath>(b => (b.IsLevel1, b.IsLevel2, b.IsLevel3, b.IsLevel4) = (l1, l2, l3, l4));
        var scales = new List<float>();

        // At 60 frames a second this is 25 seconds, two full breaths of 12.5, so the samples hold
        // both the peak and the low.
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            Driver.Frame();
            scales.Add(o.Transform.LocalScale.X);
        }

        Assert.Equal(peak, scales.Max(), 3);
        Assert.Equal(low, scales.Min(), 3);
        // Compares sample 180 with sample 930, which lie 750 frames or 12.5 seconds apart and so
        // at the same point of the breath.
        Assert.Equal(scales[60 * 3], scales[60 * 3 + (int)(60 * 12.5f)], 2);
        // The breath scales X and Y and leaves Z at 0.
        Assert.Equal(0f, o.Transform.LocalScale.Z);
    }

    [Fact]
    public void A_pulse_on_its_own_scale_goes_between_that_scale_and_a_tenth_more()
    {
        SceneObject o = engine.CreateObject("card");
        o.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        o.AddComponent<Popup>(p => (p.ConsiderOwnScale, p.AutoAnimate, p.Seconds) = (true, true, 0.5f));
        var scales = new List<float>();

        for (int frame = 0; frame < 60 * 4; frame++)
        {
            Driver.Frame();
            scales.Add(o.Transform.LocalScale.X);
        }

        // A tenth more than the object's own 0.5 is 0.55; a pulse that ignored its own scale would
        // peak at 1.1.
        Assert.Equal(0.55f, scales.Max(), 3);
        // Leaves out the first second, so the low is one the running pulse came back to and not
        // just the starting scale.
        Assert.Equal(0.5f, scales.Skip(60).Min(), 3);
    }

    [Fact]
    public void Stopping_a_pulse_leaves_the_momentary_scale_and_a_new_pulse_without_own_scale_returns_to_one()
    {
        SceneObject o = engine.CreateObject("slot");
        Popup pulse = o.AddComponent<Popup>(p => (p.AutoAnimate, p.Seconds) = (true, 1f));
        Driver.RunFor(0.5f);

        pulse.StopAnimation();
        float stoppedAt = o.Transform.LocalScale.X;
        Driver.RunFor(1f);
        Assert.Equal(stoppedAt, o.Transform.LocalScale.X);
        // Lies strictly between the ends 1 and 1.1, which proves that the pulse was stopped midway
        // and not at rest.
        Assert.InRange(stoppedAt, 1.01f, 1.09f);

        pulse.StartAnimation();
        var scales = new List<float>();
        for (int frame = 0; frame < 60 * 3; frame++)
        {
            Driver.Frame();
            scales.Add(o.Transform.LocalScale.X);
        }

        Assert.Equal(1.1f, scales.Max(), 3);
        // The new pulse goes down to 1, not to the scale where the old one stopped, because
        // ConsiderOwnScale is off.
        Assert.Equal(1f, scales.Min(), 3);
    }

    [Fact]
    public void A_disabled_pulse_starts_when_it_is_first_enabled()
    {
        SceneObject o = engine.CreateObject("mission");
        // AutoAnimate alone doesn't start a disabled pulse: the scale stays at exactly 1 until
        // Enabled is set.
        Popup pulse = o.AddComponent<Popup>(p => (p.AutoAnimate, p.Enabled) = (true, false));
        Driver.RunFor(1f);
        Assert.Equal(1f, o.Transform.LocalScale.X);

        pulse.Enabled = true;
        Driver.RunFor(0.5f);

        Assert.True(o.Transform.LocalScale.X > 1.02f);
    }

    [Fact]
    public void A_collider_button_sends_its_message_when_pressed()
    {
        SceneObject cameraObject = engine.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        // Presses are given in screen points, so finding the stone in the world takes a main
        // camera.
        cameraObject.AddComponent<Camera>();
        SceneObject receiver = engine.CreateObject("Receiver");
        Counter counter = receiver.AddComponent<Counter>();
        SceneObject stone = engine.CreateObject("stone");
        stone.Transform.Position = new Vector3(2f, 1f, 0f);
        stone.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 1f));
        // The method is called by name; nameof keeps the text in step if Bump is renamed.
        stone.AddComponent<ColliderButton>(b => (b.TargetObject, b.MethodName) = (receiver, nameof(Counter.Bump)));

        Driver.Tap("stone");
        // A second press, away from the stone, must not count, so the total stays at 1.
        engine.Pointer.Press(new Vector2(100f, 100f));
        Driver.Frame();

        Assert.Equal(1, counter.Bumps);
    }

    private sealed class Counter : Component
    {
        public int Bumps { get; private set; }

        public void Bump() => Bumps++;
    }
}
