using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Hints;

/// <summary>Where a world object or a widget is on the screen now, as a finger would find it.</summary>
public static class ScreenPoint
{
    /// <summary>The middle of the thing in real screen pixels; the screen's middle when the scene has no camera.</summary>
    public static Vector2 Of(Engine engine, Transform target)
    {
        if (Camera.Main(engine) is not { } camera)
        {
            return new Vector2(engine.Screen.Width, engine.Screen.Height) / 2f;
        }

        // A widget is where its canvas puts it in front of the camera now.
        target.SceneObject.GetComponentInParent<Canvas>()?.FollowCamera();
        Vector3 world = target.SceneObject.GetComponent<RectTransform>()?.WorldCenter ?? target.Position;
        return camera.WorldToDesign(world) * engine.Screen.Scale;
    }
}
