using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.FrontScreens;

/// <summary>
/// A line's mission choice: the next mission to play comes to the front and pulses, and picking one fills in
/// the shared game state and starts its garage loop. The two lines differ only in the settings below.
/// </summary>
public abstract class MissionSelection : SceneScript
{
    public List<SceneObject> Buttons = [];

    /// <summary>A tapping hand on each card; the next mission's shows.</summary>
    public List<SceneObject> CardHints = [];
    public SceneObject? Boy;

    protected abstract string ProgressKey { get; }

    protected abstract string FirstVisitKey { get; }

    protected abstract string FirstVisitEvent { get; }

    protected abstract IReadOnlyList<Mission> Missions { get; }

    protected abstract bool IsAmbulanceLine { get; }

    public void SelectLevel(int n)
    {
        Engine.Sounds?.PlayClickSound();
        Engine.Ads?.ShowInterstitial();
        GameManager state = Engine.GameState;
        state.Ambulancelevels = IsAmbulanceLine;
        if (IsAmbulanceLine)
        {
            state.SurgeryNumber = n;
        }

        if (n < 0 || n >= Missions.Count)
        {
            return;
        }

        state.SelectedVehicle = Missions[n].Vehicle;
        state.SelectedLevelName = Missions[n].LevelName;
        Engine.Scenes.LoadScene(SceneNames.CarAssembling);
    }

    protected override void Start()
    {
        SoundManager? sounds = Engine.Sounds;
        sounds?.Background2?.Play();
        sounds?.SirenSound?.Play();
        Boy?.GetComponent<Animator>()?.Play("boyFrontpose");

        int next = Engine.Preferences.GetInt(ProgressKey);
        if (next >= 0 && next < Missions.Count && next < Buttons.Count)
        {
            Buttons[next].Transform.SetAsLastSibling();
            if (Buttons[next].GetComponent<Popup>() is { } pulse)
            {
                pulse.Enabled = true;
            }

            CardHints.ElementAtOrDefault(next)?.SetActive(true);
        }

        ReportFirstVisit(FirstVisitKey, FirstVisitEvent);
    }
}
