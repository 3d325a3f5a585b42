using System.Collections;
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Effects;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.Fueling;

/// <summary>
/// The fuel station: the child drives the vehicle to the pump, where it stops by itself, carries the nozzle
/// to the fuel inlet and taps the valve three times; a fire truck then drives on to the hydrant for water.
/// The helicopter stands at the pump from the start and flies out when full.
/// </summary>
public sealed class CarFueling : SceneScript
{
    private const int TapsToFill = 3;
    private const float FillPerTap = 0.33f;

    public MainController? MainController;
    public List<SceneObject> AllVehicles = [];
    public SceneObject? FuelPipeCube;
    public SceneObject? FuelHandle;
    public SceneObject? FuelPump;
    public SceneObject? PumpNeedle;
    public SceneObject? PumpValve;
    public SceneObject? WaterHydrant;
    public SceneObject? WaterPipeCube;
    public SceneObject? WaterHandle;
    public SceneObject? WaterValve;
    public SceneObject? RopeSolver;
    public SceneObject? ControlsUi;
    public SceneObject? WaterObject;
    public Image? FuelFillBar;
    public Image? WaterFillBar;
    public Image? FadingLayer;
    public SceneObject? NextButton;
    public Transform? FuelPipeMachinePoint;
    public Transform? WaterPipeHydrantPoint;
    public Transform? HelicopterOutPosition;
    public SceneObject? IndicatorFuelHandle;
    public SceneObject? IndicatorWaterHandle;
    public SceneObject? FuelPumpIndicator;
    public SceneObject? IndicatorWater;
    public int CurrentVehicle;

    private readonly ValveTaps fuelTaps = new();
    private readonly ValveTaps waterTaps = new();
    private float rot = 55f;

    private Vehicle? Vehicle => Chosen?.GetComponentInChildren<Vehicle>(includeInactive: true);

    private CarController? Car => Chosen?.GetComponentInChildren<CarController>(includeInactive: true);

    /// <summary>The vehicle being fueled: its body and wheels are the children of this object.</summary>
    private SceneObject? Chosen => AllVehicles.At(CurrentVehicle);

    protected override Image? FadeLayer => FadingLayer;

    /// <summary>The fuel pump, with its needle.</summary>
    private FillingPoint Pump => new(PumpValve, FuelPump, PumpNeedle, FuelFillBar, FuelPumpIndicator, fuelTaps, WhenFuelIsIn);

    /// <summary>The water hydrant, which has no needle.</summary>
    private FillingPoint Hydrant => new(WaterValve, WaterHydrant, Needle: null, WaterFillBar, IndicatorWater, waterTaps, WhenWaterIsIn);

    public void StopVehicleAtFuelPump()
    {
        StopVehicle();
        ControlsUi?.SetActive(false);
        OfferNozzle(FuelHandle, IndicatorFuelHandle, Vehicle?.FuelCover);
    }

    public void StopVehicleAtWatetrHyd()
    {
        StopVehicle();
        Vehicle?.WaterCover?.SetActive(true);
        ControlsUi?.SetActive(false);
        OfferNozzle(WaterHandle, IndicatorWaterHandle, Vehicle?.WaterCover);
    }

    public void FuelTheVehicle() => StartRoutine(Seat(FuelHandle, 0f, Vehicle?.FuelHandlePositionUp, Vehicle?.FuelHandlePositionDown, PumpValve, IndicatorFuelHandle, FuelPumpIndicator));

    public void WaterTheVehicle() => StartRoutine(Seat(WaterHandle, 90f, Vehicle?.WaterHandlePositionUp, Vehicle?.WaterHandlePositionDown, WaterValve, IndicatorWaterHandle, IndicatorWater));

    public void TapOnPumpValve() => TapOnValve(Pump);

    public void TapOnWaterValve() => TapOnValve(Hydrant);

