using System.Collections;
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.RoadAccidents;

/// <summary>
/// The story both road accident missions tell: a car drives by itself until the accident, the child dials the
/// emergency number on the phone, drives the ambulance to the patient, drags the patient onto the stretcher and
/// drives on to the hospital. Each mission tells its own accident.
/// </summary>
public abstract class RoadAccident : SceneScript
{
    public const string AmbulanceName = "Ambulance";
    public const string StretcherName = "stretcher";

    /// <summary>The ring of the call has just begun when the phone comes up; the voice waits for it to end.</summary>
    private const float CallLineDelay = 1f;

    public MainController? MainController;
    public CameraController? CameraController;
    public CarController? Car;
    public CarController? Ambulance;
    public SceneObject? ControlsUi;
    public SceneObject? GreenZone;
    public SceneObject? Patient;
    public SceneObject? PatientOnStretcher;
    public SceneObject? Stretcher;
    public SceneObject? Indicator;
    public Image? FadingLayer;
    public SceneObject? CellPhonePanel;
    public List<SceneObject> CellPhoneButtons = [];
    public List<SceneObject> OnScreenNumbers = [];

    /// <summary>Beside the stretcher in the ambulance's frame: where it stands out of the ambulance and inside it.</summary>
    public Transform? StretcherOutPosition;
    public Transform? StretcherInPosition;

    /// <summary>The spoken lines that name what to do next.</summary>
    public AudioSource? CallForHelpLine;
    public AudioSource? DriveToPatientLine;
    public AudioSource? StretcherLine;
    public AudioSource? DriveToHospitalLine;

    private int btnCounter;
    private bool accidentStarted;

    protected CarController? Driven => MainController?.Vehicle;

    protected override Image? FadeLayer => FadingLayer;

    /// <summary>Starts the accident once, owned by the trigger that saw it, so that it runs on whatever becomes of the car.</summary>
    public void StartAccident(Component owner)
    {
        if (accidentStarted)
        {
            return;
        }

        accidentStarted = true;
        owner.StartRoutine(AccidentHappened());
    }

    public abstract IEnumerator AccidentHappened();

    public IEnumerator AutoMoveCar()
    {
        yield return new WaitForSeconds(0.5f);
        if (Car != null)
        {
            MainController?.UpdateNewVehicle(Car);
        }

        MainController?.AcceleratorPressed();
    }

    /// <summary>One dialling step: each digit shows on the phone's screen and lights the next button; the call button calls.</summary>
    public void OnClickPhoneBtn()
    {
        Sounds?.CellButtonSound?.Play();
        CellPhoneButtons.ElementAtOrDefault(btnCounter)?.SetActive(false);
        if (btnCounter > 2)
        {
            StartRoutine(CallEmergency());
            return;
        }

        OnScreenNumbers.ElementAtOrDefault(btnCounter)?.SetActive(true);
        btnCounter++;
        CellPhoneButtons.ElementAtOrDefault(btnCounter)?.SetActive(true);
    }

    public IEnumerator CallEmergency()
    {
        yield return new WaitForSeconds(1f);
        CellPhonePanel?.SetActive(false);
        yield return Fade(1f, 0.25f);
        if (Ambulance != null)
        {
            WholeVehicle(Ambulance).SetActive(true);
            MainController?.UpdateNewVehicle(Ambulance);
        }

        yield return new WaitForSeconds(0.5f);
        StartFade(0f, 0.25f);
        ControlsUi?.SetActive(true);
        Patient?.SetActive(true);
        GreenZone?.SetActive(true);

        // The ambulance's own two-tone siren, not the fire engine's wail.
        Sounds?.AmbulanceSound?.Play();
        DriveToPatientLine?.Play();
    }

    public IEnumerator MoveOutStretcher()
    {
        GreenZone?.SetActive(false);
        ControlsUi?.SetActive(false);
        SetCameraFollowing(false);
        HoldDrivenVehicle();
        yield return new WaitForSeconds(0.75f);
        Indicator?.SetActive(true);
        if (Stretcher != null && StretcherOutPosition != null)
        {
            Stretcher.SetActive(true);
            Stretcher.Transform.TweenLocalMoveX(StretcherOutPosition.LocalPosition.X, 0.5f);
        }

        yield return new WaitForSeconds(0.5f);
        SetBox(Patient, true);
        SetBox(Stretcher, true);
        StretcherLine?.Play();
    }

    public void PlacePatientInAmbulance()
    {
        PatientOnStretcher?.SetActive(true);
        Patient?.SetActive(false);
        Indicator?.SetActive(false);
        if (Stretcher == null || StretcherInPosition == null)
        {
            return;
        }

        Stretcher.Transform.TweenLocalMoveX(StretcherInPosition.LocalPosition.X, 1f).OnComplete(() =>
        {
            Stretcher.SetActive(false);
            ControlsUi?.SetActive(true);
            SetCameraFollowing(true);
            if (Driven is { } driven)
            {
                driven.IsActiveVehicle = true;
                driven.ReleaseHandBreak();
            }

            DriveToHospitalLine?.Play();
        });
    }

    public void ReachedOnHospital() => StartRoutine(ReachedOnHospitalCoroutine());

    public IEnumerator ReachedOnHospitalCoroutine()
    {
        PlayArrivalSound();
        ControlsUi?.SetActive(false);
        HoldDrivenVehicle();
        yield return new WaitForSeconds(1.5f);
        yield return Fade(1f, 0.5f);
        MoveOn();
    }

    /// <summary>What the ambulance's arrival at the hospital sounds like: nothing unless a mission says so.</summary>
    protected virtual void PlayArrivalSound()
    {
    }

    /// <summary>The phone comes up with a pop, and a voice asks the child to call.</summary>
    protected void ShowPhone()
    {
        CellPhonePanel?.SetActive(true);
        if (CellPhonePanel is { Transform.ChildCount: > 0 } panel)
        {
            Transform phone = panel.Transform.GetChild(0);
            phone.TweenScale(new Vector3(1.2f, 1.2f, 1f), 0.25f).OnComplete(() => phone.TweenScale(Vector3.One, 0.25f));
        }

        if (CallForHelpLine != null)
        {
            Invoke(CallForHelpLine.Play, CallLineDelay);
        }
    }

    /// <summary>The driven vehicle lets go of the accelerator, locks its wheels and stops listening to the controls.</summary>
    protected void HoldDrivenVehicle()
    {
        if (Driven is { } driven)
        {
            driven.IsActiveVehicle = false;
            driven.AcceleratorUp();
            driven.ApplyHandBreak();
        }
    }

    protected void StopDrivenEngine() => Driven?.VehicleSound?.Stop();

    protected void SetCameraFollowing(bool on)
    {
        if (CameraController != null)
        {
            CameraController.IsFollowing = on;
        }
    }

    protected void StopCarAnimator()
    {
        if (Car?.SceneObject.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }

    /// <summary>A vehicle's wheels are objects of their own beside its body: the whole vehicle is their common parent.</summary>
    protected static SceneObject WholeVehicle(CarController vehicle) => vehicle.Transform.Parent?.SceneObject ?? vehicle.SceneObject;

    protected override void Start()
    {
        StartRoutine(AutoMoveCar());
        Sounds?.Background4?.Play();
    }

    private static void SetBox(SceneObject? holder, bool on)
    {
        if (holder?.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = on;
        }
    }
}
