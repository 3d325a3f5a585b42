using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Platform.Triggers;

/// <summary>Finds the world object whose collider is under a screen point: the one nearest the camera, or the later in the scene.</summary>
public static class WorldRaycaster
{
    // Kept from touch to touch, one per thread (tests run engines side by side), so that a touch leaves no garbage.
    [ThreadStatic]
    private static List<BoxCollider>? boxesFound;

    public static SceneObject? TopmostAt(Engine engine, Vector2 screen)
    {
        if (Camera.Main(engine) is not { } camera)
        {
            return null;
        }

        Vector3 world = camera.ScreenToWorld(new Vector3(screen, 0f));
        SceneObject? best = null;
        float bestDepth = float.PositiveInfinity;
        List<BoxCollider> boxes = boxesFound ??= [];
        engine.FindObjectsOfType(boxes);
        foreach (BoxCollider box in boxes)
        {
            float depth = box.Transform.Position.Z;
            if (box.Enabled && depth <= bestDepth && box.ContainsWorldPoint(world))
            {
                best = box.SceneObject;
                bestDepth = depth;
            }
        }

        return best;
    }
}
