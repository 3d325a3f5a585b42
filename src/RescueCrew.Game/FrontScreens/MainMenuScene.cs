/*
 * Assembles the menu from back to front: background, badge, buttons and then the white layer that
 * MainMenu fades away. The MainMenu script is created before the buttons because their click
 * handlers are its methods, and it is handed the fading layer once that exists. The two vehicle
 * buttons also publish tap hints, and a timed prompt asks the child to choose.
 */
using RescueCrew.Platform.Hints;
using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Missions.CarTransporter;
using RescueCrew.Game.Parents;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FrontScreens;

/// <summary>The main menu: two big vehicle buttons, fire brigade and ambulance, in front of the station and the hospital.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Canvas canvas = kit.AddScreen(Pictures.BgMenu);
        Image badge = kit.AddImage(canvas, "Logo", Pictures.LogoBadge, new Vector2(0f, 235f), new Vector2(336f, 176f));
        // The title is a child of the badge, so its position is counted from the badge and not
        // from the screen.
        kit.AddText(badge, "Title", "RescueCrew", new Vector2(0f, -16f), new Vector2(320f, 56f), 37f, Color.White).Outline(SceneKit.Ink, 3.5f);

        MainMenu menu = scene.CreateObject("Scene").AddComponent<MainMenu>();
        // The two choices sit 230 to either side of the centre, so moving one calls for moving the
        // other.
        Button fireBrigade = kit.AddButton(canvas, "PlayButton", Pictures.ButtonFireBrigade, new Vector2(-230f, -60f), menu.OnClickPlay);
        Button ambulance = kit.AddButton(canvas, "AmbulanceButton", Pictures.ButtonAmbulance, new Vector2(230f, -60f), menu.OnClickAmbulance);

        // The two big choices breathe gently, out of step, so both invite a tap.
        fireBrigade.SceneObject.AddComponent<IdleBreath>(b => b.IsLevel1 = true);
        ambulance.SceneObject.AddComponent<IdleBreath>(b => b.IsLevel2 = true);
        HintKit.Publish(fireBrigade.SceneObject, HintKind.Tap, fireBrigade.Transform);
        HintKit.Publish(ambulance.SceneObject, HintKind.Tap, ambulance.Transform);
        kit.AddButton(canvas, "PrivacyButton", Pictures.ButtonPrivacyLink, new Vector2(-570f, -290f), menu.OnClickPrivacyPolicy, new Vector2(100f, 100f));
        Button bonus = kit.AddButton(canvas, "BonusButton", TransporterPictures.ButtonTransporter, new Vector2(565f, -285f), menu.OnClickBonusLevel, new Vector2(110f, 110f));
        bonus.SceneObject.AddComponent<IdleBreath>(b => b.IsLevel1 = true);
        kit.AddButton(canvas, "ParentsButton", ParentsPictures.ButtonParents, new Vector2(570f, 290f), menu.OnClickParents, new Vector2(100f, 100f));

        // Added last so that it is drawn over the whole menu while it fades.
        menu.FadingLayer = kit.AddFullScreenImage(canvas, "FadingLayer", null, Color.White);
        // The layer stays in front of the buttons after it turns transparent, so it must let taps
        // through.
        menu.FadingLayer.RaycastTarget = false;
        SoundManager sounds = SoundSetup.Add(scene, content.Sounds);
        SoundSetup.PlayOnceSoftly(sounds.AmbulanceSound, sounds.ShowerSound);
        HintKit.Prompt(scene, content.Sounds.Clip("say_pick_a_team"), firstDelaySeconds: 2.5f, repeatSeconds: 12f);
    }
}
