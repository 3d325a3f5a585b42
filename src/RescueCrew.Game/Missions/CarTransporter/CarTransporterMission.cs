using System.Collections;
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.CarTransporter;

/// <summary>
/// The car transporter level: two jeeps drive one after the other out of the garage onto the transporter, the
/// child drives the loaded truck to its destination, and the jeeps drive off it into the final garage. Each stage
/// ends in a parking place; its completion starts the scripted transition to the next.
/// </summary>
public sealed class CarTransporterMission : SceneScript
{
    public const string FirstJeepName = "Jeep1";
    public const string SecondJeepName = "Jeep2";
    public const string TruckName = "Truck1";
    public const string ClearedMessage = "LEVEL CLEARED";

    private const float PraiseSeconds = 4f;

    public MainController? MainController;
    public List<SceneObject> InsideGarageView = [];
    public List<SceneObject> RoadView = [];
    public SceneObject? Shutter;
    public Transform? ShutterUpPosition;
    public Transform? ShutterDownPosition;
    public SceneObject? GarageStopper;
    public CarController? Jeep1;
    public CarController? Jeep2;
    public int CarCounter;
    public int CarCounterFinalGarage;
    public SceneObject?[] ParkingPoints = new SceneObject?[3];
    public CarController? Truck;
    public SceneObject? TruckRamp;
    public List<SceneObject> DummyCars = [];
    public SceneObject? GarageOutside;
    public CarController? Truck2;
    public List<Transform> CarsInTruck2Positions = [];
    public SceneObject? FinalParkingExitPoint;
    public SceneObject? Paddles;
    public SceneObject? GearShiftUi;
    public SceneObject? Speedometer;
    public Image? FadingLayer;
    public Transform? VehicleRoadPosition;

    private CarController? Driven => MainController?.Vehicle;

    protected override Image? FadeLayer => FadingLayer;

    private CameraController? Follow => MainController?.CameraController;

