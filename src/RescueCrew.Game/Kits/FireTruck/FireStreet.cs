/*
 * Builds the road a fire scene is played on and returns the driving controller with its HUD
 * canvas, to which FireTruckRig can then add the truck's panel and gauges. The camera comes first,
 * because the sky and mountains are given its transform and the controller takes its follower. No
 * vehicle is assigned here.
 */
using System.Numerics;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>
/// The road the fire scenes play on: the following camera with the sky and mountains, the asphalt with its ends, and
/// the driving display on the screen.
/// </summary>
public static class FireStreet
{
    /// <summary>
    /// World height of the road surface; the solids below are placed from it.
    /// </summary>
    public const float Ground = -3f;

    public static (MainController Driving, Canvas Hud) Add(SceneKit kit, GameContent content, float from, float to, float startX, float cameraHeight, float viewSize, bool zooms)
    {
        Scene scene = kit.Scene;
        Camera camera = kit.AddCamera(SceneKit.Sky);
        camera.OrthographicSize = viewSize;
        CameraController follow = camera.SceneObject.AddComponent<CameraController>(c =>
            (c.Offset, c.BaseRestSize, c.IsAllowedToZoom) = (new Vector3(1f, cameraHeight, -10f), viewSize, zooms));
        // Matches the follow offset for a truck at startX, so the view begins where following
        // would put it.
        camera.Transform.Position = new Vector3(startX + 1f, cameraHeight, -10f);
        WorldKit.AddSprite(scene, "Sky", DrivingPictures.RoadSky, new Vector3(0f, 0f, 10f), 1.6f, -100, camera.Transform);
        (BackgroundController background, Transform near, Transform far) = RoadScenery.AddMountains(scene, camera.Transform);
        RoadScenery.AddTiles(scene, from, to, Ground);
        // Centred half a unit below Ground and one unit thick, so its top lies exactly at -3. It
        // reaches 5 units past each end: from 0 to 100 gives a width of 110, spanning -5 to 105.
        Solid(scene, "Ground", new Vector3((from + to) / 2f, Ground - 0.5f, 0f), new Vector2(to - from + 10f, 1f));
        // Each end wall stands on the road, from -3 up to 3, and its inner face is half a unit
        // inside the given limit.
        Solid(scene, "RoadEndLeft", new Vector3(from, Ground + 3f, 0f), new Vector2(1f, 6f));
        Solid(scene, "RoadEndRight", new Vector3(to, Ground + 3f, 0f), new Vector2(1f, 6f));

        Canvas hud = kit.AddCanvas("Hud");
        MainController main = scene.CreateObject("Driving").AddComponent<MainController>(m =>
            (m.CameraController, m.BackgroundController, m.IsRoadView, m.Mountains, m.BackMountains) = (follow, background, true, near.SceneObject, far.SceneObject));
        DrivingHud.Add(kit, hud, main, content);
        return (main, hud);
    }

    private static void Solid(Scene scene, string name, Vector3 at, Vector2 size) =>
        WorldKit.AddPoint(scene, name, at).SceneObject.AddComponent<BoxCollider2D>(b => (b.Size, b.Friction) = (size, 1f));
}
