using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FrontScreens;

/// <summary>
/// The loading screen with the badge, the two vehicles and the loading bar. It also holds the services
/// that live for the whole run, since it is the one scene between the consent and the main menu.
/// </summary>
public static class SplashScreenScene
{
    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Canvas canvas = kit.AddScreen(Pictures.BgFront);
        Image badge = kit.AddImage(canvas, "Logo", Pictures.LogoBadge, new Vector2(0f, 170f));
        kit.AddText(badge, "Title", "RescueCrew", new Vector2(0f, -20f), new Vector2(400f, 70f), 46f, Color.White).Outline(SceneKit.Ink, 4f);
        kit.AddImage(canvas, "FireTruck", Pictures.FireTruckSide, new Vector2(-300f, -90f), new Vector2(420f, 225f));
        kit.AddImage(canvas, "Ambulance", Pictures.AmbulanceSide, new Vector2(300f, -90f), new Vector2(390f, 225f));
        Image frame = kit.AddImage(canvas, "LoadingBar", Pictures.LoadingBarFrame, new Vector2(0f, -270f));
        Image fill = kit.AddImage(frame, "LoadingFill", Pictures.LoadingBarFill, Vector2.Zero);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        scene.CreateObject("Scene").AddComponent<SplashScene>(s => s.FillBar = fill);
        ServicesSetup.Add(scene);
        SoundSetup.Add(scene, content.Sounds);
    }
}
