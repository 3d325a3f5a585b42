using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Scenes;

/// <summary>World pictures for the driving scenes: a sprite at a place, in world units, drawn at a scale of its design size.</summary>
public static class WorldKit
{
    public static SpriteRenderer AddSprite(Scene scene, string name, Sprite sprite, Vector3 at, float scale = 1f, int order = 0, Transform? parent = null)
    {
        SceneObject o = scene.CreateObject(name, parent);
        if (parent == null)
        {
            o.Transform.Position = at;
        }
        else
        {
            o.Transform.LocalPosition = at;
        }

        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return o.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingOrder) = (sprite, order));
    }

    /// <summary>An empty object at a world point, as a marker or a holder.</summary>
    public static Transform AddPoint(Scene scene, string name, Vector3 at, Transform? parent = null)
    {
        SceneObject o = scene.CreateObject(name, parent);
        if (parent == null)
        {
            o.Transform.Position = at;
        }
        else
        {
            o.Transform.LocalPosition = at;
        }

        return o.Transform;
    }
}
