using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Driver;

/// <summary>
/// Plays the game the way a child would: looks for things on screen, waits, and (with the input
/// system) taps and drags. It moves time on one fixed-length frame at a time, through the frame
/// step it is given, so the same play-through runs headless in tests and in the desktop window.
/// It touches only what a finger could: a touch that would start off the screen or on something lying
/// over the thing named, or a drag that would leave the screen, fails before the finger goes down.
/// </summary>
public sealed class GameDriver
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private readonly Action<float> stepFrame;
    private Func<bool>? stopWhen;

    /// <param name="engine">The engine being played.</param>
    /// <param name="stepFrame">Runs one frame of the given length; by default the engine's own step, with nothing drawn.</param>
    public GameDriver(Engine engine, Action<float>? stepFrame = null, float frameSeconds = DefaultFrameSeconds)
    {
        if (!(frameSeconds > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(frameSeconds), frameSeconds, "A frame must last some time");
        }

        Engine = engine;
        FrameSeconds = frameSeconds;
        this.stepFrame = stepFrame ?? engine.Step;
    }

    public Engine Engine { get; }

    public float FrameSeconds { get; }

    public string ActiveSceneName => Engine.ActiveScene.Name;

    public void Frame()
    {
        if (stopWhen?.Invoke() == true)
        {
            throw new PlayStopped();
        }

        stepFrame(FrameSeconds);
    }

    /// <summary>
    /// Plays the play-through to its end, or until <paramref name="stopWhen"/> holds before a frame: then it
    /// ends there, quietly, wherever it was waiting. True when it ran to its end.
    /// </summary>
    public bool Play(Action<GameDriver> playThrough, Func<bool> stopWhen)
    {
        this.stopWhen = stopWhen;
        try
        {
            playThrough(this);
            return true;
        }
        catch (PlayStopped)
        {
            return false;
        }
        finally
        {
            this.stopWhen = null;
        }
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Lets the game run for the given real seconds, rounded up to whole frames.</summary>
    public void RunFor(float seconds) => Frames(FramesFor(seconds));

    /// <summary>Runs frames until the condition holds; gives up after the time-out with a message naming what was awaited.</summary>
    public void RunUntil(Func<bool> condition, string awaited, float timeoutSeconds = 30f)
    {
        int limit = FramesFor(timeoutSeconds);
        for (int i = 0; i <= limit; i++)
        {
            if (condition())
            {
                return;
            }

            if (i < limit)
            {
                Frame();
            }
        }

        throw new DriverException(
            $"Waited {timeoutSeconds:0.##} s for {awaited}, but it did not happen (scene '{ActiveSceneName}', game time {Engine.Time.FrameTime:0.##} s)");
    }

    public void WaitForScene(string sceneName, float timeoutSeconds = 30f) =>
        RunUntil(() => ActiveSceneName == sceneName, $"the scene '{sceneName}'", timeoutSeconds);

    /// <summary>The active object with that name, as a child would see it on screen.</summary>
    public SceneObject Find(string name) =>
        Engine.Find(name) ?? throw new DriverException($"No active object named '{name}' in scene '{ActiveSceneName}'{Hidden(name)}");

    /// <summary>The object with that name whether it is shown or not.</summary>
    public SceneObject FindAny(string name) =>
        Engine.FindObject(o => o.Name == name, includeInactive: true)
        ?? throw new DriverException($"No object named '{name}' in scene '{ActiveSceneName}'");

    public bool IsShown(string name) => Engine.Find(name) != null;

    /// <summary>Taps the widget with that name as a child would: finger down on its middle, held a moment, lifted.</summary>
    public void Tap(string name, int heldFrames = 6)
    {
        Vector2 at = TouchPointOf(name, "tap");
        Engine.Pointer.Press(at);
        Frames(Math.Max(1, heldFrames));
        Engine.Pointer.Release(at);
        Frame();
    }

    /// <summary>
    /// Picks the object up as a child would and drags it over each target in turn, moving a little every frame,
    /// resting a moment on each, then lets go where the last target is.
    /// </summary>
    public void DragOver(string name, IReadOnlyList<SceneObject> targets, int framesPerMove = 12, int restFrames = 6) =>
        DragThrough(name, [.. targets.Select(ScreenPointOf)], framesPerMove, restFrames);

    /// <summary>The same along screen points: press on the object, glide from point to point, let go at the last.</summary>
    public void DragThrough(string name, IReadOnlyList<Vector2> points, int framesPerMove = 12, int restFrames = 6)
    {
        Vector2 at = TouchPointOf(name, "drag");
        foreach (Vector2 point in points)
        {
            RequireOnScreen(point, $"drag '{name}' to");
        }

        Engine.Pointer.Press(at);
        Frame();
        foreach (Vector2 to in points)
        {
            for (int step = 1; step <= framesPerMove; step++)
            {
                Engine.Pointer.Move(Vector2.Lerp(at, to, step / (float)framesPerMove));
                Frame();
            }

            at = to;
            Frames(restFrames);
        }

        Engine.Pointer.Release(at);
        Frame();
    }

    public void DragTo(string name, string target) => DragOver(name, [Find(target)]);

    /// <summary>Picks the object up, carries it to the point and keeps it there (a hose on a fire) until the condition holds, then lets go.</summary>
    public void CarryAndHoldUntil(string name, Vector2 point, Func<bool> condition, string awaited, int framesPerMove = 12, float timeoutSeconds = 30f)
    {
        Vector2 at = TouchPointOf(name, "carry");
        RequireOnScreen(point, $"carry '{name}' to");
        Engine.Pointer.Press(at);
        try
        {
            Frame();
            for (int step = 1; step <= framesPerMove; step++)
            {
                Engine.Pointer.Move(Vector2.Lerp(at, point, step / (float)framesPerMove));
                Frame();
            }

            RunUntil(condition, awaited, timeoutSeconds);
        }
        finally
        {
            Engine.Pointer.Release(point);
            Frame();
        }
    }

    /// <summary>Rubs back and forth over the target, as a child polishes, for the given time.</summary>
    public void Rub(string name, SceneObject target, float seconds, float reachPixels = 40f)
    {
        Vector2 at = TouchPointOf(name, "rub with");
        Vector2 centre = ScreenPointOf(target);
        RequireOnScreen(centre - new Vector2(reachPixels, 0f), $"rub '{target.Name}' with '{name}' at");
        RequireOnScreen(centre + new Vector2(reachPixels, 0f), $"rub '{target.Name}' with '{name}' at");
        Engine.Pointer.Press(at);
        Frame();
        for (int step = 1; step <= 12; step++)
        {
            Engine.Pointer.Move(Vector2.Lerp(at, centre, step / 12f));
            Frame();
        }

        int frames = (int)MathF.Ceiling(seconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Engine.Pointer.Move(centre + new Vector2(MathF.Sin(i * 0.35f) * reachPixels, 0f));
            Frame();
        }

        Engine.Pointer.Release(centre);
        Frame();
    }

    /// <summary>Keeps a finger on the widget (a pedal) until the condition holds, then lifts it.</summary>
    public void HoldUntil(string name, Func<bool> condition, string awaited, float timeoutSeconds = 30f)
    {
        Vector2 at = TouchPointOf(name, "hold");
        Engine.Pointer.Press(at);
        try
        {
            RunUntil(condition, awaited, timeoutSeconds);
        }
        finally
        {
            Engine.Pointer.Release(at);
            Frame();
        }
    }

    /// <summary>
    /// Puts a finger on the joystick's knob, slides it out to the given direction (x right, y up, 1 the base's
    /// edge) and holds it there until the condition holds, then lifts it.
    /// </summary>
    public void HoldJoystick(string name, Vector2 direction, Func<bool> condition, string awaited, float timeoutSeconds = 30f)
    {
        Vector2 at = TouchPointOf(name, "hold");
        Joystick joystick = Find(name).GetComponent<Joystick>() ?? throw new DriverException($"'{name}' in scene '{ActiveSceneName}' is not a joystick");
        Vector2 to = at + (new Vector2(direction.X, -direction.Y) * joystick.Radius * Engine.Screen.Scale);
        RequireOnScreen(to, $"pull '{name}' to");
        Engine.Pointer.Press(at);
        try
        {
            Frame();
            const int slideFrames = 6;
            for (int step = 1; step <= slideFrames; step++)
            {
                Engine.Pointer.Move(Vector2.Lerp(at, to, step / (float)slideFrames));
                Frame();
            }

            RunUntil(condition, awaited, timeoutSeconds);
        }
        finally
        {
            Engine.Pointer.Release(to);
            Frame();
        }
    }

    /// <summary>The middle of a widget or a world object, in real screen pixels of the view.</summary>
    public Vector2 ScreenPointOf(SceneObject target)
    {
        if (Camera.Main(Engine) == null)
        {
            throw new DriverException($"Scene '{ActiveSceneName}' has no camera to see '{target.Name}' through");
        }

        return ScreenPoint.Of(Engine, target.Transform);
    }

    /// <summary>The one component of the type in the active scene or the kept objects.</summary>
    public T Get<T>() where T : class =>
        Engine.FindObjectOfType<T>(includeInactive: true)
        ?? throw new DriverException($"No {typeof(T).Name} in scene '{ActiveSceneName}'");

    /// <summary>
    /// Where a finger goes down on the named object: its middle, which must be on the screen, with nothing else
    /// over it that would take the touch instead (as the engine routes it). A spot where nothing answers can
    /// still be touched: a child taps an unlit button too, and nothing happens.
    /// </summary>
    private Vector2 TouchPointOf(string name, string action)
    {
        SceneObject target = Find(name);
        Vector2 at = ScreenPointOf(target);
        RequireOnScreen(at, $"{action} '{name}' at");
        if (Engine.Pointer.TopmostAt(at) is { } touched && !IsWithin(touched, target))
        {
            throw new DriverException($"Cannot {action} '{name}' in scene '{ActiveSceneName}': '{touched.Name}' lies over it at {Describe(at)}");
        }

        return at;
    }

    private void RequireOnScreen(Vector2 point, string what)
    {
        ViewScreen screen = Engine.Screen;
        if (!(point.X >= 0f && point.X < screen.Width && point.Y >= 0f && point.Y < screen.Height))
        {
            throw new DriverException(
                $"Cannot {what} {Describe(point)} in scene '{ActiveSceneName}': it is outside the {screen.Width:0}x{screen.Height:0} screen");
        }
    }

    private static bool IsWithin(SceneObject touched, SceneObject target)
    {
        for (Transform? t = touched.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject == target)
            {
                return true;
            }
        }

        return false;
    }

    private static string Describe(Vector2 point) => $"({point.X:0}, {point.Y:0})";

    // Unwinds a play-through from the frame it was waiting in; it never leaves Play.
    private sealed class PlayStopped : Exception;

    private int FramesFor(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    private string Hidden(string name) =>
        Engine.FindObject(o => o.Name == name, includeInactive: true) != null ? " (there is one, but it is hidden)" : string.Empty;
}
