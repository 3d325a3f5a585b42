/*
 * Puts each kind of tween through the same two checks: landing on its end value on time, and
 * applying that value at once when the duration is zero. Start turns a kind's name into a running
 * tween, the object it is registered under, a function that reads the live value and the value
 * expected at the end. Values of all kinds are widened to Vector4, so that one comparison serves
 * them all.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Tests.Tweening;

public sealed class TweenKindTests
{
    private static readonly Vector3 LocalStart = new(1f, 2f, 3f);

    private readonly TweenWorld world = new();
    private readonly Transform hook;
    private readonly TweenableProbe probe;
    /// <summary>
    /// The value that the "any number" kind drives through a getter and setter, with the test
    /// object itself as the target.
    /// </summary>
    private float anyNumber;

    public TweenKindTests()
    {
        // Under a moved and turned parent, so that world and local values differ.
        Transform crane = world.CreateObject("crane", new Vector3(10f, 0f, 0f));
        // With this turn and the crane's offset, the hook's local (1, 2, 3) lies at about (9.87,
        // 2.23, 3) in the world, so a tween that mixed up the two spaces would miss its end.
        crane.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        hook = world.CreateObject("hook", parent: crane);
        hook.LocalPosition = LocalStart;
        hook.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        probe = hook.SceneObject.AddComponent<TweenableProbe>();
        // Three different channels, so that the fade case can show that only alpha changes.
        probe.Color = new Color(0.3f, 0.6f, 0.9f);
    }

    /// <summary>
    /// Each name needs a matching arm in Start, which throws an ArgumentException for one it does
    /// not know.
    /// </summary>
    public static TheoryData<string> Kinds =>
    [
        "move", "local move", "move x", "move y", "move z", "local move x", "local move y", "jump",
        "rotate", "local rotate", "rotate by", "scale", "uniform scale", "shake scale", "shake rotation",
        "color", "fade", "fill", "ortho size", "any number",
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_lands_on_its_end_value_when_its_time_is_up(string kind)
    {
        (Tween tween, object target, Func<Vector4> read, Vector4 expected) = Start(kind, duration: 1f);
        bool completed = false;
        tween.OnComplete(() => completed = true);

        // Stops one frame early, so that completing too soon and completing too late both fail.
        world.Run(1f - TweenWorld.Frame);
        Assert.False(completed);
        // The target differs by kind: the transform, the probe component or this test object.
        Assert.True(world.Engine.Tweens.IsTweening(target));

        world.Run(TweenWorld.Frame);
        Assert.True(completed);
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Engine.Tweens.ActiveCount);
        AssertClose(expected, read());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_zero_length_tween_applies_its_end_at_once_and_completes_on_the_next_update(string kind)
    {
        (Tween tween, _, Func<Vector4> read, Vector4 expected) = Start(kind, duration: 0f);
        bool completed = false;
        tween.OnComplete(() => completed = true);

        // No frame has run yet, so the end value must have been set while the tween was being
        // made. Completion waits for the next update, which is why a callback attached after
        // creation is still called.
        AssertClose(expected, read());
        Assert.False(completed);

        world.Run(TweenWorld.Frame);
        Assert.True(completed);
        AssertClose(expected, read());
    }

    private (Tween Tween, object Target, Func<Vector4> Read, Vector4 Expected) Start(string kind, float duration)
    {
        // Read before the tween is made, because a zero-length tween moves the hook at once and
        // the untouched axes are expected to keep their old world values.
        Vector3 worldStart = hook.Position;
        Func<Vector4> position = () => new Vector4(hook.Position, 0f);
        Func<Vector4> localPosition = () => new Vector4(hook.LocalPosition, 0f);
        Func<Vector4> color = () => new Vector4(probe.Color.R, probe.Color.G, probe.Color.B, probe.Color.A);
        var destination = new Vector3(4f, 5f, 6f);
        // Expected values are those at the end of the tween: "rotate by" adds 45 to the local 10
        // degrees and gives 55, while both shakes return to their start, a scale of one and a turn
        // of 10 degrees. Single numbers are copied into all four components.
        return kind switch
        {
            "move" => (hook.TweenMove(destination, duration), hook, position, new Vector4(destination, 0f)),
            "local move" => (hook.TweenLocalMove(destination, duration), hook, localPosition, new Vector4(destination, 0f)),
            "move x" => (hook.TweenMoveX(7f, duration), hook, position, new Vector4(7f, worldStart.Y, worldStart.Z, 0f)),
            "move y" => (hook.TweenMoveY(7f, duration), hook, position, new Vector4(worldStart.X, 7f, worldStart.Z, 0f)),
            "move z" => (hook.TweenMoveZ(7f, duration), hook, position, new Vector4(worldStart.X, worldStart.Y, 7f, 0f)),
            "local move x" => (hook.TweenLocalMoveX(7f, duration), hook, localPosition, new Vector4(7f, LocalStart.Y, LocalStart.Z, 0f)),
            "local move y" => (hook.TweenLocalMoveY(7f, duration), hook, localPosition, new Vector4(LocalStart.X, 7f, LocalStart.Z, 0f)),
            "jump" => (hook.TweenJump(destination, 2f, 3, duration), hook, position, new Vector4(destination, 0f)),
            "rotate" => (hook.TweenRotate(new Vector3(0f, 0f, 90f), duration), hook, () => Turn(hook.Rotation), Turn(0f, 0f, 90f)),
            "local rotate" => (hook.TweenLocalRotate(new Vector3(0f, 0f, 90f), duration), hook, () => Turn(hook.LocalRotation), Turn(0f, 0f, 90f)),
            "rotate by" => (hook.TweenRotateBy(new Vector3(0f, 0f, 45f), duration), hook, () => Turn(hook.LocalRotation), Turn(0f, 0f, 55f)),
            "scale" => (hook.TweenScale(new Vector3(2f, 3f, 4f), duration), hook, () => new Vector4(hook.LocalScale, 0f), new Vector4(2f, 3f, 4f, 0f)),
            "uniform scale" => (hook.TweenScale(2f, duration), hook, () => new Vector4(hook.LocalScale, 0f), new Vector4(2f, 2f, 2f, 0f)),
            "shake scale" => (hook.TweenShakeScale(duration, 0.5f), hook, () => new Vector4(hook.LocalScale, 0f), Vector4.One with { W = 0f }),
            "shake rotation" => (hook.TweenShakeRotation(duration, new Vector3(10f, 20f, 30f)), hook, () => Turn(hook.LocalRotation), Turn(0f, 0f, 10f)),
            "color" => (probe.TweenColor(new Color(0.2f, 0.4f, 0.6f, 0.8f), duration), probe, color, new Vector4(0.2f, 0.4f, 0.6f, 0.8f)),
            "fade" => (probe.TweenFade(0.25f, duration), probe, color, new Vector4(0.3f, 0.6f, 0.9f, 0.25f)),
            "fill" => (probe.TweenFill(0.75f, duration), probe, () => new Vector4(probe.FillAmount), new Vector4(0.75f)),
            "ortho size" => (probe.TweenOrthoSize(8f, duration), probe, () => new Vector4(probe.OrthographicSize), new Vector4(8f)),
            "any number" => (world.Engine.Tweens.To(this, () => anyNumber, v => anyNumber = v, 3f, duration), this, () => new Vector4(anyNumber), new Vector4(3f)),
            _ => throw new ArgumentException(kind),
        };
    }

    /// <summary>
    /// Goes through the quaternion overload, so that expected and actual rotations get their sign
    /// chosen in the same way.
    /// </summary>
    private static Vector4 Turn(float x, float y, float z) => Turn(Angles.FromEuler(new Vector3(x, y, z)));

    // q and -q are the same rotation; comparing needs one of them.
    private static Vector4 Turn(Quaternion q) => q.W < 0f ? -new Vector4(q.X, q.Y, q.Z, q.W) : new Vector4(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// The limit applies to the distance over all four components. A single number copied into each
    /// of them counts double, so it may be off by less than 0.0005.
    /// </summary>
    private static void AssertClose(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
