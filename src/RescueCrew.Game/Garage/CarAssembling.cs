using System.Collections;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Services;
using RescueCrew.Game.Shell;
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
public sealed class CarAssembling : GenericScene
{
    /// <summary>The names of a place's first child that make the welding torch or the screwdriver fix its part.</summary>
    public const string WeldingGroup = "welding";
    public const string ScrewingGroup = "screwing";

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

    private static SoundManager? Sounds => SoundManager.instance;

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
            if (group.Name == WeldingGroup)
            {
                LockTray(true);
                StartRoutine(Weld(group));
            }
            else if (group.Name == ScrewingGroup)
            {
                LockTray(true);
                StartRoutine(Screw(group));
            }

            return;
        }

        StartRoutine(Proceed());
    }

    protected override void Start()
    {
        selectedVehicleNumber = GameManager.Instance.selectedVehicle;
        LoadVehicle(selectedVehicleNumber);
        if (Engine.Preferences.GetInt(PreferenceKeys.HasPlayedAssembling) == 1)
        {
            NextButton?.SetActive(true);
        }
        else
        {
            Engine.Preferences.SetInt(PreferenceKeys.HasPlayedAssembling, 1);
        }

        Sounds?.bg_3?.Play();
        if (Engine.Preferences.GetInt(PreferenceKeys.VisitedAssembling) == 0 && AMAnalytics.inst is { } analytics)
        {
            analytics.ReportEvent("OneTimeEvent", "Assembling");
            Engine.Preferences.SetInt(PreferenceKeys.VisitedAssembling, 1);
        }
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

    private IEnumerator Weld(SceneObject group)
    {
        group.SetActive(true);
        SceneObject? machine = weldingMachine;
        if (machine == null || group.Transform.ChildCount == 0)
        {
            yield return Proceed();
            yield break;
        }

        machine.SetActive(true);
        machine.Transform.TweenMove(group.Transform.GetChild(0).Position, 0.15f);
        yield return new WaitForSeconds(0.15f);
        Sounds?.weldingsound?.Play();
        var step = new WaitForSeconds(0.025f);
        for (int i = 1; i < group.Transform.ChildCount; i++)
        {
            machine.Transform.TweenMove(group.Transform.GetChild(i).Position, 0.025f);
            yield return step;
        }

        Sounds?.weldingsound?.Stop();
        machine.SetActive(false);
        yield return new WaitForSeconds(0.2f);
        foreach (Transform waypoint in group.Transform.Children)
        {
            waypoint.SceneObject.SetActive(false);
        }

        yield return Proceed();
    }

    private IEnumerator Screw(SceneObject group)
    {
        group.SetActive(true);
        SceneObject? machine = screwingMachine;
        if (machine == null || group.Transform.ChildCount == 0)
        {
            yield return Proceed();
            yield break;
        }

        Engine.Tweens.Kill(machine.Transform);
        machine.SetActive(true);
        var quarter = new WaitForSeconds(0.25f);
        machine.Transform.TweenMove(group.Transform.GetChild(0).Position, 0.25f);
        yield return quarter;
        Sounds?.screwingSound?.Play();
        yield return quarter;
        for (int i = 1; i < group.Transform.ChildCount; i++)
        {
            machine.Transform.TweenMove(group.Transform.GetChild(i).Position, 0.25f);
            yield return quarter;
            Sounds?.screwingSound?.Play();
            yield return quarter;
        }

        machine.SetActive(false);
        yield return new WaitForSeconds(0.5f);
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
        yield return new WaitForSeconds(2f);
        Sounds?.rollerSound?.Play();
        if (vehicleRamp != null && rampDownPos != null)
        {
            vehicleRamp.Transform.TweenMove(rampDownPos.Position, 2f).OnComplete(() => Sounds?.rollerSound?.Stop());
        }

        yield return new WaitForSeconds(2.5f);
        allVehicleParts.At(selectedVehicleNumber)?.GetComponent<Vehicle>()?.MoveVehicleOut();
        yield return new WaitForSeconds(4f);
        fadingLayer?.TweenFade(1f, 0.5f);
        yield return new WaitForSeconds(0.5f);
        Engine.Preferences.SetInt(PreferenceKeys.HasPlayedAssemblingNumber + selectedVehicleNumber, 1);
        Engine.FindObjectOfType<UiButtonFunctions>()?.OnClickNext_Skip();
    }
}
