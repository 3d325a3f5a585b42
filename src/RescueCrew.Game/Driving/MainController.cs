using System.Numerics;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Driving;

/// <summary>
/// The driving layer of a scene: it gives the pedals, the gear handle and the speedometer to the active
/// vehicle, makes another vehicle the active one, feeds the camera's zoom and scrolls the mountains.
/// </summary>
public sealed class MainController : Component
{
    public CarController? Vehicle;
    public CameraController? _cameraController;
    public BgController? _bgController;
    public SceneObject? controlsUi;
    public Text? speedoMeterTxt;
    public SceneObject? speedoMaterNeedle;
    public SceneObject? gearHandle;
    public Transform?[] gearHandlePos = new Transform?[3];
    public SceneObject?[] gearLights = new SceneObject?[3];
    public SceneObject? parkingProgObj;
    public bool isRoadView;
    public SceneObject? mountains;
    public SceneObject? backMountains;

    /// <summary>The fill of the parking progress bar: the image on its first child.</summary>
    public Image? ParkingProgressFill => parkingProgObj is { } bar && bar.Transform.ChildCount > 0
        ? bar.Transform.GetChild(0).SceneObject.GetComponent<Image>()
        : null;

    public void UpdateVehicle()
    {
        if (Vehicle == null)
        {
            return;
        }

        HandDisplayTo(Vehicle, withLights: false);
        if (_cameraController != null)
        {
            (_cameraController.target, _cameraController.targetLength) = (Vehicle.Transform, Vehicle.Length);
        }
    }

    public void UpdateNewVehicle(CarController newVehicle)
    {
        if (Vehicle != null)
        {
            Vehicle.isActiveVehicle = false;
            TakeDisplayFrom(Vehicle);
        }

        Vehicle = newVehicle;
        HandDisplayTo(newVehicle, withLights: true);
        newVehicle.isActiveVehicle = true;
        if (_cameraController != null)
        {
            (_cameraController.target, _cameraController.targetLength) = (newVehicle.Transform, newVehicle.Length);
            _cameraController.isFollowing = true;
        }

        newVehicle.ReleaseHandBreak();
        if (_cameraController != null)
        {
            _cameraController.offset = _cameraController.offset with { X = 1f };
        }

        newVehicle.BreakUp();
        newVehicle.GearShift(CarController.Drive);
        if (SoundManager.instance is { } sounds)
        {
            sounds.vehicle_sound = newVehicle.vehicle_sound;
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

    public void BreakPressed() => Vehicle?.BreakPressed();

    public void BreakUp() => Vehicle?.BreakUp();

    public void GearShift(int n) => Vehicle?.GearShift(n);

    public void StopVehicle()
    {
        Vehicle?.AcceleratorUp();
        Vehicle?.BreakPressed();
    }

    public void EnableControls() => controlsUi?.SetActive(true);

    public void DisableControls() => controlsUi?.SetActive(false);

    protected override void Start() => UpdateVehicle();

    protected override void Update()
    {
        if (Vehicle == null)
        {
            return;
        }

        float v = Vehicle.Speed;

        // The shift is per frame, not per second: the layers creep against the way the vehicle goes.
        if (isRoadView && _bgController is { isFollowing: true })
        {
            Scroll(mountains, v / -1000f);
            Scroll(backMountains, v / -3000f);
        }

        _cameraController?.SetZoomingFactor(Vehicle.max_velocity != 0f ? v / Vehicle.max_velocity : 0f);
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
        (vehicle.velocityTxt, vehicle.needleObj, vehicle.gearHandle) = (null, null, null);
        (vehicle.gearHandlePos, vehicle.gearLights) = (new Transform?[3], new SceneObject?[3]);
    }

    private void HandDisplayTo(CarController vehicle, bool withLights)
    {
        vehicle.velocityTxt = speedoMeterTxt;
        vehicle.needleObj = speedoMaterNeedle;
        vehicle.gearHandle = gearHandle;
        vehicle.gearHandlePos = gearHandlePos;
        if (withLights)
        {
            vehicle.gearLights = gearLights;
        }
    }
}
