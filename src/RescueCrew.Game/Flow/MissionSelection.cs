using RescueCrew.Game.Services;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Flow;

/// <summary>
/// A line's mission choice: the next mission to play comes to the front and pulses, and picking one fills in
/// the shared game state and starts its garage loop. The two lines differ only in the settings below.
/// </summary>
public abstract class MissionSelection : SceneScript
{
    public List<SceneObject> btns = [];
    public SceneObject? boy;

    protected abstract string ProgressKey { get; }

    protected abstract string FirstVisitKey { get; }

    protected abstract string FirstVisitEvent { get; }

    protected abstract IReadOnlyList<Mission> Missions { get; }

    protected abstract bool IsAmbulanceLine { get; }

    public void SelectLevel(int n)
    {
        SoundManager.instance?.PlayClickSound();
        AdsManager.instance?.ShowInterstitial();
        GameManager state = GameManager.Instance;
        state.Ambulancelevels = IsAmbulanceLine;
        if (IsAmbulanceLine)
        {
            state.surgeryNumber = n;
        }

        if (n < 0 || n >= Missions.Count)
        {
            return;
        }

        state.selectedVehicle = Missions[n].Vehicle;
        state.selectedLevelName = Missions[n].LevelName;
        Engine.Scenes.LoadScene(SceneNames.CarAssembling);
    }

    protected override void Start()
    {
        SoundManager? sounds = SoundManager.instance;
        sounds?.bg_2?.Play();
        sounds?.sirenSound?.Play();
        boy?.GetComponent<Animator>()?.Play("boyFrontpose");

        int next = Engine.Preferences.GetInt(ProgressKey);
        if (next >= 0 && next < Missions.Count && next < btns.Count)
        {
            btns[next].Transform.SetAsLastSibling();
            if (btns[next].GetComponent<My_Popup>() is { } pulse)
            {
                pulse.Enabled = true;
            }
        }

        ReportFirstVisit(FirstVisitKey, FirstVisitEvent);
    }
}
