using RescueCrew.Game.Flow;
using RescueCrew.Game.Parents;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.FrontScreens;

/// <summary>The privacy consent popup: accepted once, then skipped on every later start.</summary>
public sealed class PrivacyVisit : Component
{
    /// <summary>Opens the privacy policy page in the browser (the popup's link), for a grown-up through the gate.</summary>
    public void VisitLink() => ParentalGate.Ask(Engine, () => Engine.WebPages.Open(Engine.Settings.PrivacyPolicyAddress));

    /// <summary>Remembers the consent and moves on to the splash (the popup's accept button).</summary>
    public void PrivacyAccept()
    {
        Engine.Preferences.SetInt(PreferenceKeys.PrivacyPolicy, 1);
        Engine.Scenes.LoadScene(SceneNames.SplashPosition);
    }

    protected override void Start()
    {
        if (Engine.Preferences.GetInt(PreferenceKeys.PrivacyPolicy) == 1)
        {
            SceneObject.SetActive(false);
            Engine.Scenes.LoadScene(SceneNames.SplashPosition);
        }
    }
}
