using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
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

    /// <summary>A solid box that stands still: the road, a wall at its end.</summary>
    public static void AddSolid(Scene scene, string name, Vector3 at, Vector2 size, Transform? parent = null)
    {
        Transform solid = AddPoint(scene, name, Vector3.Zero, parent);
        solid.Position = at;
        solid.SceneObject.AddComponent<BoxCollider2D>(b => (b.Size, b.Friction) = (size, 1f));
    }
}
