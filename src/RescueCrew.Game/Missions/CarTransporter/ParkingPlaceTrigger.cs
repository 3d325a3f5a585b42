using RescueCrew.Game.Kits.Driving;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.CarTransporter;

/// <summary>
/// A marked parking place of the car transporter level: a vehicle held in it fills the parking bar for four
/// seconds, and then the level moves on. What it waits for depends on the place's name.
/// </summary>
public sealed class ParkingPlaceTrigger : Component, ITriggerHandler2D
{
    public const string FirstTruckPlace = "TruckParkPosition";
    public const string SecondTruckPlace = "TruckParkPosition2";
    public const string DestinationPlace = "R Truck Parknig";
    public const string FinalGarageEntrance = "Camera MovementStopper";

    private const float FillSeconds = 4f;

    // Where the vehicle's middle must stand in the garage place and at the destination.
    private const float GarageFrom = 5f;
    private const float GarageTo = 7f;
    private const float DestinationFrom = 220f;
    private const float DestinationTo = 230f;

    public CarTransporterMission? LevelScript;
    public bool IsGarageParking;

    private Tween? fill;
    private bool completed;

    // Made once: a vehicle standing in the place asks for its fill every step.
    private Action? garageParked;
    private Action? parkedOnTruck;
    private Action? unloadCar;

    private SceneObject? BarObject => LevelScript?.MainController?.ParkingProgObject;

    private Image? Bar => LevelScript?.MainController?.ParkingProgressFill;

    public void OnTriggerStay2D(Collider2D other)
    {
        SceneObject o = other.SceneObject;
        if (IsGarageParking)
        {
            if (!o.CompareTag("car"))
            {
                return;
            }

            // Backing up counts as slow enough: only a vehicle still rolling forward is refused.
            if (o.Transform.Position.X > GarageFrom && o.Transform.Position.X < GarageTo && HorizontalSpeed(other) < 1f)
            {
                StartProgress(garageParked ??= GarageParked);
            }
            else
            {
                CancelProgress();
            }

            return;
        }

        switch (Name, o.Name)
        {
            case (FirstTruckPlace, CarTransporterMission.FirstJeepName):
            case (SecondTruckPlace, CarTransporterMission.SecondJeepName):
                StartProgress(parkedOnTruck ??= ParkedOnTruck);
                break;
            case (DestinationPlace, CarTransporterMission.TruckName):
                // Creeping out of the marks does not undo a started fill; only leaving the place does.
                if (o.Transform.Position.X > DestinationFrom && o.Transform.Position.X < DestinationTo && HorizontalSpeed(other) < 1f)
                {
                    StartProgress(unloadCar ??= () => LevelScript?.UnloadCar());
                }

                break;
            case (FinalGarageEntrance, CarTransporterMission.FirstJeepName or CarTransporterMission.SecondJeepName):
                SetBoxCollider(false);
                LevelScript?.MoveCarInFinalGarage();
                break;
        }
    }

    public void OnTriggerExit2D(Collider2D other) => CancelProgress();

    /// <summary>Whether one of the places that are shown waits for the vehicle and lies behind it.</summary>
    public static bool AnyBehind(IReadOnlyList<ParkingPlaceTrigger> places, CarController vehicle)
    {
        foreach (ParkingPlaceTrigger place in places)
        {
            if (place.SceneObject.ActiveInHierarchy && place.LiesBehind(vehicle))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The place waits for this vehicle, and the vehicle stands past its far end.</summary>
    private bool LiesBehind(CarController vehicle)
    {
        float x = vehicle.Transform.Position.X;
        if (IsGarageParking)
        {
            return vehicle.SceneObject.CompareTag("car") && x >= GarageTo;
        }

        if (SceneObject.GetComponent<BoxCollider2D>() is not { Enabled: true } box)
        {
            return false;
        }

        float farEnd = Transform.Position.X + (box.Size.X * Transform.LossyScale.X / 2f);
        return (Name, vehicle.Name) switch
        {
            (DestinationPlace, CarTransporterMission.TruckName) => x >= DestinationTo,
            (FirstTruckPlace, CarTransporterMission.FirstJeepName) or (SecondTruckPlace, CarTransporterMission.SecondJeepName)
                or (FinalGarageEntrance, CarTransporterMission.FirstJeepName or CarTransporterMission.SecondJeepName) => x - (vehicle.Length / 2f) > farEnd,
            _ => false,
        };
    }

    private static float HorizontalSpeed(Collider2D other) => other.AttachedRigidbody?.Velocity.X ?? 0f;

    private void StartProgress(Action completion)
    {
        if (fill is { IsActive: true } || completed || Bar is not { } bar)
        {
            return;
        }

        BarObject?.SetActive(true);
        Fill(bar, completion);
    }

    // Apart from the checks above, so that the completion's closure is made only when a fill starts, not at every step's ask.
    private void Fill(Image bar, Action completion) =>
        fill = bar.TweenFill(1f, FillSeconds).OnComplete(() =>
        {
            completed = true;

            // The bar has done its job; left full it would greet the next place already filled.
            HideBar();
            completion();
        });

    private void CancelProgress()
    {
        fill?.Kill();
        fill = null;
        completed = false;
        HideBar();
    }

    private void HideBar()
    {
        BarObject?.SetActive(false);
        if (Bar is { } bar)
        {
            bar.FillAmount = 0f;
        }
    }

    private void GarageParked()
    {
        SceneObject.SetActive(false);
        LevelScript?.DisableVehicleControls();
        LevelScript?.ActiveRoadScene();
    }

    private void ParkedOnTruck()
    {
        SceneObject.SetActive(false);
        SetBoxCollider(false);
        LevelScript?.StopVehicle();
        LevelScript?.DisableVehicleControls();
        LevelScript?.CloseTruckRamp();
    }

    private void SetBoxCollider(bool on)
    {
        if (SceneObject.GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = on;
        }
    }
}
