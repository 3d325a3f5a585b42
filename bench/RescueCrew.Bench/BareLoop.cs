/*
 * Keeps each item in one slot across parallel arrays, sized once in the constructor, so Step
 * allocates nothing. Step advances three independent groups by one frame: circling points, yoyo
 * tweens and quarter-second timers. Speeds, radii, durations and targets follow the same index
 * formulas as EngineScene.Build, so a change to one belongs in both or the comparison no longer
 * holds.
 */
namespace RescueCrew.Bench;

/// <summary>
/// The same arithmetic as the engine scene written as plain arrays and loops: the cost of the work
/// itself, against which the engine's overhead is measured.
/// </summary>
internal sealed class BareLoop
{
    private readonly float[] angles, speeds, radii, x, y;
    private readonly float[] tweenElapsed, tweenDuration, tweenFromX, tweenToX, tweenX, tweenY, tweenToY;
    private readonly double[] resumeAt;
    private readonly int[] ticks;
    private double time;

    public BareLoop(int behaviours, int tweens, int routines)
    {
        angles = new float[behaviours];
        speeds = new float[behaviours];
        radii = new float[behaviours];
        x = new float[behaviours];
        y = new float[behaviours];
        for (int i = 0; i < behaviours; i++)
        {
            speeds[i] = 1f + i % 7;
            radii[i] = 1f + i % 3;
        }

        tweenElapsed = new float[tweens];
        tweenDuration = new float[tweens];
        tweenFromX = new float[tweens];
        tweenToX = new float[tweens];
        tweenToY = new float[tweens];
        tweenX = new float[tweens];
        tweenY = new float[tweens];
        for (int i = 0; i < tweens; i++)
        {
            tweenDuration[i] = 1f + i % 4 * 0.25f;
            tweenToX[i] = i % 10;
            tweenToY[i] = i % 5;
        }

        resumeAt = new double[routines];
        ticks = new int[routines];
    }

    /// <summary>
    /// Takes one result from each group, so a count of zero for any of them makes the index throw.
    /// </summary>
    public float Checksum => x[0] + tweenX[^1] + ticks[0];

    public void Step(float dt)
    {
        time += dt;
        for (int i = 0; i < angles.Length; i++)
        {
            angles[i] += dt * speeds[i];
            x[i] = MathF.Cos(angles[i]) * radii[i];
            y[i] = MathF.Sin(angles[i]) * radii[i];
        }

        for (int i = 0; i < tweenElapsed.Length; i++)
        {
            tweenElapsed[i] += dt;
            float cycle = tweenElapsed[i] / tweenDuration[i];
            float t = cycle % 2f;
            // Folds the second half of the cycle back: cycle 1.25 gives t 0.75, eased to 1 - 0.5 *
            // 0.5 / 2 = 0.875 of the way.
            t = t > 1f ? 2f - t : t;
            float eased = t < 0.5f ? 2f * t * t : 1f - (-2f * t + 2f) * (-2f * t + 2f) / 2f;
            tweenX[i] = tweenFromX[i] + (tweenToX[i] - tweenFromX[i]) * eased;
            tweenY[i] = tweenToY[i] * eased;
        }

        for (int i = 0; i < resumeAt.Length; i++)
        {
            // Due times start at zero, so the first step ticks each timer; a long step still gives
            // one tick, as the next wait counts from now.
            if (time >= resumeAt[i])
            {
                resumeAt[i] = time + 0.25;
                ticks[i]++;
            }
        }
    }
}
