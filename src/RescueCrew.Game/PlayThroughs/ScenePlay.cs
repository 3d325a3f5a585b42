using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Scenes;

namespace RescueCrew.Game.PlayThroughs;

/// <summary>Going on through the mission loop one scene at a time, closing the ads between them.</summary>
public static class ScenePlay
{
    /// <summary>Plays the active scene to its end by its own play, or one not built yet by its Next button, until the next scene opens.</summary>
    public static void PlayThrough(GameDriver driver)
    {
        string scene = driver.ActiveSceneName;
        if (GameScenes.Named(scene)?.Play is { } play)
        {
            play(driver);
        }
        else
        {
            driver.RunFor(SkipRest.RestSeconds);
            driver.Tap("NextButton");
        }

        driver.RunUntil(() => driver.ActiveSceneName != scene, $"the scene after '{scene}'", timeoutSeconds: 20f);
        AdBreaks.CloseAnyAd(driver);
    }
}