    protected override void Start()
    {
        CurrentVehicle = VehicleToPrepare.Number(Engine);
        Place(FuelPipeCube, FuelPipeMachinePoint);
        Place(WaterPipeCube, WaterPipeHydrantPoint);
        AllVehicles.Show(CurrentVehicle, Engine.Log);
        if (VehicleKinds.Of(CurrentVehicle) is { IsDrivable: false })
        {
            ControlsUi?.SetActive(false);
            if (MainController?.CameraController is { } follow)
            {
                follow.IsFollowing = false;
                follow.Transform.Position = new Vector3(-19f, 0f, -10f);
            }

            OfferNozzle(FuelHandle, IndicatorFuelHandle, Vehicle?.FuelCover);
        }
        else if (Car is { } car)
        {
            MainController?.UpdateNewVehicle(car);
        }

        if (Vehicle is { IsFireBrigade: false })
        {
            WaterObject?.SetActive(false);
        }

        OfferSkipFromSecondVisit(NextButton, PreferenceKeys.HasPlayedFueling);
        Sounds?.Background1?.Play();
        Sounds?.SirenSound?.Play();
    }

    private static void Place(SceneObject? o, Transform? at)
    {
        if (o != null && at != null)
        {
            o.Transform.Position = at.Position;
        }
    }

    private static void SetCollider(SceneObject? o, bool on)
    {
        if (o?.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = on;
        }
    }

    private static void SetDraggable(SceneObject? nozzle, bool on)
    {
        SetCollider(nozzle, on);
        if (nozzle?.GetComponent<Interaction.Drag>() is { } drag)
        {
            drag.IsDraggable = on;
        }
    }

    private static void Working(SceneObject? machine, bool on)
    {
        if (machine?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = on;
        }

        if (machine?.GetComponent<WobbleEffect>() is { } wobble)
        {
            wobble.Enabled = on;
        }
    }

    private void StopVehicle()
    {
        Sounds?.VehicleSound?.Stop();
        if (Car is { } car)
        {
            if (car.Body != null)
            {
                car.Body.CenterOfMass = Vector2.Zero;
            }

            car.IsActiveVehicle = false;
            car.ApplyHandBreak();
        }
    }

