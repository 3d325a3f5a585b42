using System.Diagnostics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Desktop;

/// <summary>
/// Opens each scene without a pause: the scene stands still under the cover of the last frame (the fade that ends
/// every scene) while its pictures are drawn on worker threads and handed to the graphics card a few each frame,
/// then shows with all of them there. What the last scene used and this one does not is let go. While it plays, the
/// pictures of the scene it goes on to are got ready, so that the next opening finds them there.
/// </summary>
public sealed class SceneOpening(PictureCache pictures, FrameRenderer renderer)
{
    // A scene whose pictures take longer than this (a slow disk on a first start) opens and draws the rest as it goes.
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(3);

    // The frames after a scene shows that still count as its opening: what a child sees as the scene appearing.
    private const int OpeningFramesShown = 15;

    // The scene's first step follows the frame that built it, often a long one: stepped as an ordinary frame, the scene
    // opens where it begins rather than with a burst of physics steps catching up.
    private const float OrdinaryFrameSeconds = 1f / 60f;

    private readonly NextSceneAhead ahead = new(renderer);
    private int openedLoad;
    private Stage stage = Stage.NoScene;
    private long waitingSince;
    private Color? lastCover;

    /// <summary>What an opening does next; each heavy step has a frame of its own.</summary>
    private enum Stage
    {
        // Before the first scene: it waits for its opening like every later one, its first step included.
        NoScene,
        Shown,
        Built,
        Started,
        Loading,
    }

    /// <summary>While the scene waits for its pictures it is not stepped, so it opens where it begins.</summary>
    public bool Waiting => stage != Stage.Shown;

    /// <summary>Whether the engine steps this frame: once after the build (the scene's start), then not until it shows.</summary>
    public bool StepsScene => stage is Stage.Shown or Stage.Built;

    /// <summary>How long this frame's step lasts: an ordinary frame for the scene's first, else the time that passed.</summary>
    public float StepSeconds(float passed) => stage == Stage.Built ? OrdinaryFrameSeconds : passed;

    /// <summary>Whether the frame drawn last belonged to the scene's opening: its wait, and its first frames shown.</summary>
    public bool InOpening => Waiting || FramesShown <= OpeningFramesShown;

    /// <summary>Counts the frames drawn since the scene showed.</summary>
    public int FramesShown { get; private set; }

    /// <summary>Whether the pictures of the scene this one goes on to have all been asked for, or there is none to know.</summary>
    public bool NextSceneAsked => ahead.Done;

    /// <summary>Counts the scenes shown with their pictures, so a log can tell when the first one was.</summary>
    public int ScenesShown { get; private set; }

    /// <summary>Looks at the frame about to be drawn: a scene just loaded starts its opening, an opening goes on.</summary>
    public void Look(Engine engine, Letterbox box, IReadOnlyList<DrawCommand> commands)
    {
        if (engine.Scenes.LoadCount != openedLoad)
        {
            // The frame that built the scene only draws the cover: building, starting and asking for pictures share no frame.
            openedLoad = engine.Scenes.LoadCount;
            pictures.BeginScene();
            waitingSince = Stopwatch.GetTimestamp();
            FramesShown = 0;
            ahead.SceneBegins();
            renderer.Ready(box, commands);
            stage = Stage.Built;
            return;
        }

        switch (stage)
        {
            case Stage.Shown:
                ahead.Look(engine, box, FramesShown);
                return;
            case Stage.Built:
                // The scene has started: what its first frame shows is asked for first, the rest queue behind it.
                renderer.Ready(box, commands);
                stage = Stage.Started;
                return;
            case Stage.Started:
                renderer.Prepare(ScenePictures.Of(engine), box);

                // Everything the new scene can show has been asked for: the rest belonged to the last one.
                pictures.ReleaseUnused();
                stage = Stage.Loading;
                return;
            case Stage.Loading when (renderer.Ready(box, commands) && pictures.SceneReady()) || Stopwatch.GetElapsedTime(waitingSince) > LongestWait:
                stage = Stage.Shown;
                ScenesShown++;
                return;
        }
    }

    /// <summary>The cover while the scene waits, else the scene.</summary>
    public void Draw(Engine engine, Letterbox box, IReadOnlyList<DrawCommand> commands)
    {
        if (Waiting)
        {
            FrameRenderer.DrawCover(box, lastCover ?? SceneDrawer.Background(engine));
            return;
        }

        renderer.Draw(box, SceneDrawer.Background(engine), commands);
        FramesShown++;
        lastCover = CoveredDrawing.Cover(commands);
    }
}
