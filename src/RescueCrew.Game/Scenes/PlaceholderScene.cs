using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Scenes;

/// <summary>
/// A scene of the mission loop that is not built yet: a friendly construction board, the scene's name
/// small in a corner for the grown-ups, and a Home button, so every button already leads somewhere.
/// </summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        kit.AddCamera(Color.FromHex("#CDEBFA"));
        Canvas canvas = kit.AddCanvas();
        kit.AddFullScreenImage(canvas, "Background", Pictures.BgFront);
        kit.AddImage(canvas, "Board", Pictures.PlaceholderBoard, new Vector2(0f, -20f));
        kit.AddText(canvas, "SceneName", scene.Name, new Vector2(-500f, 330f), new Vector2(260f, 30f), 20f, SceneKit.Ink.WithAlpha(0.7f), TextAlignment.Left);
        SceneObject script = scene.CreateObject("Scene");
        script.AddComponent<GenericScene>();
        kit.AddButton(canvas, "HomeButton", Pictures.ButtonHome, new Vector2(-560f, 260f), GoHome);
        SoundSetup.Add(scene, content.Sounds);

        void GoHome()
        {
            SoundManager.instance?.PlayClickSound();
            scene.Engine.Scenes.LoadScene(SceneNames.MainMenu);
        }
    }
}
