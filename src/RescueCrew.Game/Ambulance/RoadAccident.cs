using System.Collections;
using System.Numerics;
using RescueCrew.Game.Driving;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Ambulance;

/// <summary>
/// The story both road accident missions tell: a car drives by itself until the accident, the child dials the
/// emergency number on the phone, drives the ambulance to the patient, drags the patient onto the stretcher and
/// drives on to the hospital. Each mission tells its own accident.
/// </summary>
public abstract class RoadAccident : SceneScript
{
    public const string AmbulanceName = "Ambulance";
    public const string StretcherName = "stretcher";

    private const float HintSlide = 4f;
    private const float HintSlideSeconds = 0.75f;

    /// <summary>The ring of the call has just begun when the phone comes up; the voice waits for it to end.</summary>
    private const float CallLineDelay = 1f;

    public MainController? _mainController;
    public CameraController? _cameraController;
    public CarController? car;
    public CarController? ambulance;
    public SceneObject? controlsUi;
    public SceneObject? greenZone;
    public SceneObject? patient;
    public SceneObject? patientOnStretcher;
    public SceneObject? stretcher;
    public SceneObject? indicator;
    public Image? fadingLayer;
    public SceneObject? cellPhonePanel;
    public List<SceneObject> cellPhonebtns = [];
    public List<SceneObject> onScreenNumbers = [];

    /// <summary>Beside the stretcher in the ambulance's frame: where it stands out of the ambulance and inside it.</summary>
    public Transform? stretcherOutPos;
    public Transform? stretcherInPos;

    /// <summary>The spoken lines that name what to do next.</summary>
    public AudioSource? callForHelpLine;
    public AudioSource? driveToPatientLine;
    public AudioSource? stretcherLine;
    public AudioSource? driveToHospitalLine;

    private int btnCounter;
    private bool accidentStarted;

    protected CarController? Driven => _mainController?.Vehicle;

    protected override Image? FadeLayer => fadingLayer;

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
        if (car != null)
        {
            _mainController?.UpdateNewVehicle(car);
        }

        _mainController?.AcceleratorPressed();
    }

    /// <summary>One dialling step: each digit shows on the phone's screen and lights the next button; the call button calls.</summary>
    public void OnClickPhoneBtn()
    {
        Sounds?.cellBtn_sound?.Play();
        cellPhonebtns.ElementAtOrDefault(btnCounter)?.SetActive(false);
        if (btnCounter > 2)
        {
            StartRoutine(CallEergency());
            return;
        }

        onScreenNumbers.ElementAtOrDefault(btnCounter)?.SetActive(true);
        btnCounter++;
        cellPhonebtns.ElementAtOrDefault(btnCounter)?.SetActive(true);
    }

    public IEnumerator CallEergency()
    {
        yield return new WaitForSeconds(1f);
        cellPhonePanel?.SetActive(false);
        yield return Fade(1f, 0.25f);
        if (ambulance != null)
        {
            WholeVehicle(ambulance).SetActive(true);
            _mainController?.UpdateNewVehicle(ambulance);
        }

        yield return new WaitForSeconds(0.5f);
        StartFade(0f, 0.25f);
        controlsUi?.SetActive(true);
        patient?.SetActive(true);
        greenZone?.SetActive(true);

        // The ambulance's own two-tone siren, not the fire engine's wail.
        Sounds?.ambulanceSound?.Play();
        driveToPatientLine?.Play();
    }

    public IEnumerator MoveOutStretcher()
    {
        greenZone?.SetActive(false);
        controlsUi?.SetActive(false);
        SetCameraFollowing(false);
        HoldDrivenVehicle();
        yield return new WaitForSeconds(0.75f);
        indicator?.SetActive(true);
        if (stretcher != null && stretcherOutPos != null)
        {
            stretcher.SetActive(true);
            stretcher.Transform.TweenLocalMoveX(stretcherOutPos.LocalPosition.X, 0.5f);
        }

        yield return new WaitForSeconds(0.5f);
        SetBox(patient, true);
        SetBox(stretcher, true);
        stretcherLine?.Play();
    }

    public void PlacePatientInAmbulance()
    {
        patientOnStretcher?.SetActive(true);
        patient?.SetActive(false);
        indicator?.SetActive(false);
        if (stretcher == null || stretcherInPos == null)
        {
            return;
        }

        stretcher.Transform.TweenLocalMoveX(stretcherInPos.LocalPosition.X, 1f).OnComplete(() =>
        {
            stretcher.SetActive(false);
            controlsUi?.SetActive(true);
            SetCameraFollowing(true);
            if (Driven is { } driven)
            {
                driven.isActiveVehicle = true;
                driven.ReleaseHandBreak();
            }

            driveToHospitalLine?.Play();
        });
    }

    public void ResachedOnHospital() => StartRoutine(ReachedOnHospitalCoroutine());

    public IEnumerator ReachedOnHospitalCoroutine()
    {
        PlayArrivalSound();
        controlsUi?.SetActive(false);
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
        cellPhonePanel?.SetActive(true);
        if (cellPhonePanel is { Transform.ChildCount: > 0 } panel)
        {
            Transform phone = panel.Transform.GetChild(0);
            phone.TweenScale(new Vector3(1.2f, 1.2f, 1f), 0.25f).OnComplete(() => phone.TweenScale(Vector3.One, 0.25f));
        }

        if (callForHelpLine != null)
        {
            Invoke(callForHelpLine.Play, CallLineDelay);
        }
    }

    /// <summary>The driven vehicle lets go of the accelerator, locks its wheels and stops listening to the controls.</summary>
    protected void HoldDrivenVehicle()
    {
        if (Driven is { } driven)
        {
            driven.isActiveVehicle = false;
            driven.AcceleratorUp();
            driven.ApplyHandBreak();
        }
    }

    protected void StopDrivenEngine() => Driven?.vehicle_sound?.Stop();

    protected void SetCameraFollowing(bool on)
    {
        if (_cameraController != null)
        {
            _cameraController.isFollowing = on;
        }
    }

    protected void StopCarAnimator()
    {
        if (car?.SceneObject.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }

    /// <summary>A vehicle's wheels are objects of their own beside its body: the whole vehicle is their common parent.</summary>
    protected static SceneObject WholeVehicle(CarController vehicle) => vehicle.Transform.Parent?.SceneObject ?? vehicle.SceneObject;

    protected override void Start()
    {
        StartRoutine(AutoMoveCar());
        if (indicator != null)
        {
            Transform hint = indicator.Transform;
            hint.TweenMoveX(hint.Position.X + HintSlide, HintSlideSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }

        Sounds?.bg_4?.Play();
    }

    private static void SetBox(SceneObject? holder, bool on)
    {
        if (holder?.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = on;
        }
    }
}
