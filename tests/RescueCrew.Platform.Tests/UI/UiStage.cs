using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.UI;

/// <summary>
/// An engine with a main camera and a canvas. Widgets are placed by their middle in canvas pixels
/// from their parent's middle (y up); a point on the canvas is turned into a screen point at the view's size.
/// </summary>
internal sealed class UiStage
{
    public const float Frame = 1f / 60f;

    public UiStage(bool catchErrors = false)
    {
        var log = new EngineLog();
        log.AddSink(Log);
        Engine = new Engine(new EngineOptions { CatchComponentErrors = catchErrors, RandomSeed = 1, Log = log });
        SceneObject cameraObject = Engine.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        Camera = cameraObject.AddComponent<Camera>();
        Canvas = AddCanvas("Canvas");
    }

    public Engine Engine { get; }

    public MemoryLogSink Log { get; } = new();

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    /// <summary>A point on the canvas (canvas pixels from the screen's middle, y up) in design pixels (top left, y down).</summary>
    public static Vector2 DesignPoint(Vector2 canvasPoint) =>
        new(ViewScreen.DesignWidth / 2f + canvasPoint.X, ViewScreen.DesignHeight / 2f - canvasPoint.Y);

    public Canvas AddCanvas(string name, int sortingOrder = 0) =>
        Engine.CreateObject(name).AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);

    /// <summary>A plain coloured panel that catches the pointer.</summary>
    public RectTransform Widget(string name, Component parent, Vector2 middle, Vector2 size)
    {
        SceneObject widget = Engine.CreateObject(name, parent.Transform);
        widget.AddComponent<Image>();
        return Place(widget, middle, size);
    }

    public RectTransform Label(string name, Component parent, Vector2 middle, Vector2 size, string words)
    {
        SceneObject label = Engine.CreateObject(name, parent.Transform);
        label.AddComponent<Text>(t => t.Content = words);
        return Place(label, middle, size);
    }

    /// <summary>A button whose listener writes its name into <paramref name="presses"/>.</summary>
    public Button Button(string name, Component parent, Vector2 middle, Vector2 size, List<string> presses)
    {
        RectTransform rect = Widget(name, parent, middle, size);
        return rect.SceneObject.AddComponent<Button>(b => b.AddListener(() => presses.Add(name)));
    }

    public Vector2 ScreenPoint(Vector2 canvasPoint) => DesignPoint(canvasPoint) * Engine.Screen.Scale;

    public void Press(Vector2 canvasPoint) => Pointer(canvasPoint, Engine.Pointer.Press);

    public void MoveTo(Vector2 canvasPoint) => Pointer(canvasPoint, Engine.Pointer.Move);

    public void Release(Vector2 canvasPoint) => Pointer(canvasPoint, Engine.Pointer.Release);

    /// <summary>Finger down and up at the same spot, a frame apart, as a child's tap is.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    public void Run(float seconds)
    {
        for (int frame = 0; frame < (int)MathF.Round(seconds / Frame); frame++)
        {
            Engine.Step(Frame);
        }
    }

    private static RectTransform Place(SceneObject widget, Vector2 middle, Vector2 size) =>
        widget.AddComponent<RectTransform>(r =>
        {
            r.SizeDelta = size;
            r.AnchoredPosition = middle;
        });

    private void Pointer(Vector2 canvasPoint, Action<Vector2> queue)
    {
        queue(ScreenPoint(canvasPoint));
        Engine.Step(Frame);
    }
}
