using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tweening;

/// <summary>
/// Tweens Euler angles in degrees, towards given angles (the short way or the full way) or, when relative,
/// by given angles from wherever the rotation started.
/// </summary>
internal sealed class RotateTween(TweenManager manager, Transform target, float duration, Func<Vector3> read, Action<Vector3> write, Vector3 degrees, RotateMode mode, bool relative)
    : Vector3Tween(manager, target, duration, read, write, degrees)
{
    protected override Vector3 EndFrom(Vector3 start)
    {
        if (relative)
        {
            return start + Goal;
        }

        return mode == RotateMode.Shortest
            ? start + new Vector3(Angles.ShortestDelta(start.X, Goal.X), Angles.ShortestDelta(start.Y, Goal.Y), Angles.ShortestDelta(start.Z, Goal.Z))
            : Goal;
    }

    private protected override void ContinueFromEnd()
    {
        // An endless spin would otherwise count its turns up until floats can no longer hold the angle finely.
        Vector3 turn = To - From;
        From = new Vector3(Angles.Normalize360(To.X), Angles.Normalize360(To.Y), Angles.Normalize360(To.Z));
        To = From + turn;
    }
}
