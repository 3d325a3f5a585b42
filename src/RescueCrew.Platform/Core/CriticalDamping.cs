using System.Numerics;

namespace RescueCrew.Platform.Core;

/// <summary>
/// Critically damped smoothing: a value glides toward a target as fast as it can without overshooting, its speed
/// capped. The caller keeps the velocity between frames, so a target that moves every frame is followed smoothly.
/// </summary>
public static class CriticalDamping
{
    /// <summary>One frame's step from <paramref name="current"/> toward <paramref name="target"/>.</summary>
    /// <param name="velocity">The velocity of the last step; updated for the next one.</param>
    /// <param name="smoothTime">About the time it takes to reach the target.</param>
    /// <param name="maxSpeed">The fastest the value may move, in units per second.</param>
    /// <param name="deltaTime">The frame's length in seconds.</param>
    public static Vector3 Step(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            return current;
        }

        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;

        // A close fit of e^-x that stays stable however long the frame.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        Vector3 change = current - target;
        float maxChange = maxSpeed * smoothTime;
        if (change.LengthSquared() > maxChange * maxChange)
        {
            change = Vector3.Normalize(change) * maxChange;
        }

        Vector3 reachable = current - change;
        Vector3 temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        Vector3 next = reachable + (change + temp) * decay;

        // Never past the target: arriving stops there.
        if (Vector3.Dot(target - current, next - target) > 0f)
        {
            next = target;
            velocity = Vector3.Zero;
        }

        return next;
    }

    /// <summary>The same for a single number, such as an angle.</summary>
    public static float Step(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        var v = new Vector3(velocity, 0f, 0f);
        float next = Step(new Vector3(current, 0f, 0f), new Vector3(target, 0f, 0f), ref v, smoothTime, maxSpeed, deltaTime).X;
        velocity = v.X;
        return next;
    }
}
