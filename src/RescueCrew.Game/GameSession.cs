using RescueCrew.Game.Scenes;
using RescueCrew.Game.Settings;
using RescueCrew.Game.Sound;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game;

/// <summary>Sets an engine up to run the game: its settings, its sound library and every scene, then the first scene.</summary>
public static class GameSession
{
    /// <param name="settingsOverride">A settings file (in the data folder) laid over the shipped one, if there is one.</param>
    public static void Start(Engine engine, string? firstScene = null, string? settingsOverride = null)
    {
        engine.Statics.Set(GameSettings.Load(GameAssets.Settings, settingsOverride, engine.Log));
        GameScenes.Register(engine, new GameContent(new SoundLibrary(engine.Log)));
        if (firstScene == null)
        {
            engine.Scenes.LoadScene(0);
        }
        else
        {
            engine.Scenes.LoadScene(firstScene);
        }
    }
}
