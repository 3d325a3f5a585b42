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
            if (o.Transform.Position.X > 5f && o.Transform.Position.X < 7f && HorizontalSpeed(other) < 1f)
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
                if (o.Transform.Position.X > 220f && o.Transform.Position.X < 230f && HorizontalSpeed(other) < 1f)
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
