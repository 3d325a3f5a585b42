using System.Collections;
using System.Numerics;
using RescueCrew.Game.Driving;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Transporter;

/// <summary>
/// The car transporter level: two jeeps drive one after the other out of the garage onto the transporter, the
/// child drives the loaded truck to its destination, and the jeeps drive off it into the final garage. Each stage
/// ends in a parking place; its completion starts the scripted transition to the next.
/// </summary>
public sealed class Level : SceneScript
{
    public const string FirstJeepName = "Jeep1";
    public const string SecondJeepName = "Jeep2";
    public const string TruckName = "Truck1";
    public const string ClearedMessage = "LEVEL CLEARED";

    private const float PraiseSeconds = 4f;

    public MainController? _mainController;
    public List<SceneObject> insideGarageView = [];
    public List<SceneObject> roadView = [];
    public SceneObject? shutter;
    public Transform? shutterUpPos;
    public Transform? shutterDownPos;
    public SceneObject? garageStopper;
    public CarController? Jeep_1;
    public CarController? Jeep_2;
    public int carCounter;
    public int carCounterFinalGarage;
    public SceneObject?[] parkingPoints = new SceneObject?[3];
    public CarController? Truck;
    public SceneObject? truck_ramp;
    public List<SceneObject> dummyCars = [];
    public SceneObject? garageOutside;
    public CarController? Truck2;
    public List<Transform> carsInTruck2Positions = [];
    public SceneObject? FinalParkingExitPoint;
    public SceneObject? paddles;
    public SceneObject? gearShiftUi;
    public SceneObject? speedoMeter;
    public Image? fadingLayer;
    public Transform? vehicleRoadPosition;

    private CarController? Driven => _mainController?.Vehicle;

    protected override Image? FadeLayer => fadingLayer;

    private CameraController? Follow => _mainController?._cameraController;

    public void LoadStartingGarage()
    {
        if (Driven is { } driven)
        {
            driven.Transform.LocalScale = Vector3.One;
        }

        SetAll(roadView, false);
        SetAll(insideGarageView, true);
        SetDisplay(false);
        StartFade(0f, 1f)?.OnComplete(() =>
        {
            SetDisplay(true);
            Driven?.GearShift(CarController.Drive);
        });
    }

    public void ActiveRoadScene() => StartRoutine(RoadRoutine());

    public void CloseTruckRamp() => StartRoutine(LoadingRoutine());

    public void StartWithSecondCar() => StartRoutine(SecondJeepRoutine());

    public void UnloadCar() => StartRoutine(UnloadingRoutine());

    public void MoveCarInFinalGarage() => StartRoutine(FinalGarageRoutine());

    public void StopVehicle() => _mainController?.StopVehicle();

    public void DisableVehicleControls() => SetControls(false);

    public void EnableVehicleControls() => SetControls(true);

    public void TEMP()
    {
        if (Truck != null)
        {
            _mainController?.UpdateNewVehicle(Truck);
        }
    }

    /// <summary>A jeep leaves the garage: the door opens, it drives out by itself, and it is on the road.</summary>
    private IEnumerator RoadRoutine()
    {
        yield return new WaitForSeconds(1f);
        if (shutter != null && shutterUpPos != null)
        {
            shutter.Transform.TweenMove(shutterUpPos.Position, 1f);
        }

        Sounds?.truckSound?.Play();
        yield return new WaitForSeconds(1.5f);
        Driven?.BreakUp();
        SetFollowing(camera: false);
        garageStopper?.SetActive(false);
        Driven?.GearShift(CarController.Drive);
        Driven?.AcceleratorPressed();
        yield return new WaitForSeconds(3f);
        yield return Fade(1f, 1f);
        Sounds?.truckSound?.Stop();
        StopVehicle();
        SetAll(insideGarageView, false);
        SetAll(roadView, true);
        yield return new WaitForSeconds(0.5f);
        if (Driven is { } jeep)
        {
            if (vehicleRoadPosition != null)
            {
                PlaceVehicle(jeep, vehicleRoadPosition.Position);
            }

            SetFollowing(camera: true);
            jeep.BreakUp();
            // The weight shifts half as far as (1.8, 2): on a jeep as short as ours the full shift lies behind the
            // rear axle and lifts the nose off the road whenever it drives or stands.
            jeep.SetCarParameters(2f, 6f, 12f, 0.9f, 1f, true);
        }

        StartFade(0f, 1f);
        EnableVehicleControls();
    }

