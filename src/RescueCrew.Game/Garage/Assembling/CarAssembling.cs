using System.Collections;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.Assembling;

/// <summary>
/// The workshop: the vehicle of the next mission stands on the lift with empty places, the tray holds its
/// parts, and the child fits them in any order. Some parts are then welded or screwed on by a machine that
/// runs along the seam by itself. With every part in place the lift goes down and the vehicle drives out.
/// </summary>
public sealed class CarAssembling : SceneScript
{
    /// <summary>The names of a place's first child that make the welding torch or the screwdriver fix its part.</summary>
    public const string WeldingGroup = "welding";
    public const string ScrewingGroup = "screwing";

    /// <summary>World x beyond the right edge of the screen, where the empty tray goes.</summary>
    private const float EmptyTrayX = 15f;

    public SceneObject? VehicleRamp;
    public List<SceneObject> CurrentGridParts = [];
    public List<SceneObject> CurrentVehicleParts = [];
    public List<SceneObject> AllGrids = [];
    public List<SceneObject> AllVehicleParts = [];
    public SceneObject? WeldingMachine;
    public SceneObject? ScrewingMachine;
    public Transform? RampDownPosition;
    public int PartsCounter = -1;
    public int SelectedVehicleNumber = 1;
    public Image? FadingLayer;
    public SceneObject? NextButton;

    protected override Image? FadeLayer => FadingLayer;

    /// <summary>The torch glides along the seam, hissing all the way, and takes its dots with it when it goes.</summary>
    private SeamWork Welding => new(WeldingMachine, Sounds?.WeldingSound, FirstMoveSeconds: 0.15f, MoveSeconds: 0.025f, StopSeconds: 0f,
        SoundRunsAlongSeam: true, RestSeconds: 0.2f, WaypointsStay: false);

    /// <summary>The screwdriver stops at every screw to drive it in, and the screws stay.</summary>
    private SeamWork Screwing => new(ScrewingMachine, Sounds?.ScrewingSound, FirstMoveSeconds: 0.25f, MoveSeconds: 0.25f, StopSeconds: 0.25f,
        SoundRunsAlongSeam: false, RestSeconds: 0.5f, WaypointsStay: true);

    /// <summary>Called once at load with -1, then after each part is fitted with its number.</summary>
    public void ActivateNextPart(int id)
    {
        int k = ++PartsCounter;
        if (k > CurrentVehicleParts.Count)
        {
            return;
        }

        if (k > 0 && id >= 0 && id < CurrentVehicleParts.Count && CurrentVehicleParts[id].Transform.ChildCount > 0)
        {
            SceneObject group = CurrentVehicleParts[id].Transform.GetChild(0).SceneObject;
            SeamWork? work = group.Name switch
            {
                WeldingGroup => Welding,
                ScrewingGroup => Screwing,
                _ => null,
            };
            if (work != null)
            {
                LockTray(true);
                StartRoutine(WorkSeam(group, work));
            }

            return;
        }

        StartRoutine(Proceed());
    }

