using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Missions.CarTransporter;

/// <summary>
/// The two garages of the car transporter level: the workshop the jeeps start in, cut away so the child sees inside,
/// with its roll-up door and the barrier before it; and the garage at the destination that the jeeps drive into.
/// </summary>
public static class TransporterGarages
{
    /// <summary>The barriers' width in world units, as drawn.</summary>
    public static float BarrierWidth => TransporterPictures.GarageBarrier.WorldWidth * BarrierScale;

    private const float BarrierScale = 0.7f;

    public sealed record StartGarage(SceneObject View, SceneObject Shutter, Transform ShutterUp, Transform ShutterDown, SceneObject Stopper);

    /// <summary>The workshop from <paramref name="back"/> to its door at <paramref name="doorX"/>, the outside beyond it.</summary>
    public static StartGarage AddStart(Scene scene, float back, float doorX, float ground)
    {
        SceneObject view = scene.CreateObject("GarageView");
        Sprite inside = Pictures.BgWorkshop;
        const float insideScale = 1.5f;

        // The workshop's floor line lies 100 px above the bottom of its picture.
        float insideY = ground + ((inside.PixelHeight / 2f) - 100f) / Sprite.PixelsPerUnit * insideScale;
        // Turned round, so that the workshop's own open door lies at the far end, out of sight behind the back wall,
        // and its wall runs up to this garage's door.
        float insideX = doorX - (inside.WorldWidth * insideScale / 2f);
        WorldKit.AddSprite(scene, "Workshop", inside, new Vector3(insideX, insideY, 0f), insideScale, -50, view.Transform).FlipX = true;

        Sprite doorway = TransporterPictures.GarageDoorway;
        // Tall enough that the door, rolled up, disappears above the view.
        const float doorwayScale = 1.25f;

        // The opening runs from 40 px to 400 px of the doorway picture, and up to 120 px below its top.
        float doorwayLeft = doorX - (40f / Sprite.PixelsPerUnit * doorwayScale);
        var doorwayMiddle = new Vector3(doorwayLeft + (doorway.WorldWidth * doorwayScale / 2f), ground + (doorway.WorldHeight * doorwayScale / 2f), 0f);
        WorldKit.AddSprite(scene, "Doorway", doorway, doorwayMiddle, doorwayScale, 30, view.Transform);
        float openingWidth = 360f / Sprite.PixelsPerUnit * doorwayScale;
        float openingHeight = 500f / Sprite.PixelsPerUnit * doorwayScale;

        // Outside, the road goes on under the sunny view, whose grass meets the road's edge.
        RoadScenery.AddTiles(scene, doorX, doorX + 24f, ground, view.Transform, runOn: false);
        Sprite outside = TransporterPictures.GarageOutsideView;
        const float outsideScale = 2.4f;
        float grassEdge = ground + (60f / Sprite.PixelsPerUnit);
        float outsideY = grassEdge + ((468f - (outside.PixelHeight / 2f)) / Sprite.PixelsPerUnit * outsideScale);
        WorldKit.AddSprite(scene, "Outside", outside, new Vector3(doorX - 0.3f + (outside.WorldWidth * outsideScale / 2f), outsideY, 0f), outsideScale, -60, view.Transform);

        Sprite door = TransporterPictures.GarageShutter;
        var shut = new Vector3(doorX + (openingWidth / 2f), ground + (openingHeight / 2f), 0f);
        Transform down = WorldKit.AddPoint(scene, "ShutterDown", shut, view.Transform);
        Transform up = WorldKit.AddPoint(scene, "ShutterUp", shut + new Vector3(0f, openingHeight * 0.9f, 0f), view.Transform);
        SpriteRenderer shutter = WorldKit.AddSprite(scene, "Shutter", door, Vector3.Zero, 1f, 20, view.Transform);
        shutter.Transform.Position = shut;
        shutter.Transform.LocalScale = new Vector3(openingWidth / door.WorldWidth, openingHeight / door.WorldHeight, 1f);

        SceneObject barrier = AddBarrier(scene, "GarageStopper", doorX - 0.4f, ground, view.Transform);

        Wall(scene, "GarageBackWall", back, ground);
        return new StartGarage(view, shutter.SceneObject, up, down, barrier);
    }

    /// <summary>
    /// The garage at the destination, its door opening at <paramref name="doorX"/>; shown when the truck arrives. It is
    /// small enough to be seen whole while a jeep drives in, and deep enough for both jeeps: the first goes on behind its
    /// wall, the second stays in the door.
    /// </summary>
    public static SceneObject AddFinal(Scene scene, float doorX, float ground)
    {
        const float scale = 0.7f;
        SceneObject garage = scene.CreateObject("GarageOutside");
        Sprite front = TransporterPictures.FinalGarageFront;
        float width = front.WorldWidth * scale;

        // The door opening runs from 60 px to 560 px of the picture, in front of the jeeps; its inside lies behind them,
        // over the road, whose verge would otherwise show across the garage's floor.
        var middle = new Vector3(doorX - (60f / Sprite.PixelsPerUnit * scale) + (width / 2f), ground + ((front.WorldHeight / 2f) - 0.3f) * scale, 0f);
        WorldKit.AddSprite(scene, "GarageFront", front, middle, scale, 30, garage.Transform);
        Sprite inside = TransporterPictures.FinalGarageInside;
        float insideScale = 500f / inside.PixelWidth * 1.2f * scale;
        var insideMiddle = new Vector3(doorX + (inside.WorldWidth * insideScale / 2f), ground + ((inside.WorldHeight * insideScale / 2f) - (0.3f * scale)), 0f);
        WorldKit.AddSprite(scene, "GarageInside", inside, insideMiddle, insideScale, 2, garage.Transform);
        // With the garage: hidden, it must not stop the truck on its way to the destination.
        Wall(scene, "FinalGarageBackWall", doorX + (width * 0.9f), ground, garage.Transform);
        garage.SetActive(false);
        return garage;
    }

    /// <summary>A solid striped barrier standing on <paramref name="ground"/> with its middle at <paramref name="x"/>.</summary>
    public static SceneObject AddBarrier(Scene scene, string name, float x, float ground, Transform parent)
    {
        Sprite picture = TransporterPictures.GarageBarrier;
        SpriteRenderer barrier = WorldKit.AddSprite(scene, name, picture, Vector3.Zero, BarrierScale, 25, parent);
        barrier.Transform.Position = new Vector3(x, ground + (picture.WorldHeight * BarrierScale / 2f), 0f);
        barrier.SceneObject.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(picture.WorldWidth, picture.WorldHeight));
        return barrier.SceneObject;
    }

    private static void Wall(Scene scene, string name, float x, float ground, Transform? parent = null)
    {
        Transform wall = WorldKit.AddPoint(scene, name, Vector3.Zero, parent);
        wall.Position = new Vector3(x, ground + 3f, 0f);
        wall.SceneObject.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(1f, 6f));
    }
}
