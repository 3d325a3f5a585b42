/*
 * Fades the menu in, starts its sounds and answers its buttons. Either line's button records the
 * line in the shared GameManager before loading that line's selection scene, where SelectLevel
 * fills in the mission and vehicle.
 */
using RescueCrew.Game.Parents;
using RescueCrew.Game.Settings;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Flow;

/// <summary>The main menu, where the child picks the fire brigade or the ambulance.</summary>
public sealed class MainMenu : SceneScript
{
    public Image? fadingLayer;

    public void OnClickPlay()
    {
        SoundManager.instance?.PlayClickSound();
        GameManager.Instance.Ambulancelevels = false;
        Engine.Scenes.LoadScene(SceneNames.FireBrigadeSelection);
    }

    public void OnClickAmbulance()
    {
        SoundManager.instance?.PlayClickSound();
        GameManager.Instance.Ambulancelevels = true;
        Engine.Scenes.LoadScene(SceneNames.AmbulanceSelection);
    }

    /// <summary>The bonus level, the car transporter, which no mission leads to.</summary>
    public void OnClickBonusLevel()
    {
        SoundManager.instance?.PlayClickSound();
        // Loads the scene without touching GameManager, so the line, mission and vehicle of an
        // earlier choice stay as they were.
        Engine.Scenes.LoadScene(SceneNames.CarTransporter);
    }

    /// <summary>The grown-ups' settings, behind the parental gate.</summary>
    public void OnClickParents()
    {
        SoundManager.instance?.PlayClickSound();
        ParentsPanel.AskAndOpen(Engine);
    }

    public void OnClickPrivacyPolicy()
    {
        SoundManager.instance?.PlayClickSound();
        // The page opens from the callback, so nothing is shown until the gate calls it.
        ParentalGate.Ask(Engine, () => Engine.WebPages.Open(GameSettings.Current.PrivacyPolicyAddress));
    }

    /// <summary>
    /// Brings the layer to opaque almost at once, so that Start's one-second fade to 0 has a
    /// covered picture to reveal.
    /// </summary>
    protected override void Awake() => fadingLayer?.TweenFade(1f, 0.001f);

    protected override void Start()
    {
        fadingLayer?.TweenFade(0f, 1f);
        SoundManager? sounds = SoundManager.instance;
        sounds?.bg_1?.Play();
        sounds?.ambulanceSound?.Play();
        sounds?.showerSound?.Play();
        ReportFirstVisit(PreferenceKeys.VisitedMainPage, "MainPage");
    }
}