    /// <summary>The first part lying free in its slot and its place, or null while a part is held or the tray is locked.</summary>
    public (Transform Part, Transform Place)? NextPartToFit()
    {
        (Transform, Transform)? first = null;
        for (int i = 0; i < CurrentGridParts.Count && i < CurrentVehicleParts.Count; i++)
        {
            Transform slot = CurrentGridParts[i].Transform;
            if (!slot.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            // A slot without its part has lent it to the child's hand; a part that cannot be picked up waits for a machine.
            if (slot.ChildCount == 0 || slot.GetChild(0).SceneObject.GetComponent<ItemDragDrop>() is not { IsDraggable: true })
            {
                return null;
            }

            first ??= (slot.GetChild(0), CurrentVehicleParts[i].Transform);
        }

        return first;
    }

    protected override void Start()
    {
        SelectedVehicleNumber = VehicleToPrepare.Number(Engine);
        LoadVehicle(SelectedVehicleNumber);
        OfferSkipFromSecondVisit(NextButton, PreferenceKeys.HasPlayedAssembling);
        Sounds?.Background3?.Play();
        ReportFirstVisit(PreferenceKeys.VisitedAssembling, "Assembling");
    }

    private void LoadVehicle(int n)
    {
        PartsCounter = -1;
        foreach (SceneObject o in AllGrids.Concat(AllVehicleParts))
        {
            o.SetActive(false);
        }

        if (AllVehicleParts.Show(n, Engine.Log) is not { } shown || AllGrids.Show(n, Engine.Log) is not { } tray)
        {
            return;
        }

        Transform slots = tray.Transform.GetChild(0).GetChild(0);
        CurrentGridParts.AddRange(slots.Children.Select(static s => s.SceneObject));
        Transform vehicle = shown.Transform;
        for (int i = 1; i < vehicle.ChildCount; i++)
        {
            CurrentVehicleParts.Add(vehicle.GetChild(i).SceneObject);
        }

        for (int i = 0; i < CurrentGridParts.Count; i++)
        {
            Identify(CurrentGridParts[i].Transform.GetChild(0).SceneObject, i);
        }

        ActivateNextPart(-1);
    }

    private static void Identify(SceneObject o, int id)
    {
        Identity identity = o.GetComponent<Identity>() ?? o.AddComponent<Identity>();
        identity.Id = id;
    }

    /// <summary>Locked, no item can be picked up; unlocked, every item can.</summary>
    private void LockTray(bool locked)
    {
        foreach (SceneObject slot in CurrentGridParts)
        {
            SceneObject item = slot.Transform.GetChild(0).SceneObject;
            if (item.GetComponent<ItemDragDrop>() is { } drag)
            {
                drag.IsDraggable = !locked;
            }

            if (item.GetComponent<Image>() is { } image)
            {
                image.RaycastTarget = !locked;
            }
        }
    }

    /// <summary>The machine runs along the fitted part's seam by itself while the tray waits, then the child goes on.</summary>
    private IEnumerator WorkSeam(SceneObject group, SeamWork work)
    {
        group.SetActive(true);
        SceneObject? machine = work.Machine;
        if (machine == null || group.Transform.ChildCount == 0)
        {
            yield return Proceed();
            yield break;
        }

        Engine.Tweens.Kill(machine.Transform);
        machine.SetActive(true);
        for (int i = 0; i < group.Transform.ChildCount; i++)
        {
            float move = i == 0 ? work.FirstMoveSeconds : work.MoveSeconds;
            machine.Transform.TweenMove(group.Transform.GetChild(i).Position, move);
            yield return new WaitForSeconds(move);
            if (i == 0 || !work.SoundRunsAlongSeam)
            {
                work.Sound?.Play();
            }

            if (work.StopSeconds > 0f)
            {
                yield return new WaitForSeconds(work.StopSeconds);
            }
        }

        if (work.SoundRunsAlongSeam)
        {
            work.Sound?.Stop();
        }

        machine.SetActive(false);
        yield return new WaitForSeconds(work.RestSeconds);
        if (!work.WaypointsStay)
        {
            foreach (Transform waypoint in group.Transform.Children)
            {
                waypoint.SceneObject.SetActive(false);
            }
        }

        yield return Proceed();
    }

    private IEnumerator Proceed()
    {
        if (PartsCounter < CurrentVehicleParts.Count)
        {
            LockTray(false);
        }
        else
        {
            foreach (SceneObject place in CurrentVehicleParts)
            {
                place.SetActive(false);
            }

            Transform body = AllVehicleParts[SelectedVehicleNumber].Transform.GetChild(0);
            if (body.SceneObject.GetComponent<Image>() is { } bodyImage)
            {
                bodyImage.Color = Color.White.WithAlpha(0f);
            }

            foreach (Transform artwork in body.Children)
            {
                artwork.SceneObject.SetActive(true);
            }

            StartRoutine(Leave());
        }

        yield return new WaitForSeconds(0.01f);
    }

    private IEnumerator Leave()
    {
        Sounds?.PlayConfettiParticles();
        Sounds?.SirenSound?.Play();

        // The empty tray goes, clearing the way out.
        AllGrids.At(SelectedVehicleNumber)?.Transform.TweenMoveX(EmptyTrayX, 1f);
        yield return new WaitForSeconds(2f);
        Sounds?.RollerSound?.Play();
        if (VehicleRamp != null && RampDownPosition != null)
        {
            VehicleRamp.Transform.TweenMove(RampDownPosition.Position, 2f).OnComplete(() => Sounds?.RollerSound?.Stop());
        }

        yield return new WaitForSeconds(2.5f);
        AllVehicleParts.At(SelectedVehicleNumber)?.GetComponent<Vehicle>()?.MoveVehicleOut();
        yield return new WaitForSeconds(4f);
        yield return Fade(1f, 0.5f);
        Engine.Preferences.SetInt(PreferenceKeys.HasPlayedAssemblingNumber + SelectedVehicleNumber, 1);
        MoveOn();
    }

    /// <summary>
    /// How a machine works a seam whose waypoints it visits in order: the time to reach the first and each next
    /// one, how long it stays at each, whether its sound runs from the first waypoint to the last or plays at
    /// every one, how long the routine rests once the machine is gone, and whether the waypoints stay shown.
    /// </summary>
    private sealed record SeamWork(
        SceneObject? Machine,
        AudioSource? Sound,
        float FirstMoveSeconds,
        float MoveSeconds,
        float StopSeconds,
        bool SoundRunsAlongSeam,
        float RestSeconds,
        bool WaypointsStay);
}
