using System.Diagnostics;
using RescueCrew.Game;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Desktop;

/// <summary>
/// Gets the next scene's pictures ready while this one plays, so that it opens without waiting for them. Once the scene
/// has shown a while, the scene it goes on to (by the scene table, on a copy of the game state) is built once on a side
/// engine on a background thread, which also does the build's first-time work; then its pictures are asked for one a
/// frame, in frames that came quickly, and drawn and uploaded as every asked-for picture is.
/// </summary>
public sealed class NextSceneAhead(FrameRenderer renderer)
{
    // Left alone at first, the opening's own pictures and first-time work finish before any of the next scene's.
    private const int FramesFirst = 90;

    // A frame that took longer than this is not a quiet one to add work to.
    private static readonly TimeSpan QuietFrame = TimeSpan.FromMilliseconds(25);

    private readonly Queue<Sprite> waiting = new();
    private Task<IReadOnlyCollection<Sprite>>? building;
    private long lastLook;

    /// <summary>Whether all there is to ask for ahead has been asked for: the next scene's pictures, or there is no next scene to know.</summary>
    public bool Done { get; private set; }

    /// <summary>Called each frame the scene is shown, with how many frames it has shown.</summary>
    public void Look(Engine engine, Letterbox box, int framesShown)
    {
        long now = Stopwatch.GetTimestamp();
        bool quiet = lastLook != 0 && Stopwatch.GetElapsedTime(lastLook, now) < QuietFrame;
        lastLook = now;
        if (framesShown == FramesFirst)
        {
            building = NextOf(engine) is { } next
                ? Task.Factory.StartNew(() => PicturesOf(next), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)
                : null;
            Done = building == null;
        }

        if (building is { IsCompleted: true } built)
        {
            building = null;

            // A side build that failed asks for nothing: the next scene then opens as it would have without looking ahead.
            foreach (Sprite sprite in built.IsCompletedSuccessfully ? built.Result : [])
            {
                waiting.Enqueue(sprite);
            }

            Done = waiting.Count == 0;
        }

        if (quiet && waiting.TryDequeue(out Sprite? picture))
        {
            renderer.Prepare(picture, box);
            Done = waiting.Count == 0 && building == null;
        }
    }

    /// <summary>A new scene has begun: what was waiting for the last one's successor is not asked for any more.</summary>
    public void SceneBegins()
    {
        waiting.Clear();
        building = null;
        Done = false;
    }

    /// <summary>The scene the shown one goes on to when it is done, if the table knows it without the child choosing.</summary>
    private static (string Scene, GameManager State)? NextOf(Engine engine)
    {
        GameManager state = engine.GameState.Copy();
        string? scene = GameScenes.Named(engine.ActiveScene.Name)?.Next?.Invoke(state);
        return scene != null && GameScenes.Named(scene) != null ? (scene, state) : null;
    }

    /// <summary>Every picture the scene can show, from a build on an engine of its own that nothing steps, draws or hears.</summary>
    private static IReadOnlyCollection<Sprite> PicturesOf((string Scene, GameManager State) next)
    {
        var side = new Engine(new EngineOptions { Log = new EngineLog() });
        side.Services.Set(next.State);
        GameSession.Start(side, next.Scene);
        return ScenePictures.Of(side);
    }
}