    /// <summary>A jeep has parked on the transporter: the ramp goes up behind it and it stays put.</summary>
    private IEnumerator LoadingRoutine()
    {
        Sounds?.PlayAppreciationSound();
        if (shutter != null && shutterDownPos != null)
        {
            shutter.Transform.TweenMove(shutterDownPos.Position, 1f);
        }

        if (Follow != null)
        {
            Follow.offset = Follow.offset with { X = -3f };
        }

        yield return new WaitForSeconds(0.5f);
        TurnRamp(-90f, new Vector3(0.5f, 1f, 1f));
        yield return new WaitForSeconds(0.5f);
        StopVehicle();
        if (Driven is { } jeep)
        {
            SetRotationFrozen(jeep.WheelBody(jeep.backWheel), true);
            SetRotationFrozen(jeep.WheelBody(jeep.frontWheel), true);
        }

        if (carCounter++ == 0)
        {
            StartWithSecondCar();
        }
        else
        {
            StartRoutine(TruckRoutine());
        }
    }

    /// <summary>The second jeep waits in the garage; the first one stays on the truck.</summary>
    private IEnumerator SecondJeepRoutine()
    {
        garageStopper?.SetActive(true);
        DisableVehicleControls();
        Driven?.BreakPressed();
        yield return new WaitForSeconds(1.5f);
        yield return Fade(1f, 0.5f);
        if (_mainController != null && Jeep_2 != null)
        {
            // Set first, so that the hand-over leaves the first jeep marked active: it keeps its hold on the deck.
            _mainController.Vehicle = Jeep_2;
            _mainController.UpdateNewVehicle(Jeep_2);

            // It holds its brakes there, but the speedometer is the second jeep's now.
            if (Jeep_1 != null)
            {
                (Jeep_1.velocityTxt, Jeep_1.needleObj) = (null, null);
            }
        }

        parkingPoints[0]?.SetActive(true);
        parkingPoints[2]?.SetActive(true);
        if (_mainController?.ParkingProgressFill is { } fill)
        {
            fill.FillAmount = 0f;
        }

        if (Jeep_2 != null)
        {
            ShowVehicle(Jeep_2, true);

            // Released twice: the second release finds the brake off already and changes nothing.
            Jeep_2.BreakUp();
            Jeep_2.BreakUp();
        }

        SetAll(insideGarageView, true);
        SetAll(roadView, false);
        StartFade(0f, 0.5f);
        TurnRamp(26f, Vector3.One);
        EnableVehicleControls();
    }

    /// <summary>Both jeeps are loaded: they ride as pictures, and the child drives the truck.</summary>
    private IEnumerator TruckRoutine()
    {
        DisableVehicleControls();
        yield return Fade(1f, 0.5f);
        ShowVehicle(Jeep_1, false);
        ShowVehicle(Jeep_2, false);
        dummyCars.ElementAtOrDefault(0)?.SetActive(true);
        dummyCars.ElementAtOrDefault(1)?.SetActive(true);
        if (Truck != null)
        {
            _mainController?.UpdateNewVehicle(Truck);
            if (Truck.rb != null)
            {
                Truck.rb.Mass = 5f;
            }

            Truck.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        }

        // Two waits in a row, a quarter second and then one: together they hold the controls back until a moment
        // after the screen has cleared.
        yield return Fade(0f, 1f, waitSeconds: 0.25f);
        yield return new WaitForSeconds(1f);
        EnableVehicleControls();
    }

