using RescueCrew.Platform.Core;

namespace RescueCrew.Desktop;

/// <summary>
/// Goes on from the scene the game started at to the one asked for, a second after the first has shown and once it has
/// asked for the next scene's pictures, as a child's longer play would have (ten seconds at most): the scene opens as it
/// does for a child arriving from another, its build and first step in the frames the child waits through.
/// </summary>
public sealed class SceneArrival(string scene)
{
    private const int FramesBeforeLeaving = 60, MostFramesBeforeLeaving = 600;

    /// <summary>Whether the scene asked for has been gone on to.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Call after the engine's step: the load then happens where a scene's own load would, at the end of a frame.</summary>
    public void AfterStep(Engine engine, SceneOpening opening)
    {
        if (Arrived || opening.Waiting || opening.FramesShown < FramesBeforeLeaving || (!opening.NextSceneAsked && opening.FramesShown < MostFramesBeforeLeaving))
        {
            return;
        }

        Arrived = true;
        engine.Scenes.LoadScene(scene);
    }
}
