using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tweening;

/// <summary>
/// Tweens of a transform, which is their target. Positions and rotations are in world space unless the name
/// says Local; scales are always local; angles are Euler degrees.
/// </summary>
public static class TransformTweenExtensions
{
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) =>
        new Vector3Tween(TweensOf(transform), transform, duration, () => transform.Position, p => transform.Position = p, to).Launch();

    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        new Vector3Tween(TweensOf(transform), transform, duration, () => transform.LocalPosition, p => transform.LocalPosition = p, to).Launch();

    /// <summary>Tweens the world x alone; whatever else moves the object keeps moving y and z.</summary>
    public static Tween TweenMoveX(this Transform transform, float to, float duration) => TweenAxis(transform, 0, to, duration, local: false);

    public static Tween TweenMoveY(this Transform transform, float to, float duration) => TweenAxis(transform, 1, to, duration, local: false);

    public static Tween TweenMoveZ(this Transform transform, float to, float duration) => TweenAxis(transform, 2, to, duration, local: false);

    public static Tween TweenLocalMoveX(this Transform transform, float to, float duration) => TweenAxis(transform, 0, to, duration, local: true);

    public static Tween TweenLocalMoveY(this Transform transform, float to, float duration) => TweenAxis(transform, 1, to, duration, local: true);

    /// <summary>Moves to a world position while hopping <paramref name="jumps"/> times, each rising by <paramref name="jumpHeight"/>; the ease shapes the travel, not the hops.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 to, float jumpHeight, int jumps, float duration) =>
        new JumpTween(TweensOf(transform), transform, duration, to, jumpHeight, jumps).Launch();

    public static Tween TweenRotate(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        new RotateTween(TweensOf(transform), transform, duration, () => transform.EulerAngles, e => transform.EulerAngles = e, eulerDegrees, mode, relative: false).Launch();

    public static Tween TweenLocalRotate(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        new RotateTween(TweensOf(transform), transform, duration, () => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, eulerDegrees, mode, relative: false).Launch();

    /// <summary>
    /// The same, but while <paramref name="running"/>, made by an earlier call of this, still runs, that tween starts over
    /// from where the rotation is now instead of a new one being made: a dial chasing a new reading every step leaves no garbage.
    /// </summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 eulerDegrees, float duration, Tween? running) =>
        running is RotateTween rotate && rotate.Target == transform && rotate.Restart(eulerDegrees, duration)
            ? rotate
            : transform.TweenLocalRotate(eulerDegrees, duration);

    /// <summary>
    /// Turns the local rotation by the given degrees. Looped with <see cref="LoopType.Incremental"/> it spins for
    /// as long as it runs, as tyres do.
    /// </summary>
    public static Tween TweenRotateBy(this Transform transform, Vector3 degrees, float duration) =>
        new RotateTween(TweensOf(transform), transform, duration, () => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, degrees, RotateMode.Full, relative: true).Launch();

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        new Vector3Tween(TweensOf(transform), transform, duration, () => transform.LocalScale, s => transform.LocalScale = s, to).Launch();

    public static Tween TweenScale(this Transform transform, float uniform, float duration) => transform.TweenScale(new Vector3(uniform), duration);

    /// <summary>
    /// Takes the local scale through the given scales in turn, each over its own seconds and eased out, and round again,
    /// until the tween is killed: a pulse or a breath that leaves no garbage however long it runs.
    /// </summary>
    public static Tween TweenScaleRound(this Transform transform, params (Vector3 To, float Seconds)[] legs) =>
        new Vector3RoundTween(TweensOf(transform), transform, () => transform.LocalScale, s => transform.LocalScale = s, legs).Launch();

    /// <summary>
    /// Jitters the local scale around where it started, about <paramref name="vibrato"/> kicks a second, each
    /// up to <paramref name="strength"/> on every axis, and ends back on the start.
    /// </summary>
    /// <param name="randomness">From 0 to 180 degrees: how far each kick's direction may stray from flipping the last one.</param>
    public static Tween TweenShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        TweenManager tweens = TweensOf(transform);
        var path = new ShakePath(duration, new Vector3(strength), vibrato, randomness, fadeOut, tweens.Engine.Random);
        return new ShakeScaleTween(tweens, transform, duration, path).Launch();
    }

    /// <summary>Wobbles the local rotation around where it started by up to <paramref name="strength"/> degrees about each axis, and ends back on the start.</summary>
    /// <param name="randomness">From 0 to 180 degrees: how far each kick's direction may stray from flipping the last one.</param>
    public static Tween TweenShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        TweenManager tweens = TweensOf(transform);
        var path = new ShakePath(duration, strength, vibrato, randomness, fadeOut, tweens.Engine.Random);
        return new ShakeRotationTween(tweens, transform, duration, path).Launch();
    }

    /// <summary>The same wobble, by up to <paramref name="strength"/> degrees about every axis.</summary>
    public static Tween TweenShakeRotation(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.TweenShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    private static TweenManager TweensOf(Transform transform) => transform.SceneObject.Engine.Tweens;

    private static Tween TweenAxis(Transform transform, int axis, float to, float duration, bool local)
    {
        Func<Vector3> read = local ? () => transform.LocalPosition : () => transform.Position;
        Action<Vector3> write = local ? p => transform.LocalPosition = p : p => transform.Position = p;
        return new FloatTween(TweensOf(transform), transform, duration, () => read()[axis], value =>
        {
            Vector3 position = read();
            position[axis] = value;
            write(position);
        }, to).Launch();
    }
}
