/*
 * Plays small scenes frame by frame and measures the bytes allocated by the thread. A table maps
 * each fixture name to a method that builds its scene and returns two delegates: one plays a
 * frame, the other reports a running total of work seen. The test warms the fixture up, notes the
 * total and the byte count, plays the measured frames and compares both. The total matters as much
 * as the bytes, since a scene where nothing happens would also allocate nothing.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Tests.UI;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Core;

/// <summary>
/// The general pieces a steady frame runs through leave no garbage: the count of bytes this thread allocated is exact,
/// so each fixture is played a while for the first-time work to be done, then held to 0 bytes over more frames.
/// </summary>
public sealed class SteadyFrameGarbageTests
{
    private const int WarmUpFrames = 60, MeasuredFrames = 120;

    public static TheoryData<string> Fixtures => [.. FixtureNamed.Keys];

    /// <summary>
    /// Holds the building methods, not built fixtures, so a scene is made only when its test asks
    /// for it.
    /// </summary>
    private static readonly Dictionary<string, Func<Fixture>> FixtureNamed = new()
    {
        ["a finger dragging a widget"] = Dragging,
        ["two boxes staying in each other"] = Overlapping,
        ["searches by name, tag and type"] = Searching,
        ["a scale going round and a needle chasing a new reading"] = Tweening,
        ["a spray hitting a box"] = Spraying,
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void A_steady_frame_leaves_no_garbage(string fixtureName)
    {
        Fixture fixture = FixtureNamed[fixtureName]();
        for (int i = 0; i < WarmUpFrames; i++)
        {
            fixture.Frame();
        }

        // Read before the byte count is taken, so that whatever Told allocates stays out of the
        // measurement.
        int toldBefore = fixture.Told();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            fixture.Frame();
        }

        // Worked out before the asserts, because the message below is built even when the check
        // passes and would add to the count.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // With 120 measured frames the total must rise by at least 60.
        Assert.True(fixture.Told() - toldBefore >= MeasuredFrames / 2, $"{fixtureName}: the frames did not do their work");
        Assert.Equal(0L, allocated);
    }

    private static Fixture Dragging()
    {
        var stage = new UiStage();
        RectTransform card = stage.Widget("Card", stage.Canvas, Vector2.Zero, new Vector2(200f, 200f));
        Counter counter = card.SceneObject.AddComponent<Counter>();
        // The pointer is pressed once and not released, so the later moves all belong to one drag.
        stage.Press(Vector2.Zero);
        int frame = 0;
        return new Fixture(
            () =>
            {
                // Back and forth across the card, well past the threshold, a little every frame.
                float x = 40f * MathF.Sin(frame++ * 0.2f) + PointerInput.DragThreshold * 2f;
                stage.Engine.Pointer.Move(stage.ScreenPoint(new Vector2(x, 0f)));
                stage.Engine.Step(UiStage.Frame);
            },
            () => counter.Count);
    }

    private static Fixture Overlapping()
    {
        var stage = new UiStage();
        Counter Box(string name, float x)
        {
            SceneObject o = stage.Engine.CreateObject(name);
            o.Transform.Position = new Vector3(x, 0f, 0f);
            o.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
            return o.AddComponent<Counter>();
        }

        // Boxes one unit wide with centres half a unit apart overlap, and nothing moves them out
        // of each other.
        Counter first = Box("First", 0f);
        Counter second = Box("Second", 0.5f);
        // The smaller count is reported, so both boxes must keep being told, not just one.
        return new Fixture(() => stage.Engine.Step(EngineTime.FixedDeltaTime), () => Math.Min(first.Count, second.Count));
    }

    private static Fixture Searching()
    {
        var stage = new UiStage();
        // The fillers give the searches objects to pass over: other names, no tag set and no
        // Counter.
        for (int i = 0; i < 20; i++)
        {
            stage.Engine.CreateObject($"Filler {i}", stage.Canvas.Transform);
        }

        SceneObject target = stage.Engine.CreateObject("Target", stage.Canvas.Transform);
        target.Tag = "Goal";
        target.AddComponent<Counter>();
        int found = 0;
        return new Fixture(
            () =>
            {
                bool all = stage.Engine.Find("Target") == target
                    && stage.Engine.FindWithTag("Goal") == target
                    && stage.Engine.FindObjectOfType<Counter>()?.SceneObject == target;
                // A frame counts only when all three searches return the target.
                found += all ? 1 : 0;
                stage.Engine.Step(UiStage.Frame);
            },
            () => found);
    }

    private static Fixture Tweening()
    {
        var stage = new UiStage();
        SceneObject pulse = stage.Engine.CreateObject("Pulse");
        pulse.Transform.TweenScaleRound((new Vector3(1.1f), 0.3f), (Vector3.One, 0.3f));
        Transform needle = stage.Engine.CreateObject("Needle").Transform;
        Tween? chase = null;
        int frame = 0;
        return new Fixture(
            () =>
            {
                // Each frame asks for a new angle, ten degrees further until it returns to 0 after
                // 90 frames. The two-second tween is therefore still running when the next call
                // passes it back in.
                chase = needle.TweenLocalRotate(new Vector3(0f, 0f, -10f * (frame++ % 90)), 2f, chase);
                stage.Engine.Step(UiStage.Frame);
            },
            () => stage.Engine.Tweens.IsTweening(pulse.Transform) && stage.Engine.Tweens.ActiveCount == 2 ? frame : 0);
    }

    private static Fixture Spraying()
    {
        var stage = new UiStage();
        SceneObject fire = stage.Engine.CreateObject("Fire");
        fire.Tag = "Fire";
        fire.Transform.Position = new Vector3(1f, 0f, 0f);
        fire.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
        SceneObject nozzle = stage.Engine.CreateObject("Nozzle");
        // Equal minimum and maximum values and no spread make the particles alike, so the stream
        // meets the box steadily.
        ParticleSystem spray = nozzle.AddComponent<ParticleSystem>(p =>
        {
            (p.EmissionRate, p.Looping, p.Spread, p.SpeedMin, p.SpeedMax, p.Direction) = (120f, true, 0f, 20f, 20f, 0f);
            (p.LifetimeMin, p.LifetimeMax, p.HitTag) = (1f, 1f, "Fire");
        });
        // Sits on the nozzle, not on the fire, because the hits are reported to the object that
        // sprays.
        Counter hits = nozzle.AddComponent<Counter>();
        spray.Play();
        return new Fixture(() => stage.Engine.Step(EngineTime.FixedDeltaTime), () => hits.Count);
    }

    /// <summary>
    /// Told gives a total since the scene was built, so only the difference between two readings
    /// says anything about the frames between.
    /// </summary>
    private sealed record Fixture(Action Frame, Func<int> Told);

    /// <summary>Counts what it is told, and nothing else.</summary>
    private sealed class Counter : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, ITriggerHandler, IParticleHitHandler
    {
        public int Count { get; private set; }

        public void OnPointerDown(PointerEvent e) => Count++;

        public void OnBeginDrag(PointerEvent e) => Count++;

        public void OnDrag(PointerEvent e) => Count++;

        public void OnTriggerEnter(BoxCollider other) => Count++;

        public void OnTriggerStay(BoxCollider other) => Count++;

        public void OnTriggerExit(BoxCollider other) => Count++;

        public void OnParticleHit(BoxCollider other) => Count++;
    }
}
