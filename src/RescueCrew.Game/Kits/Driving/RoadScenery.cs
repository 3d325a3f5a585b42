using System.Numerics;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>The road the driving scenes share: asphalt tiles along the ground and two mountain layers that follow the camera.</summary>
public static class RoadScenery
{
    /// <summary>The asphalt's middle, where the wheels roll, lies this many pixels below the top of the road picture.</summary>
    private const float AsphaltFromTop = 60f;

    private const float Overlap = 2f / Sprite.PixelsPerUnit;

    /// <summary>Half the width of the widest view a driving camera takes.</summary>
    private const float RunOn = 16f;

    /// <summary>The layer follows the camera; the near and far mountains drift within it at their own pace.</summary>
    public static (BackgroundController Layer, Transform Near, Transform Far) AddMountains(Scene scene, Transform camera)
    {
        SceneObject layer = scene.CreateObject("Background");
        BackgroundController background = layer.AddComponent<BackgroundController>(b => b.Target = camera);
        Transform far = WorldKit.AddPoint(scene, "BackMountains", Vector3.Zero, layer.Transform);
        Transform near = WorldKit.AddPoint(scene, "Mountains", Vector3.Zero, layer.Transform);
        for (int i = -1; i <= 1; i++)
        {
            WorldKit.AddSprite(scene, "Far", DrivingPictures.MountainsFar, new Vector3(i * DrivingPictures.MountainsFar.WorldWidth, 0.4f, 0f), 1f, -90, far);
            WorldKit.AddSprite(scene, "Near", DrivingPictures.MountainsNear, new Vector3(i * DrivingPictures.MountainsNear.WorldWidth, -1.1f, 0f), 1f, -80, near);
        }

        return (background, near, far);
    }

    /// <summary>The lower edge of the road's picture, under the kerb and the earth, for a road whose middle is at <paramref name="ground"/>.</summary>
    public static float Bottom(float ground) => ground + (AsphaltFromTop - DrivingPictures.RoadTile.PixelHeight) / Sprite.PixelsPerUnit;

    /// <summary>
    /// Asphalt from <paramref name="from"/> to <paramref name="to"/> with its middle, where the wheels roll, at <paramref name="ground"/>,
    /// and, unless something else stands there, on past both ends as far as a camera standing at either end can see.
    /// </summary>
    public static void AddTiles(Scene scene, float from, float to, float ground, Transform? parent = null, bool runOn = true)
    {
        float tileY = ground + (AsphaltFromTop / Sprite.PixelsPerUnit) - (DrivingPictures.RoadTile.WorldHeight / 2f);
        float width = DrivingPictures.RoadTile.WorldWidth;
        float beyond = runOn ? RunOn : 0f;

        // Each tile reaches a little under the next, so that no seam of background shows between them.
        for (float x = from - beyond + (width / 2f); x - (width / 2f) < to + beyond; x += width - Overlap)
        {
            SpriteRenderer tile = WorldKit.AddSprite(scene, "Road", DrivingPictures.RoadTile, Vector3.Zero, 1f, 1, parent);
            tile.Transform.Position = new Vector3(x, tileY, 0f);

            // Earth below, for when the camera zooms out with speed.
            SpriteRenderer earth = WorldKit.AddSprite(scene, "Earth", DrivingPictures.RoadEarth, Vector3.Zero, 1f, 0, parent);
            earth.Transform.Position = new Vector3(x, tileY - DrivingPictures.RoadTile.WorldHeight + 0.02f, 0f);
        }
    }
}
