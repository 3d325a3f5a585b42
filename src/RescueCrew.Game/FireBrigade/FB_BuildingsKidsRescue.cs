using System.Collections;
using RescueCrew.Game.Driving;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// The building rescues: the child drives the fire truck along a street of burning houses, puts out ten fires and, in
/// the kids' scene, raises the ladder under each window where a child waits. Either goal may be reached first; the
/// mission is done when both are.
/// </summary>
public sealed class FB_BuildingsKidsRescue : SceneScript, IFireFight, IFireTruckHints
{
    public const string BuildingsScene = SceneNames.FbBuildingsRescue;
    public const string KidsScene = SceneNames.FbBuildingsKidsRescue;
    public const int KidCount = 5;

    public MainController? _mainController;
    public CarController? fireTruck;
    public List<Fire> fireParticles = [];
    public List<SceneObject> indicators = [];
    public int kidsResCounter;
    public bool allFireExtinguished;
    public bool allKidsRescued;
    public SceneObject? indicator1;
    public SceneObject? indicator2;

    /// <summary>The spoken lines that go with the two hints.</summary>
    public AudioSource? ladderLine;
    public AudioSource? hoseLine;

    private bool finished;

    /// <summary>A child is on the ladder: the other windows wait.</summary>
    public bool IsSomeoneClimbing { get; set; }

    public FireTruckController? Truck => fireTruck?.SceneObject.GetComponent<FireTruckController>();

    private bool IsKidsScene => SceneObject.Scene.Name == KidsScene;

    public void AllKidsRescued()
    {
        kidsResCounter++;
        if (kidsResCounter >= KidCount && !allKidsRescued)
        {
            allKidsRescued = true;
            CheckForCompletion();
        }
    }

    public void AllFireExtinguished()
    {
        allFireExtinguished = true;
        CheckForCompletion();
    }

    public void CheckForCompletion()
    {
        if (!allFireExtinguished || !allKidsRescued || finished)
        {
            return;
        }

        finished = true;
        Truck?.StandDown();
        indicator1?.SetActive(false);
        indicator2?.SetActive(false);
        Sounds?.PlayConfeti_Par();
        int cleared = IsKidsScene ? 3 : 2;
        if (SceneObject.Scene.Name is BuildingsScene or KidsScene && Engine.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared) < cleared)
        {
            Engine.Preferences.SetInt(PreferenceKeys.FireBrigadeLevelCleared, cleared);
        }

        Sounds?.truckSound?.Stop();
        _mainController?.Vehicle?.vehicle_sound?.Stop();
        Sounds?.sirenSound?.Stop();
        Sounds?.victory_sound?.Play();
        Sounds?.PlayConfeti_Par();
        StartRoutine(MoveOnAfter(1f));
    }

    /// <summary>The truck has come to the houses: the hints on the buttons still off appear.</summary>
    public void ShowHints()
    {
        if (IsKidsScene && Truck is { } truck && !truck.fireTruckBtnState.ElementAtOrDefault(FireTruckController.LadderButton))
        {
            indicator1?.SetActive(true);
            ladderLine?.Play();
        }

        if (Truck is { } hose && !hose.fireTruckBtnState.ElementAtOrDefault(FireTruckController.HoseButton))
        {
            indicator2?.SetActive(true);
            hoseLine?.Play();
        }
    }

    public void HoseSwitchedOn() => indicator2?.SetActive(false);

    public void LadderRaised() => indicator1?.SetActive(false);

    protected override void Start()
    {
        if (fireTruck != null)
        {
            _mainController?.UpdateNewVehicle(fireTruck);
        }

        fireParticles.ForEach(f => f.Light());

        // A street with no children waiting has them all down from the start.
        if (!IsKidsScene)
        {
            allKidsRescued = true;
        }

        Sounds?.bg_4?.Play();
        Sounds?.sirenSound?.Play();
        if (IsKidsScene)
        {
            Sounds?.helpVocalSound?.Play();
            StartRoutine(CallForHelp());
        }

        string? mission = SceneObject.Scene.Name switch
        {
            BuildingsScene => "2",
            KidsScene => "3",
            _ => null,
        };
        if (mission != null)
        {
            Report("FBLevel", mission);
        }
    }

    private IEnumerator CallForHelp()
    {
        while (!allKidsRescued)
        {
            yield return new WaitForSeconds(Engine.Random.Range(5, 10));
            if (!allKidsRescued)
            {
                Sounds?.helpVocalSound?.Play();
            }
        }
    }
}
