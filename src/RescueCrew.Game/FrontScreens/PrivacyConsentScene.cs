/*
 * Builds the consent popup over a dimmed town picture. PrivacyVisit sits on the popup panel
 * itself, so when consent is already stored its Start switches off the panel with its texts and
 * buttons and loads the splash. Otherwise the accept button stores the consent and moves on, while
 * the link goes to the parental gate and leaves the popup open.
 */
using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FrontScreens;

/// <summary>The first scene: the friendly privacy popup for the grown-up, over the town.</summary>
public static class PrivacyConsentScene
{
    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Canvas canvas = kit.AddScreen(Pictures.BgFront);
        kit.AddFullScreenImage(canvas, "Dim", null, SceneKit.Ink.WithAlpha(0.35f));

        Image panel = kit.AddImage(canvas, "PrivacyPopup", Pictures.PopupPanel, new Vector2(0f, -10f));
        PrivacyVisit visit = panel.SceneObject.AddComponent<PrivacyVisit>();
        kit.AddText(panel, "Greeting", "Hello, grown-ups!", new Vector2(0f, 45f), new Vector2(640f, 60f), 44f);
        kit.AddText(panel, "Explanation", "Please read our privacy policy,\nthen tap the green button to play.", new Vector2(0f, -35f), new Vector2(640f, 90f), 28f);
        kit.AddButton(panel, "PrivacyLink", Pictures.ButtonPrivacyLink, new Vector2(-190f, -145f), visit.VisitLink, new Vector2(110f, 110f));
        // The scripted play-through finds this button by its name, so a rename has to be made
        // there too.
        Button accept = kit.AddButton(panel, "AcceptButton", Pictures.ButtonAccept, new Vector2(90f, -145f), visit.PrivacyAccept);
        accept.SceneObject.AddComponent<Popup>(p => (p.AutoAnimate, p.Seconds) = (true, 0.7f));

        SoundSetup.Add(scene, content.Sounds);
        scene.CreateObject("Scene").AddComponent<GenericScene>();
    }
}
