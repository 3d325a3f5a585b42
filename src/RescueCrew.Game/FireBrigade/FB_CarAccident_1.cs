/*
 * Runs the mission as a chain of routines and callbacks. Start launches Drive, which sends the
 * first car off; CarAcciCollision then reports the crash to CarCollided, which lights the fires
 * and starts SwitchToTruck. That routine gives the shared main controller the fire truck and sets
 * fighting, from when Update may show the hose hint. FireTruckController answers through
 * HoseSwitchedOn, and the fire counter ends the mission through AllFireExtinguished, which starts
 * Finish.
 */
using System.Collections;
using System.Numerics;
using RescueCrew.Game.Driving;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// The car accident fire: a car drives by itself into a parked car and both burn; the screen fades and the child
/// drives the fire truck up, switches the hose on and holds the nozzle on each fire until all three are out.
/// </summary>
public sealed class FB_CarAccident_1 : SceneScript, IFireFight, IFireTruckHints
{
    /// <summary>
    /// Serves both as the mission number in the report and as the progress value saved by Finish.
    /// </summary>
    public const int MissionCleared = 1;
    // Low enough, and the view wide enough, that the truck on the road stands clear above its control panel.
    private const float TruckViewSize = 6.5f;
    private const float TruckCameraHeight = 0.3f;

    public MainController? _mainController;
    public CarController? car1;
    public CarController? fireBrigadeTruck;
    public SceneObject? fireTruckRoot;
    public FireTruckController? fireTruck;
    public List<SceneObject> crashScratches = [];
    public ParticleSystem? carExplosionPar;
    public Fire? carFirePar;
    public Fire? car2FirePar_1;
    public Fire? car2FirePar_2;
    public Transform? waterPipeStartPoint;
    public Transform? waterPipeStartPointPos;
    public SceneObject? controlsUi;
    public Image? fadingLayer;
    public SceneObject? fuelBarObj;
    public SceneObject? fireBrigadeController;

    /// <summary>The hand that moves onto the hose button, with its spoken line.</summary>
    public SceneObject? hoseHint;
    public AudioSource? hoseLine;

    /// <summary>Where the truck is near enough to the fires for the hose.</summary>
    public Transform? fireLine;

    /// <summary>
    /// Set at the end of SwitchToTruck; until then Update does nothing.
    /// </summary>
    private bool fighting;
    /// <summary>
    /// Stays true after the first switch-on, so turning the hose off again does not bring the hint
    /// back.
    /// </summary>
    private bool hoseOn;
    private bool done;

    protected override Image? FadeLayer => fadingLayer;

    /// <summary>
    /// Has no guard of its own: CarAcciCollision calls it once, and a second call would start a
    /// second SwitchToTruck.
    /// </summary>
    public void CarCollided()
    {
        Sounds?.carCrashSound?.Play();
        if (_mainController?.Vehicle is { } crashed)
        {
            // Drive pressed the accelerator and no finger will lift it, so it is released here
            // before the brake goes on.
            crashed.AcceleratorUp();
            crashed.ApplyHandBreak();
            crashed.isActiveVehicle = false;
            crashed.vehicle_sound?.Stop();
        }

        carExplosionPar?.Play();
        carFirePar?.Light();
        car2FirePar_1?.Light();
        car2FirePar_2?.Light();
        crashScratches.ForEach(s => s.SetActive(true));
        StartRoutine(SwitchToTruck());
    }

    public void AllFireExtinguished()
    {
        // Set before the routine starts, so that Update cannot bring back the hint that Finish
        // hides.
        done = true;
        StartRoutine(Finish());
    }

    public void HoseSwitchedOn()
    {
        hoseOn = true;
        hoseHint?.SetActive(false);
    }

    public void OpenCloseFireBrigadeController() => fireBrigadeController?.SetActive(!fireBrigadeController.ActiveSelf);

    protected override void Start()
    {
        StartRoutine(Drive());
        Sounds?.bg_5?.Play();
        Report("FBLevel", MissionCleared.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        if (!fighting || done || fireBrigadeTruck == null || fireLine == null)
        {
            return;
        }

        // Only X counts: the truck is near at the line and anywhere beyond it towards greater X.
        bool near = fireBrigadeTruck.Transform.Position.X >= fireLine.Position.X;
        // The test for an inactive hint keeps the spoken line from restarting on each frame while
        // the truck stands there.
        if (near && !hoseOn && hoseHint is { ActiveSelf: false })
        {
            hoseHint.SetActive(true);
            hoseLine?.Play();
        }
    }

    /// <summary>The crash car has the display from the first frame, standing; a second later it drives off by itself.</summary>
    private IEnumerator Drive()
    {
        if (car1 == null || _mainController == null)
        {
            yield break;
        }

        _mainController.UpdateNewVehicle(car1);
        yield return new WaitForSeconds(1f);
        if (waterPipeStartPoint != null && waterPipeStartPointPos != null)
        {
            waterPipeStartPoint.Position = waterPipeStartPointPos.Position;
        }

        _mainController.AcceleratorPressed();
    }

    private IEnumerator SwitchToTruck()
    {
        yield return new WaitForSeconds(2f);
        if (fadingLayer != null)
        {
            // A fade still running on this layer would pull against the one that follows.
            Engine.Tweens.Kill(fadingLayer);
        }

        // The change of vehicle and camera comes after this fade, so that the dark layer hides the
        // jump.
        yield return Fade(1f, 0.1f, waitSeconds: 0.25f);
        controlsUi?.SetActive(true);
        fireTruckRoot?.SetActive(true);
        fireBrigadeController?.SetActive(true);
        if (_mainController != null && fireBrigadeTruck != null)
        {
            _mainController.UpdateNewVehicle(fireBrigadeTruck);
            if (_mainController._cameraController is { } follow)
            {
                follow.is_allowed_to_zoom = false;
                follow.offset = follow.offset with { Y = TruckCameraHeight };
                follow.restSize = TruckViewSize;
            }

            if (Camera.Main(Engine) is { } camera)
            {
                // The camera takes the size at once, matching the rest size just given to the
                // follow script.
                camera.OrthographicSize = TruckViewSize;
            }

            _mainController.EnableControls();
        }

        Sounds?.sirenSound?.Play();
        yield return new WaitForSeconds(0.5f);
        StartFade(0f, 0.5f);
        if (fuelBarObj is { } gauge)
        {
            gauge.Transform.TweenScale(new Vector3(1.2f, 1.2f, 1f), 0.25f).OnComplete(() => gauge.Transform.TweenScale(Vector3.One, 0.25f));
        }

        // The fade-in is not waited for, so the hint can appear while the screen is still
        // clearing.
        fighting = true;
    }

    private IEnumerator Finish()
    {
        hoseHint?.SetActive(false);
        // Comes before the wait, so that a gauge cannot run empty during that second and open a
        // failure dialog.
        fireTruck?.StandDown();
        yield return new WaitForSeconds(1f);
        Sounds?.PlayAppreciationSound();
        Sounds?.PlayConfeti_Par();
        // Progress is only raised: a saved 0 becomes 1, while a 3 from the kids' rescue stays 3.
        if (Engine.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared) < MissionCleared)
        {
            Engine.Preferences.SetInt(PreferenceKeys.FireBrigadeLevelCleared, MissionCleared);
        }

        Sounds?.PlayConfeti_Par();
        Sounds?.victory_sound?.Play();
        Sounds?.sirenSound?.Stop();
        yield return MoveOnAfter(1f);
    }
}
