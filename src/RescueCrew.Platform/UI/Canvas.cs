using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Platform.UI;

/// <summary>
/// The screen layer of widgets, laid out in design pixels (1280x720, origin in the middle, y up).
/// It sits just in front of the main camera at one world unit per camera pixel, so widgets have world
/// positions that meet world objects, and it stays put on screen when the camera moves or zooms.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>How far in front of the camera the canvas sits; only the drawing order depends on it.</summary>
    private const float DepthInFrontOfCamera = 1f;

    public int SortingOrder { get; set; }

    /// <summary>Real screen pixels per canvas pixel; pointer movement divided by it is movement in canvas pixels.</summary>
    public float ScaleFactor => Engine.Screen.Scale;

    /// <summary>Puts the canvas in front of the main camera; run before drawing and before pointer events are routed.</summary>
    public void FollowCamera()
    {
        Camera? camera = Camera.Main(Engine);
        if (camera == null)
        {
            Transform.Position = Vector3.Zero;
            Transform.LocalScale = new Vector3(1f / Sprite.PixelsPerUnit);
            return;
        }

        Vector3 at = camera.Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y, at.Z + DepthInFrontOfCamera);
        Transform.LocalScale = new Vector3(1f / camera.PixelsPerUnit);
    }

    protected internal override void Awake() => FollowCamera();

    protected internal override void LateUpdate() => FollowCamera();
}
