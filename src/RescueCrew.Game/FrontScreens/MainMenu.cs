/*
 * Handles the main menu's buttons and its opening fade. The two line buttons record the chosen
 * line in the shared game state before they load its selection scene, and the privacy page opens
 * only from the parental gate's callback. Awake covers the screen, then Start uncovers it over one
 * second, starts the sounds and reports the first visit.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Parents;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FrontScreens;

/// <summary>The main menu, where the child picks the fire brigade or the ambulance.</summary>
public sealed class MainMenu : SceneScript
{
    public Image? FadingLayer;

    public void OnClickPlay()
    {
        Engine.Sounds?.PlayClickSound();
        // The Back button reads this flag to choose which selection scene to return to, so a stale
        // value would lead to the other line.
        Engine.GameState.Ambulancelevels = false;
        Engine.Scenes.LoadScene(SceneNames.FireBrigadeSelection);
    }

    public void OnClickAmbulance()
    {
        Engine.Sounds?.PlayClickSound();
        Engine.GameState.Ambulancelevels = true;
        Engine.Scenes.LoadScene(SceneNames.AmbulanceSelection);
    }

    /// <summary>The bonus level, the car transporter, which no mission leads to.</summary>
    public void OnClickBonusLevel()
    {
        Engine.Sounds?.PlayClickSound();
        Engine.Scenes.LoadScene(SceneNames.CarTransporter);
    }

    /// <summary>The grown-ups' settings, behind the parental gate.</summary>
    public void OnClickParents()
    {
        Engine.Sounds?.PlayClickSound();
        ParentsPanel.AskAndOpen(Engine);
    }

    public void OnClickPrivacyPolicy()
    {
        Engine.Sounds?.PlayClickSound();
        ParentalGate.Ask(Engine, () => Engine.WebPages.Open(Engine.Settings.PrivacyPolicyAddress));
    }

    protected override void Awake() => FadingLayer?.TweenFade(1f, 0.001f);

    protected override void Start()
    {
        FadingLayer?.TweenFade(0f, 1f);
        SoundManager? sounds = Engine.Sounds;
        sounds?.Background1?.Play();
        sounds?.AmbulanceSound?.Play();
        sounds?.ShowerSound?.Play();
        ReportFirstVisit(PreferenceKeys.VisitedMainPage, "MainPage");
    }
}
