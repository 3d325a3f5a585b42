using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Desktop;

/// <summary>
/// Writes one line to the log as each scene is left: how many frames it ran, its longest frame, its 99th-percentile
/// frame, the longest frame of its opening (and of its two parts: under the cover, and the first frames shown), how
/// long after the change its first frame was shown, the peak memory so far, and its busiest frame (the most things drawn, the most screens of pixels covered), so that a
/// parent's bug report or a CI log shows a pause and what the scene asked to be drawn.
/// Frame times are counted in tenth-of-a-millisecond buckets, so a scene left open for hours costs no more memory.
/// </summary>
public sealed class SceneRunLog(EngineLog log, Func<long> peakMemoryBytes)
{
    private const float BucketMilliseconds = 0.1f;
    private const int Buckets = 10_000;

    private readonly int[] counts = new int[Buckets];
    private string? scene;
    private int sceneLoad = -1;
    private int frames;
    private float longest;
    private float longestCovered;
    private float longestShownFirst;
    private float untilShown;
    private bool shown;
    private int mostThings;
    private float mostCovered;

    /// <summary>Counts a frame of the scene it showed; a new load of any scene closes the one before.</summary>
    /// <param name="opening">Whether the frame was part of the scene's opening, where a pause shows most.</param>
    /// <param name="covered">Whether the frame showed the cover the scene opens under rather than the scene.</param>
    /// <param name="load">What the frame drew.</param>
    public void Frame(string sceneName, int loadCount, float milliseconds, bool opening, bool covered, FrameLoad load = default)
    {
        if (loadCount != sceneLoad)
        {
            Finish();
            scene = sceneName;
            sceneLoad = loadCount;
        }

        frames++;
        longest = Math.Max(longest, milliseconds);
        mostThings = Math.Max(mostThings, load.Things);
        mostCovered = Math.Max(mostCovered, load.ScreensCovered);
        // From the frame that built it, under the cover, to its first frame shown, that frame included.
        if (!shown)
        {
            untilShown += milliseconds;
            shown = !covered;
        }

        if (opening)
        {
            longestCovered = covered ? Math.Max(longestCovered, milliseconds) : longestCovered;
            longestShownFirst = covered ? longestShownFirst : Math.Max(longestShownFirst, milliseconds);
        }

        counts[Math.Clamp((int)(milliseconds / BucketMilliseconds), 0, Buckets - 1)]++;
    }

    /// <summary>Writes the line of the scene shown last, if it ran any frame.</summary>
    public void Finish()
    {
        if (scene == null || frames == 0)
        {
            return;
        }

        log.Info($"Scene '{scene}' ran {frames} frames: longest {longest:0.0} ms, 99th percentile {Percentile99():0.0} ms, opening {Math.Max(longestCovered, longestShownFirst):0.0} ms (covered {longestCovered:0.0}, shown {longestShownFirst:0.0}), {(shown ? $"first shown after {untilShown:0.0} ms" : "not shown")}; peak memory {peakMemoryBytes() / 1e6:0.0} MB; busiest frame {mostThings} things, {mostCovered:0.0} screens covered");
        Array.Clear(counts);
        frames = 0;
        longest = 0f;
        longestCovered = 0f;
        longestShownFirst = 0f;
        untilShown = 0f;
        shown = false;
        mostThings = 0;
        mostCovered = 0f;
        scene = null;
    }

    /// <summary>The upper edge of the bucket holding the frame that 99% of the frames do not exceed, capped at the longest.</summary>
    private float Percentile99()
    {
        int rank = (int)MathF.Ceiling(frames * 0.99f);
        int seen = 0;
        for (int i = 0; i < Buckets; i++)
        {
            seen += counts[i];
            if (seen >= rank)
            {
                // The last bucket also holds every frame longer than the buckets reach.
                return i == Buckets - 1 ? longest : Math.Min((i + 1) * BucketMilliseconds, longest);
            }
        }

        return longest;
    }
}