    public void LoadStartingGarage()
    {
        if (Driven is { } driven)
        {
            driven.Transform.LocalScale = Vector3.One;
        }

        SetAll(RoadView, false);
        SetAll(InsideGarageView, true);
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

    public void StopVehicle() => MainController?.StopVehicle();

    public void DisableVehicleControls() => SetControls(false);

    public void EnableVehicleControls() => SetControls(true);

    /// <summary>A jeep leaves the garage: the door opens, it drives out by itself, and it is on the road.</summary>
    private IEnumerator RoadRoutine()
    {
        yield return new WaitForSeconds(1f);
        if (Shutter != null && ShutterUpPosition != null)
        {
            Shutter.Transform.TweenMove(ShutterUpPosition.Position, 1f);
        }

        Sounds?.TruckSound?.Play();
        yield return new WaitForSeconds(1.5f);
        Driven?.BreakUp();
        SetFollowing(camera: false);
        GarageStopper?.SetActive(false);
        Driven?.GearShift(CarController.Drive);
        Driven?.AcceleratorPressed();
        yield return new WaitForSeconds(3f);
        yield return Fade(1f, 1f);
        Sounds?.TruckSound?.Stop();
        StopVehicle();
        SetAll(InsideGarageView, false);
        SetAll(RoadView, true);
        yield return new WaitForSeconds(0.5f);
        if (Driven is { } jeep)
        {
            if (VehicleRoadPosition != null)
            {
                PlaceVehicle(jeep, VehicleRoadPosition.Position);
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
        if (Shutter != null && ShutterDownPosition != null)
        {
            Shutter.Transform.TweenMove(ShutterDownPosition.Position, 1f);
        }

        if (Follow != null)
        {
            Follow.Offset = Follow.Offset with { X = -3f };
        }

        yield return new WaitForSeconds(0.5f);
        TurnRamp(-90f, new Vector3(0.5f, 1f, 1f));
        yield return new WaitForSeconds(0.5f);
        StopVehicle();
        if (Driven is { } jeep)
        {
            SetRotationFrozen(jeep.WheelBody(jeep.BackWheel), true);
            SetRotationFrozen(jeep.WheelBody(jeep.FrontWheel), true);
        }

        if (CarCounter++ == 0)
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
        GarageStopper?.SetActive(true);
        DisableVehicleControls();
        Driven?.BrakePressed();
        yield return new WaitForSeconds(1.5f);
        yield return Fade(1f, 0.5f);
        if (MainController != null && Jeep2 != null)
        {
            // Set first, so that the hand-over leaves the first jeep marked active: it keeps its hold on the deck.
            MainController.Vehicle = Jeep2;
            MainController.UpdateNewVehicle(Jeep2);

            // It holds its brakes there, but the speedometer is the second jeep's now.
            if (Jeep1 != null)
            {
                (Jeep1.VelocityText, Jeep1.NeedleObject) = (null, null);
            }
        }

        ParkingPoints[0]?.SetActive(true);
        ParkingPoints[2]?.SetActive(true);
        if (MainController?.ParkingProgressFill is { } fill)
        {
            fill.FillAmount = 0f;
        }

        if (Jeep2 != null)
        {
            ShowVehicle(Jeep2, true);

            // Released twice: the second release finds the brake off already and changes nothing.
            Jeep2.BreakUp();
            Jeep2.BreakUp();
        }

        SetAll(InsideGarageView, true);
        SetAll(RoadView, false);
        StartFade(0f, 0.5f);
        TurnRamp(26f, Vector3.One);
        EnableVehicleControls();
    }

    /// <summary>Both jeeps are loaded: they ride as pictures, and the child drives the truck.</summary>
    private IEnumerator TruckRoutine()
    {
        DisableVehicleControls();
        yield return Fade(1f, 0.5f);
        ShowVehicle(Jeep1, false);
        ShowVehicle(Jeep2, false);
        DummyCars.ElementAtOrDefault(0)?.SetActive(true);
        DummyCars.ElementAtOrDefault(1)?.SetActive(true);
        if (Truck != null)
        {
            MainController?.UpdateNewVehicle(Truck);
            if (Truck.Body != null)
            {
                Truck.Body.Mass = 5f;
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
        GarageOutside?.SetActive(true);
        StopVehicle();
        Driven?.ApplyHandBreak();
        SetFollowing(camera: false);
        DisableVehicleControls();
        yield return new WaitForSeconds(1f);
        yield return Fade(1f, 0.5f, waitSeconds: 0.6f);
        ShowVehicle(Truck, false);
        yield return new WaitForSeconds(0.25f);
        Truck2?.SceneObject.SetActive(true);
        if (Jeep1 != null && CarsInTruck2Positions.Count > 0)
        {
            PlaceVehicle(Jeep1, CarsInTruck2Positions[0].Position);
        }

        if (Jeep2 != null && CarsInTruck2Positions.Count > 1)
        {
            PlaceVehicle(Jeep2, CarsInTruck2Positions[1].Position);
        }

        yield return new WaitForSeconds(0.25f);
        foreach (CarController? jeep in new[] { Jeep1, Jeep2 })
        {
            if (jeep != null)
            {
                ShowVehicle(jeep, true);
                SetRotationFrozen(jeep.Body, false);
            }
        }

        if (Jeep1 != null)
        {
            MainController?.UpdateNewVehicle(Jeep1);
        }

        yield return Fade(0f, 0.5f);
        EnableVehicleControls();
    }

    /// <summary>A jeep reached the final garage: it drives in by itself; after the second the level is cleared.</summary>
    private IEnumerator FinalGarageRoutine()
    {
        SetFollowing(camera: false);
        if (MainController?.BackgroundController is { } background)
        {
            background.IsFollowing = false;
        }

        DisableVehicleControls();
        MainController?.AcceleratorPressed();
        yield return new WaitForSeconds(3f);
        StopVehicle();
        yield return Fade(1f, 0.5f);
        if (++CarCounterFinalGarage > 1)
        {
            Engine.Log.Info(ClearedMessage);
            StartRoutine(Praise());
            yield break;
        }

        if (Jeep2 != null)
        {
            MainController?.UpdateNewVehicle(Jeep2);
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
        Sounds?.VictorySound?.Play();
        yield return new WaitForSeconds(PraiseSeconds);
        yield return Fade(1f, 0.5f);
        MoveOn();
    }

    private void TurnRamp(float angle, Vector3 scale)
    {
        if (TruckRamp != null)
        {
            TruckRamp.Transform.TweenLocalRotate(new Vector3(0f, 0f, angle), 1f);
            TruckRamp.Transform.TweenScale(scale, 1f);
        }
    }

    private void SetFollowing(bool camera)
    {
        if (Follow != null)
        {
            Follow.IsFollowing = camera;
        }
    }

    private void SetControls(bool on)
    {
        GearShiftUi?.SetActive(on);
        Paddles?.SetActive(on);
    }

    private void SetDisplay(bool on)
    {
        Speedometer?.SetActive(on);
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
        foreach (SceneObject tyre in car.AllTyres)
        {
            tyre.SetActive(on);
        }
    }

    /// <summary>Puts a vehicle down at rest at a new place, its wheels with it where they sit on it.</summary>
    private static void PlaceVehicle(CarController car, Vector3 at) =>
        BodyGroup.MoveAtRest(car.Transform, car.AllTyres.Select(t => t.Transform), at);
}
