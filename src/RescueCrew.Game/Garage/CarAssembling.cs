using System.Collections;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage;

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

    public SceneObject? vehicleRamp;
    public List<SceneObject> cur_gridParts = [];
    public List<SceneObject> cur_vehicleParts = [];
    public List<SceneObject> allGrids = [];
    public List<SceneObject> allVehicleParts = [];
    public SceneObject? weldingMachine;
    public SceneObject? screwingMachine;
    public Transform? rampDownPos;
    public int partsCounter = -1;
    public int selectedVehicleNumber = 1;
    public Image? fadingLayer;
    public SceneObject? NextButton;

    protected override Image? FadeLayer => fadingLayer;

    /// <summary>The torch glides along the seam, hissing all the way, and takes its dots with it when it goes.</summary>
    private SeamWork Welding => new(weldingMachine, Sounds?.weldingsound, FirstMoveSeconds: 0.15f, MoveSeconds: 0.025f, StopSeconds: 0f,
        SoundRunsAlongSeam: true, RestSeconds: 0.2f, WaypointsStay: false);

    /// <summary>The screwdriver stops at every screw to drive it in, and the screws stay.</summary>
    private SeamWork Screwing => new(screwingMachine, Sounds?.screwingSound, FirstMoveSeconds: 0.25f, MoveSeconds: 0.25f, StopSeconds: 0.25f,
        SoundRunsAlongSeam: false, RestSeconds: 0.5f, WaypointsStay: true);

    /// <summary>Called once at load with -1, then after each part is fitted with its number.</summary>
    public void ActivateNextPart(int id)
    {
        int k = ++partsCounter;
        if (k > cur_vehicleParts.Count)
        {
            return;
        }

        if (k > 0 && id >= 0 && id < cur_vehicleParts.Count && cur_vehicleParts[id].Transform.ChildCount > 0)
        {
            SceneObject group = cur_vehicleParts[id].Transform.GetChild(0).SceneObject;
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

    protected override void Start()
    {
        selectedVehicleNumber = GameManager.Instance.selectedVehicle;
        LoadVehicle(selectedVehicleNumber);
        OfferSkipFromSecondVisit(NextButton, PreferenceKeys.HasPlayedAssembling);
        Sounds?.bg_3?.Play();
        ReportFirstVisit(PreferenceKeys.VisitedAssembling, "Assembling");
    }

    private void LoadVehicle(int n)
    {
        partsCounter = -1;
        foreach (SceneObject o in allGrids.Concat(allVehicleParts))
        {
            o.SetActive(false);
        }

        if (allVehicleParts.Show(n, Engine.Log) is not { } shown || allGrids.Show(n, Engine.Log) is not { } tray)
        {
            return;
        }

        Transform slots = tray.Transform.GetChild(0).GetChild(0);
        cur_gridParts.AddRange(slots.Children.Select(static s => s.SceneObject));
        Transform vehicle = shown.Transform;
        for (int i = 1; i < vehicle.ChildCount; i++)
        {
            cur_vehicleParts.Add(vehicle.GetChild(i).SceneObject);
        }

        for (int i = 0; i < cur_gridParts.Count; i++)
        {
            Identify(cur_gridParts[i].Transform.GetChild(0).SceneObject, i);
        }

        for (int j = 0; j < cur_vehicleParts.Count; j++)
        {
            Identify(cur_vehicleParts[j], j);
        }

        ActivateNextPart(-1);
    }

    private static void Identify(SceneObject o, int id)
    {
        Identitiy identity = o.GetComponent<Identitiy>() ?? o.AddComponent<Identitiy>();
        identity._id = id;
    }

    /// <summary>Locked, no item can be picked up; unlocked, every item can.</summary>
    private void LockTray(bool locked)
    {
        foreach (SceneObject slot in cur_gridParts)
        {
            SceneObject item = slot.Transform.GetChild(0).SceneObject;
            if (item.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = !locked;
            }

            if (item.GetComponent<ItemDragDrop>() is { } drag)
            {
                drag.is_dragable = !locked;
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
        if (partsCounter < cur_vehicleParts.Count)
        {
            LockTray(false);
        }
        else
        {
            foreach (SceneObject place in cur_vehicleParts)
            {
                place.SetActive(false);
            }

            Transform body = allVehicleParts[selectedVehicleNumber].Transform.GetChild(0);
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
        Sounds?.PlayConfeti_Par();
        Sounds?.sirenSound?.Play();

        // The empty tray goes, clearing the way out.
        allGrids.At(selectedVehicleNumber)?.Transform.TweenMoveX(EmptyTrayX, 1f);
        yield return new WaitForSeconds(2f);
        Sounds?.rollerSound?.Play();
        if (vehicleRamp != null && rampDownPos != null)
        {
            vehicleRamp.Transform.TweenMove(rampDownPos.Position, 2f).OnComplete(() => Sounds?.rollerSound?.Stop());
        }

        yield return new WaitForSeconds(2.5f);
        allVehicleParts.At(selectedVehicleNumber)?.GetComponent<Vehicle>()?.MoveVehicleOut();
        yield return new WaitForSeconds(4f);
        yield return Fade(1f, 0.5f);
        Engine.Preferences.SetInt(PreferenceKeys.HasPlayedAssemblingNumber + selectedVehicleNumber, 1);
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