    /// <summary>Shows the hint sliding from where it stands to the inlet, over and over.</summary>
    private IEnumerator Hint(SceneObject? hint, SceneObject? inlet)
    {
        yield return new WaitForSeconds(1.5f);
        if (hint == null || inlet == null)
        {
            yield break;
        }

        hint.SetActive(true);
        hint.Transform.TweenMove(inlet.Transform.Position, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    private IEnumerator Seat(SceneObject? nozzle, float angle, Transform? up, Transform? down, SceneObject? valve, SceneObject? dragHint, SceneObject? tapHint)
    {
        yield return new WaitForSeconds(0.1f);
        if (nozzle == null || up == null || down == null)
        {
            yield break;
        }

        nozzle.Transform.TweenRotate(new Vector3(0f, 0f, angle), 0.5f);
        nozzle.Transform.TweenMove(up.Position, 0.5f).OnComplete(() =>
        {
            nozzle.Transform.TweenMove(down.Position, 0.5f);
            SetCollider(valve, true);
            dragHint?.SetActive(false);
            tapHint?.SetActive(true);
        });
    }

    private void SpinValve(SceneObject? valve, bool on)
    {
        if (valve == null)
        {
            return;
        }

        Engine.Tweens.Kill(valve.Transform);
        if (on)
        {
            valve.Transform.TweenRotateBy(new Vector3(0f, 0f, 36000f), 120f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
    }

    /// <summary>The nozzle can be picked up, and after a moment a hint slides from it to the inlet.</summary>
    private void OfferNozzle(SceneObject? nozzle, SceneObject? hint, SceneObject? inlet)
    {
        SetDraggable(nozzle, true);
        hint?.GetComponent<Hint>()?.Goal = inlet?.Transform;
        StartRoutine(Hint(hint, inlet));
    }

    /// <summary>Every tap up to the third counts, even one while the valve still pumps: it waits its turn.</summary>
    private void TapOnValve(FillingPoint point)
    {
        ValveTaps taps = point.Taps;
        if (taps.Taken >= TapsToFill)
        {
            return;
        }

        Sounds?.PlayClickSound();
        point.TapHint?.SetActive(false);
        bool idle = taps.Pumped == taps.Taken;
        taps.Taken++;
        if (taps.Taken == TapsToFill)
        {
            SetCollider(point.Valve, false);
        }

        if (idle)
        {
            StartRoutine(Fill(point));
        }
    }

    /// <summary>The taps' filling, one after another: the valve spins and the gauge gains a third a tap; the third tap fills it up.</summary>
    private IEnumerator Fill(FillingPoint point)
    {
        SpinValve(point.Valve, true);
        Working(point.Machine, true);
        Sounds?.VacuumSound?.Play();
        while (point.Taps.Pumped < point.Taps.Taken)
        {
            if (point.Needle != null)
            {
                rot -= 33f;
                point.Needle.Transform.TweenRotate(new Vector3(0f, 0f, rot), 1.5f);
            }

            point.Gauge?.TweenFill(point.Gauge.FillAmount + FillPerTap, 1.5f);
            yield return new WaitForSeconds(2f);
            point.Taps.Pumped++;
        }

        Sounds?.VacuumSound?.Stop();
        SpinValve(point.Valve, false);
        Working(point.Machine, false);
        if (point.Needle != null)
        {
            Engine.Tweens.Kill(point.Needle.Transform);
        }

        if (point.Taps.Pumped < TapsToFill)
        {
            point.TapHint?.SetActive(true);
            yield break;
        }

        yield return point.WhenFull();
    }

    private IEnumerator WhenFuelIsIn()
    {
        Sounds?.PlayAppreciationSound();
        LetGo(FuelHandle);
        Vehicle?.FuelCover?.SetActive(false);
        if (Vehicle is { IsFireBrigade: true } && Car is { } car)
        {
            car.IsActiveVehicle = true;
            car.ReleaseHandBreak();
            ControlsUi?.SetActive(true);
        }
        else
        {
            StartRoutine(Leave());
        }

        // Draggable only for its hop home: there it stays.
        yield return new WaitForSeconds(0.2f);
        if (FuelHandle?.GetComponent<Interaction.Drag>() is { } drag)
        {
            drag.IsDraggable = false;
        }
    }

    private IEnumerator WhenWaterIsIn()
    {
        LetGo(WaterHandle);
        Vehicle?.WaterCover?.SetActive(false);
        StartRoutine(Leave());
        yield return new WaitForSeconds(0.5f);
        SetDraggable(WaterHandle, false);
    }

    /// <summary>The nozzle is let go as a finger would: it turns back and hops home to where it was picked up.</summary>
    private static void LetGo(SceneObject? nozzle)
    {
        if (nozzle?.GetComponent<Interaction.Drag>() is { } drag)
        {
            drag.IsDraggable = true;
            drag.OnRelease();
        }
    }

    private IEnumerator Leave()
    {
        yield return new WaitForSeconds(1f);
        if (Vehicle is { IsHelicopter: true } heli && HelicopterOutPosition != null)
        {
            heli.Transform.TweenMove(HelicopterOutPosition.Position, 2f);
        }
        else if (MainController != null)
        {
            MainController.DisableControls();
            if (MainController.CameraController is { } follow)
            {
                follow.IsFollowing = false;
            }

            if (MainController.Vehicle is { } active)
            {
                active.IsActiveVehicle = true;
                active.ReleaseHandBreak();
            }

            MainController.AcceleratorPressed();
        }

        yield return new WaitForSeconds(1f);
        yield return Fade(1f, 0.5f);
        Engine.Preferences.SetInt(PreferenceKeys.HasPlayedFuelingNumber + CurrentVehicle, 1);
        RopeSolver?.SetActive(false);
        WaterHandle?.SetActive(false);

        // The screen is dark already; the second fade only holds it there for another half second.
        yield return Fade(1f, 0.5f);
        Sounds?.PlayAppreciationSound();
        MoveOn();
    }

    /// <summary>
    /// Where a tap fills the vehicle: the valve that spins, the machine that works, the needle if it has one,
    /// the gauge, the hint on the valve, its taps, and what happens once it is full.
    /// </summary>
    private sealed record FillingPoint(
        SceneObject? Valve,
        SceneObject? Machine,
        SceneObject? Needle,
        Image? Gauge,
        SceneObject? TapHint,
        ValveTaps Taps,
        Func<IEnumerator> WhenFull);

    /// <summary>The taps a valve has taken, and how many of them it has pumped in.</summary>
    private sealed class ValveTaps
    {
        public int Taken;
        public int Pumped;
    }
}
