using System.Globalization;
using RescueCrew.Driver;
using RescueCrew.Driver.Child;
using RescueCrew.Game;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Bench;

/// <summary>
/// Every scene of both lines played headless by the child player, which follows the hints alone with clumsy hands, for
/// twenty seeds each: how many seeds finish the scene, and the slowest finish against the scene's own play-through.
/// Both are measured in game time, which the fixed frames make exact, so one run of each says all.
/// </summary>
internal static class ChildPlay
{
    private const int Seeds = 20;

    /// <summary>A child who takes longer than this many times the play-through has not finished.</summary>
    private const float MostTimes = 6f;

    public static void Print()
    {
        Console.WriteLine($"The child player on every scene, {Seeds} seeds each, following only the hints (game time against the scene's own play-through; target all seeds within 3x)");
        foreach (ChildTrial trial in ChildTrial.All)
        {
            float scripted = Scripted(trial);
            int finished = 0;
            float slowest = 0f;
            var failing = new List<int>();
            for (int seed = 1; seed <= Seeds; seed++)
            {
                if (ByHints(trial, seed, scripted * MostTimes) is { } seconds)
                {
                    finished++;
                    slowest = MathF.Max(slowest, seconds);
                }
                else
                {
                    failing.Add(seed);
                }
            }

            string ratio = finished == 0 ? "-" : (slowest / scripted).ToString("0.00x", CultureInfo.InvariantCulture);
            Console.WriteLine($"child {trial.Label}: finished {finished}/{Seeds} seeds, slowest {ratio} the driver");
            if (failing.Count > 0)
            {
                // The seeds to replay where the child got stuck: the hint there is missing or wrong.
                Console.WriteLine($"  stuck with seeds {string.Join(", ", failing)}");
            }
        }
    }

    private static float Scripted(ChildTrial trial)
    {
        (GameDriver driver, Func<float> played) = Open(trial);
        float start = played();
        trial.PlayScripted(driver);
        return played() - start;
    }

    private static float? ByHints(ChildTrial trial, int seed, float timeoutSeconds)
    {
        (GameDriver driver, Func<float> played) = Open(trial);
        float start = played();
        var child = new ChildPlayer(driver, seed, ChildTrial.LeftAlone);
        bool finished = trial.PlayByHints(driver, child, timeoutSeconds) && !child.Touched.Any(ChildTrial.LeftAlone.Contains);
        return finished ? played() - start : null;
    }

    /// <summary>A fresh headless game at the trial's scene, and the game time it has played.</summary>
    private static (GameDriver Driver, Func<float> Played) Open(ChildTrial trial)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 3, Preferences = new MemoryPreferenceStore() });
        int frames = 0;
        var driver = new GameDriver(engine, seconds =>
        {
            engine.Step(seconds);
            frames++;
        });
        GameSession.Start(engine);
        trial.Enter(driver);
        return (driver, () => frames * driver.FrameSeconds);
    }
}
