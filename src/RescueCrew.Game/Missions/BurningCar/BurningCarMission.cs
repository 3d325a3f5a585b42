using System.Collections;
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.BurningCar;

/// <summary>
/// The car accident fire: a car drives by itself into a parked car and both burn; the screen fades and the child
/// drives the fire truck up, switches the hose on and holds the nozzle on each fire until all three are out.
/// </summary>
public sealed class BurningCarMission : MissionScript, IFireFight, IFireTruckHints
{
    // Low enough, and the view wide enough, that the truck on the road stands clear above its control panel.
    private const float TruckViewSize = 6.5f;
    private const float TruckCameraHeight = 0.3f;

    public MainController? MainController;
    public CarController? Car1;
    public CarController? FireBrigadeTruck;
    public SceneObject? FireTruckRoot;
    public FireTruckController? FireTruck;
    public List<SceneObject> CrashScratches = [];
    public ParticleSystem? CarExplosionParticles;
    public Fire? CarFireParticles;
    public Fire? Car2FirePar1;
    public Fire? Car2FirePar2;
    public Transform? WaterPipeStartPoint;
    public Transform? WaterPipeStartPointPosition;
    public SceneObject? ControlsUi;
    public Image? FadingLayer;
    public SceneObject? FuelBarObject;
    public SceneObject? FireBrigadeController;

    /// <summary>The hand that moves onto the hose button, with its spoken line.</summary>
    public SceneObject? HoseHint;
    public AudioSource? HoseLine;

    /// <summary>Where the truck is near enough to the fires for the hose.</summary>
    public Transform? FireLine;

    private bool fighting;
    private bool hoseOn;
    private bool done;

    protected override Image? FadeLayer => FadingLayer;

    public void CarCollided()
    {
        Sounds?.CarCrashSound?.Play();
        if (MainController?.Vehicle is { } crashed)
        {
            crashed.AcceleratorUp();
            crashed.ApplyHandBreak();
            crashed.IsActiveVehicle = false;
            crashed.VehicleSound?.Stop();
        }

        CarExplosionParticles?.Play();
        CarFireParticles?.Light();
        Car2FirePar1?.Light();
        Car2FirePar2?.Light();
        CrashScratches.ForEach(s => s.SetActive(true));
        StartRoutine(SwitchToTruck());
    }

    public void AllFireExtinguished()
    {
        done = true;
        StartRoutine(Finish());
    }

    public void HoseSwitchedOn()
    {
        hoseOn = true;
        HoseHint?.SetActive(false);
    }

    protected override void Start()
    {
        StartRoutine(Drive());
        Sounds?.Background5?.Play();
        ReportMissionStarted();
    }

    protected override void Update()
    {
        if (!fighting || done || FireBrigadeTruck == null || FireLine == null)
        {
            return;
        }

        bool near = FireBrigadeTruck.Transform.Position.X >= FireLine.Position.X;
        if (near && !hoseOn && HoseHint is { ActiveSelf: false })
        {
            HoseHint.SetActive(true);
            HoseLine?.Play();
        }
    }

    /// <summary>The crash car has the display from the first frame, standing; a second later it drives off by itself.</summary>
    private IEnumerator Drive()
    {
        if (Car1 == null || MainController == null)
        {
            yield break;
        }

        MainController.UpdateNewVehicle(Car1);
        yield return new WaitForSeconds(1f);
        if (WaterPipeStartPoint != null && WaterPipeStartPointPosition != null)
        {
            WaterPipeStartPoint.Position = WaterPipeStartPointPosition.Position;
        }

        MainController.AcceleratorPressed();
    }

    private IEnumerator SwitchToTruck()
    {
        yield return new WaitForSeconds(2f);
        if (FadingLayer != null)
        {
            Engine.Tweens.Kill(FadingLayer);
        }

        yield return Fade(1f, 0.1f, waitSeconds: 0.25f);
        ControlsUi?.SetActive(true);
        FireTruckRoot?.SetActive(true);
        FireBrigadeController?.SetActive(true);
        if (MainController != null && FireBrigadeTruck != null)
        {
            MainController.UpdateNewVehicle(FireBrigadeTruck);
            if (MainController.CameraController is { } follow)
            {
                follow.IsAllowedToZoom = false;
                follow.Offset = follow.Offset with { Y = TruckCameraHeight };
                follow.BaseRestSize = TruckViewSize;
            }

            if (Camera.Main(Engine) is { } camera)
            {
                camera.OrthographicSize = TruckViewSize;
            }

            MainController.EnableControls();
        }

        Sounds?.SirenSound?.Play();
        yield return new WaitForSeconds(0.5f);
        StartFade(0f, 0.5f);
        if (FuelBarObject is { } gauge)
        {
            gauge.Transform.TweenScale(new Vector3(1.2f, 1.2f, 1f), 0.25f).OnComplete(() => gauge.Transform.TweenScale(Vector3.One, 0.25f));
        }

        fighting = true;
    }

    private IEnumerator Finish()
    {
        HoseHint?.SetActive(false);
        FireTruck?.StandDown();
        yield return new WaitForSeconds(1f);
        Sounds?.SirenSound?.Stop();
        yield return ClearMission();
    }
}
