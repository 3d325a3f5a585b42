using RescueCrew.Platform.Core;
using Transform = RescueCrew.Platform.Core.Transform;

namespace RescueCrew.Platform.Physics;

/// <summary>Objects asked to be destroyed stay until the frame ends; the physics treats them as gone at once.</summary>
internal static class DestroyRequests
{
    /// <summary>Whether the object or one of its parents was asked to go at the end of this frame.</summary>
    public static bool IsBeingDestroyed(this SceneObject sceneObject)
    {
        for (Transform? t = sceneObject.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.DestroyRequested || t.SceneObject.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }
}
