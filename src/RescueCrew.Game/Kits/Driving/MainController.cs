using System.Numerics;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// The driving layer of a scene: it gives the pedals, the gear handle and the speedometer to the active
/// vehicle, makes another vehicle the active one, feeds the camera's zoom and scrolls the mountains.
/// </summary>
public sealed class MainController : Component
{
    public CarController? Vehicle;
    public CameraController? CameraController;
    public BackgroundController? BackgroundController;
    public SceneObject? ControlsUi;
    public Text? SpeedometerText;
    public SceneObject? SpeedometerNeedle;
    public SceneObject? GearHandle;
    public Transform?[] GearHandlePosition = new Transform?[3];
    public SceneObject?[] GearLights = new SceneObject?[3];
    public SceneObject? ParkingProgObject;
    public bool IsRoadView;
    public SceneObject? Mountains;
    public SceneObject? BackMountains;

    /// <summary>The fill of the parking progress bar: the image on its first child.</summary>
    public Image? ParkingProgressFill => ParkingProgObject is { } bar && bar.Transform.ChildCount > 0
        ? bar.Transform.GetChild(0).SceneObject.GetComponent<Image>()
        : null;

    public void UpdateVehicle()
    {
        if (Vehicle == null)
        {
            return;
        }

        HandDisplayTo(Vehicle, withLights: false);
        if (CameraController != null)
        {
            (CameraController.Target, CameraController.TargetLength) = (Vehicle.Transform, Vehicle.Length);
        }
    }

    public void UpdateNewVehicle(CarController newVehicle)
    {
        if (Vehicle != null)
        {
            Vehicle.IsActiveVehicle = false;
            TakeDisplayFrom(Vehicle);
        }

        Vehicle = newVehicle;
        HandDisplayTo(newVehicle, withLights: true);
        newVehicle.IsActiveVehicle = true;
        if (CameraController != null)
        {
            (CameraController.Target, CameraController.TargetLength) = (newVehicle.Transform, newVehicle.Length);
            CameraController.IsFollowing = true;
        }

        newVehicle.ReleaseHandBreak();
        if (CameraController != null)
        {
            CameraController.Offset = CameraController.Offset with { X = 1f };
        }

        newVehicle.BreakUp();
        newVehicle.GearShift(CarController.Drive);
        if (Engine.Sounds is { } sounds)
        {
            sounds.VehicleSound = newVehicle.VehicleSound;
        }
    }

    public void AcceleratorPressed()
    {
        Vehicle?.GearShift(CarController.Drive);
        Vehicle?.AcceleratorPressed();
    }

    public void AcceleratorUp() => Vehicle?.AcceleratorUp();

    public void BackPressed()
    {
        Vehicle?.GearShift(CarController.Reverse);
        Vehicle?.AcceleratorPressed();
    }

    public void BrakePressed() => Vehicle?.BrakePressed();

    public void BreakUp() => Vehicle?.BreakUp();

    public void GearShift(int n) => Vehicle?.GearShift(n);

    public void StopVehicle()
    {
        Vehicle?.AcceleratorUp();
        Vehicle?.BrakePressed();
    }

    public void EnableControls() => ControlsUi?.SetActive(true);

    public void DisableControls() => ControlsUi?.SetActive(false);

    protected override void Start() => UpdateVehicle();

    protected override void Update()
    {
        if (Vehicle == null)
        {
            return;
        }

        float v = Vehicle.Speed;

        // The shift is per frame, not per second: the layers creep against the way the vehicle goes.
        if (IsRoadView && BackgroundController is { IsFollowing: true })
        {
            Scroll(Mountains, v / -1000f);
            Scroll(BackMountains, v / -3000f);
        }

        CameraController?.SetZoomingFactor(Vehicle.MaxVelocity != 0f ? v / Vehicle.MaxVelocity : 0f);
    }

    /// <summary>Moves a layer within the background that follows the camera, so the layer drifts against the road.</summary>
    private static void Scroll(SceneObject? layer, float dx)
    {
        if (layer != null)
        {
            layer.Transform.LocalPosition = new Vector3(layer.Transform.LocalPosition.X + dx, layer.Transform.LocalPosition.Y, 0f);
        }
    }

    /// <summary>A vehicle left standing keeps showing its speed while it holds the display: it gives it up here.</summary>
    private static void TakeDisplayFrom(CarController vehicle)
    {
        (vehicle.VelocityText, vehicle.NeedleObject, vehicle.GearHandle) = (null, null, null);
        (vehicle.GearHandlePosition, vehicle.GearLights) = (new Transform?[3], new SceneObject?[3]);
    }

    private void HandDisplayTo(CarController vehicle, bool withLights)
    {
        vehicle.VelocityText = SpeedometerText;
        vehicle.NeedleObject = SpeedometerNeedle;
        vehicle.GearHandle = GearHandle;
        vehicle.GearHandlePosition = GearHandlePosition;
        if (withLights)
        {
            vehicle.GearLights = GearLights;
        }
    }
}