    /// <summary>The truck has arrived: it is swapped for the parked one, and the jeeps stand on it ready to drive off.</summary>
    private IEnumerator UnloadingRoutine()
    {
        Sounds?.PlayAppreciationSound();
        garageOutside?.SetActive(true);
        StopVehicle();
        Driven?.ApplyHandBreak();
        SetFollowing(camera: false);
        DisableVehicleControls();
        yield return new WaitForSeconds(1f);
        yield return Fade(1f, 0.5f, waitSeconds: 0.6f);
        ShowVehicle(Truck, false);
        yield return new WaitForSeconds(0.25f);
        Truck2?.SceneObject.SetActive(true);
        if (Jeep_1 != null && carsInTruck2Positions.Count > 0)
        {
            PlaceVehicle(Jeep_1, carsInTruck2Positions[0].Position);
        }

        if (Jeep_2 != null && carsInTruck2Positions.Count > 1)
        {
            PlaceVehicle(Jeep_2, carsInTruck2Positions[1].Position);
        }

        yield return new WaitForSeconds(0.25f);
        foreach (CarController? jeep in new[] { Jeep_1, Jeep_2 })
        {
            if (jeep != null)
            {
                ShowVehicle(jeep, true);
                SetRotationFrozen(jeep.rb, false);
            }
        }

        if (Jeep_1 != null)
        {
            _mainController?.UpdateNewVehicle(Jeep_1);
        }

        yield return Fade(0f, 0.5f);
        EnableVehicleControls();
    }

    /// <summary>A jeep reached the final garage: it drives in by itself; after the second the level is cleared.</summary>
    private IEnumerator FinalGarageRoutine()
    {
        SetFollowing(camera: false);
        if (_mainController?._bgController is { } background)
        {
            background.isFollowing = false;
        }

        DisableVehicleControls();
        _mainController?.AcceleratorPressed();
        yield return new WaitForSeconds(3f);
        StopVehicle();
        yield return Fade(1f, 0.5f);
        if (++carCounterFinalGarage > 1)
        {
            Engine.Log.Info(ClearedMessage);
            StartRoutine(Praise());
            yield break;
        }

        if (Jeep_2 != null)
        {
            _mainController?.UpdateNewVehicle(Jeep_2);
        }

        yield return Fade(0f, 0.5f);
        EnableVehicleControls();
        if (FinalParkingExitPoint?.GetComponent<BoxCollider2D>() is { } exit)
        {
            exit.Enabled = true;
        }
    }

    /// <summary>
    /// A dark screen would leave the child with nothing to do: the picture comes back on the two jeeps at home,
    /// with praise, and the game moves on (to the main menu).
    /// </summary>
    private IEnumerator Praise()
    {
        SetDisplay(false);
        yield return Fade(0f, 1f);
        Sounds?.PlayAppreciationSound();
        Sounds?.victory_sound?.Play();
        yield return new WaitForSeconds(PraiseSeconds);
        yield return Fade(1f, 0.5f);
        MoveOn();
    }

    private void TurnRamp(float angle, Vector3 scale)
    {
        if (truck_ramp != null)
        {
            truck_ramp.Transform.TweenLocalRotate(new Vector3(0f, 0f, angle), 1f);
            truck_ramp.Transform.TweenScale(scale, 1f);
        }
    }

    private void SetFollowing(bool camera)
    {
        if (Follow != null)
        {
            Follow.isFollowing = camera;
        }
    }

    private void SetControls(bool on)
    {
        gearShiftUi?.SetActive(on);
        paddles?.SetActive(on);
    }

    private void SetDisplay(bool on)
    {
        speedoMeter?.SetActive(on);
        SetControls(on);
    }

    private static void SetAll(List<SceneObject> objects, bool on)
    {
        foreach (SceneObject o in objects)
        {
            o.SetActive(on);
        }
    }

    private static void SetRotationFrozen(Rigidbody2D? body, bool frozen)
    {
        if (body != null)
        {
            body.FreezeRotation = frozen;
        }
    }

    /// <summary>A vehicle's wheels are bodies of their own beside its body: they come and go with it.</summary>
    private static void ShowVehicle(CarController? car, bool on)
    {
        if (car == null)
        {
            return;
        }

        car.SceneObject.SetActive(on);
        foreach (SceneObject tyre in car.allTyres)
        {
            tyre.SetActive(on);
        }
    }

    /// <summary>Puts a vehicle down at rest at a new place, its wheels with it where they sit on it.</summary>
    private static void PlaceVehicle(CarController car, Vector3 at) =>
        BodyGroup.MoveAtRest(car.Transform, car.allTyres.Select(t => t.Transform), at);
}
