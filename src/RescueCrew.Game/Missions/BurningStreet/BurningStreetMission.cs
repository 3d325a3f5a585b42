using System.Collections;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;

namespace RescueCrew.Game.Missions.BurningStreet;

/// <summary>
/// The building rescues: the child drives the fire truck along a street of burning houses, puts out ten fires and, in
/// the kids' scene, raises the ladder under each window where a child waits. Either goal may be reached first; the
/// mission is done when both are.
/// </summary>
public sealed class BurningStreetMission : MissionScript, IFireFight, IFireTruckHints
{
    public const string KidsScene = SceneNames.FbBuildingsKidsRescue;
    public const int KidCount = 5;

    public MainController? MainController;
    public CarController? FireTruck;
    public List<Fire> FireParticles = [];
    public List<SceneObject> Indicators = [];
    public int KidsRescueCounter;
    public bool AreAllFiresOut;
    public bool AreAllKidsRescued;
    public SceneObject? Indicator1;
    public SceneObject? Indicator2;

    /// <summary>The spoken lines that go with the two hints.</summary>
    public AudioSource? LadderLine;
    public AudioSource? HoseLine;

    private bool finished;

    /// <summary>A child is on the ladder: the other windows wait.</summary>
    public bool IsSomeoneClimbing { get; set; }

    public FireTruckController? Truck => FireTruck?.SceneObject.GetComponent<FireTruckController>();

    private bool IsKidsScene => SceneObject.Scene.Name == KidsScene;

    public void AllKidsRescued()
    {
        KidsRescueCounter++;
        if (KidsRescueCounter >= KidCount && !AreAllKidsRescued)
        {
            AreAllKidsRescued = true;
            CheckForCompletion();
        }
    }

    public void AllFireExtinguished()
    {
        AreAllFiresOut = true;
        CheckForCompletion();
    }

    public void CheckForCompletion()
    {
        if (!AreAllFiresOut || !AreAllKidsRescued || finished)
        {
            return;
        }

        finished = true;
        Truck?.StandDown();
        Indicator1?.SetActive(false);
        Indicator2?.SetActive(false);
        Sounds?.TruckSound?.Stop();
        MainController?.Vehicle?.VehicleSound?.Stop();
        Sounds?.SirenSound?.Stop();
        StartRoutine(ClearMission());
    }

    /// <summary>The truck has come to the houses: the hints on the buttons still off appear.</summary>
    public void ShowHints()
    {
        if (IsKidsScene && Truck is { } truck && !truck.FireTruckButtonState.ElementAtOrDefault(FireTruckController.LadderButton))
        {
            Indicator1?.SetActive(true);
            LadderLine?.Play();
        }

        if (Truck is { } hose && !hose.FireTruckButtonState.ElementAtOrDefault(FireTruckController.HoseButton))
        {
            Indicator2?.SetActive(true);
            HoseLine?.Play();
        }
    }

    public void HoseSwitchedOn() => Indicator2?.SetActive(false);

    public void LadderRaised() => Indicator1?.SetActive(false);

    protected override void Start()
    {
        if (FireTruck != null)
        {
            MainController?.UpdateNewVehicle(FireTruck);
        }

        FireParticles.ForEach(f => f.Light());

        // A street with no children waiting has them all down from the start.
        if (!IsKidsScene)
        {
            AreAllKidsRescued = true;
        }

        Sounds?.Background4?.Play();
        Sounds?.SirenSound?.Play();
        if (IsKidsScene)
        {
            Sounds?.HelpVocalSound?.Play();
            StartRoutine(CallForHelp());
        }

        ReportMissionStarted();
    }

    private IEnumerator CallForHelp()
    {
        while (!AreAllKidsRescued)
        {
            yield return new WaitForSeconds(Engine.Random.Range(5, 10));
            if (!AreAllKidsRescued)
            {
                Sounds?.HelpVocalSound?.Play();
            }
        }
    }
}
