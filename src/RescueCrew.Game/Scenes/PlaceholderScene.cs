using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Scenes;

/// <summary>
/// A scene of the mission loop that is not built yet: a friendly construction board, the scene's name
/// small in a corner for the grown-ups, and the Home, Back and Next buttons, so the whole loop can be walked.
/// </summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Canvas canvas = kit.AddScreen(Pictures.BgFront);
        kit.AddImage(canvas, "Board", Pictures.PlaceholderBoard, new Vector2(0f, -20f));
        kit.AddText(canvas, "SceneName", scene.Name, new Vector2(-480f, -342f), new Vector2(260f, 30f), 20f, SceneKit.Ink.WithAlpha(0.7f), TextAlignment.Left);
        scene.CreateObject("Scene").AddComponent<GenericScene>();
        RouterSetup.Add(kit, canvas, home: true, back: true, next: true);
        SoundSetup.Add(scene, content.Sounds);
    }
}
