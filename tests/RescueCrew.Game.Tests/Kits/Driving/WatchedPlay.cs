using RescueCrew.Driver;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Kits.Driving;

/// <summary>
/// A driver over a test game that looks at every frame it plays, as a child watching the screen would, and keeps
/// what each look saw wrong: a look returns null when all is well, or what is wrong. It watches the scene that is
/// open when it starts, and no other; frames hidden behind a fade show nothing, so no look is asked about them.
/// </summary>
internal sealed class WatchedPlay
{
    private readonly Dictionary<string, List<string>> faults = [];

    public WatchedPlay(TestGame game, IEnumerable<(string Name, Func<Engine, Func<Camera, string?>> Look)> looksAt)
    {
        Dictionary<string, Func<Camera, string?>> looks = looksAt.ToDictionary(l => l.Name, l => l.Look(game.Engine));
        foreach (string name in looks.Keys)
        {
            faults[name] = [];
        }

        string scene = game.Scene;
        Driver = new GameDriver(game.Engine, seconds =>
        {
            game.Engine.Step(seconds);
            Frames++;
            if (game.Scene != scene || Camera.Main(game.Engine) is not { } camera || game.Engine.Find("FadingLayer")?.GetComponent<Image>() is { Color.A: > 0.9f })
            {
                return;
            }

            foreach ((string name, Func<Camera, string?> look) in looks)
            {
                if (look(camera) is { } fault)
                {
                    faults[name].Add($"frame {Frames}: {fault}");
                }
            }
        });
    }

    public GameDriver Driver { get; }

    /// <summary>The names of the looks, one case each of a test that asks about them.</summary>
    public static TheoryData<string> Names(IEnumerable<(string Name, Func<Engine, Func<Camera, string?>> Look)> looks) => [.. looks.Select(l => l.Name)];

    public int Frames { get; private set; }

    public void AssertNothingWrongIn(string look)
    {
        List<string> seen = faults[look];
        Assert.True(seen.Count == 0, $"{seen.Count} of {Frames} frames looked wrong, the first: {string.Join("; ", seen.Take(4))}");
    }
}
