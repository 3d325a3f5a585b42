using System.Collections;
using RescueCrew.Game.Driving;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// The tow truck mission: the child backs the tow truck up to a crashed car, hooks it, tows it to the end of the
/// road, is put back at the start, and does the same with the second car. Each hooked car that reaches the end
/// counts once; the second one clears the mission.
/// </summary>
public sealed class TowTruckScene : SceneScript
{
    public const string MissionNumber = "4";
    public const int MissionCleared = 4;

    /// <summary>How far ahead of the truck the camera looks: behind it while it backs up to a car, ahead while it tows one.</summary>
    public const float LookBehind = -1.5f;
    public const float LookAhead = 3f;

    public MainController? _mainController;
    public CarController? towTruck;
    public SceneObject? car_1;
    public SceneObject? car_2;
    public SceneObject? hookButton;
    public SceneObject? hook;
    public ParticleSystem? attachPar;
    public SceneObject? carTow1_Collider;
    public SceneObject? carParkingStopper;
    public ParticleSystem? greenZone1;
    public ParticleSystem? greenZone2;
    public SceneObject? controlsUi;
    public Transform? towTruckInitialPos;
    public Image? fadingLayer;
    public int towTruckExitCounter;

    /// <summary>The strap that shows which car hangs on the hook, and the cars' rings in the order they are hooked.</summary>
    public TowStrap? towStrap;
    public List<Transform> towRings = [];

    /// <summary>What the mission is about, said with the picture card.</summary>
    public AudioSource? instructionLine;

    /// <summary>The hands on the pedal to press next, each saying what to do: back up to a car, tow it away.</summary>
    public SceneObject? reverseHint;
    public SceneObject? gasHint;

    /// <summary>Set while the truck drives off by itself at the end of a run; arrivals then change nothing.</summary>
    private bool runEnding;

    /// <summary>Set while the child is to back up to the car that is due.</summary>
    private bool backingUp;

    protected override Image? FadeLayer => fadingLayer;

    private CarController? Driven => _mainController?.Vehicle;

    private CameraController? Follow => _mainController?._cameraController;

    private HookTrigger? Hook => hook?.GetComponent<HookTrigger>();

    private HingeJoint2D? TowBar => towTruck?.SceneObject.GetComponent<HingeJoint2D>();

    /// <summary>Shown while the hook touches the tow point that is due; meanwhile the reverse pedal's hint rests.</summary>
    public void ShowHookButton(bool show)
    {
        hookButton?.SetActive(show);
        reverseHint?.SetActive(backingUp && !show);
    }

    public void HookTheCar()
    {
        Sounds?.PlayAppreciationSound();
        Sounds?.PlayEnterSound();
        backingUp = false;
        ShowHookButton(false);
        SetBox(hook, false);
        SetBox(carTow1_Collider, false);
        if (Hook is not { } hookTrigger)
        {
            return;
        }

        hookTrigger.counter++;
        (SceneObject? car, ParticleSystem? zone) = hookTrigger.counter switch
        {
            1 => (car_1, greenZone1),
            2 => (car_2, greenZone2),
            _ => (null, null),
        };
        if (car == null)
        {
            return;
        }

        if (TowBar is { } towBar)
        {
            towBar.ConnectedBody = car.GetComponent<Rigidbody2D>();
            towBar.Enabled = true;
        }

        if (towStrap != null)
        {
            towStrap.to = towRings.ElementAtOrDefault(hookTrigger.counter - 1);
        }

        attachPar?.Play();
        zone?.Stop();
        Look(LookAhead);
        carParkingStopper?.SetActive(false);
        gasHint?.SetActive(true);
    }

    /// <summary>An arrival at the end of the road: it counts once for each car hooked, and not while the truck drives off.</summary>
    public void ExitTowTruck()
    {
        if (runEnding || (Hook?.counter ?? 0) <= towTruckExitCounter)
        {
            return;
        }

        towTruckExitCounter++;
        if (towTruckExitCounter == 1)
        {
            StartRoutine(SecondRun());
        }
        else if (towTruckExitCounter == 2)
        {
            StartRoutine(Finish());
        }
    }

    protected override void Start()
    {
        StartRoutine(Intro());
        Sounds?.bg_2?.Play();
        Report("FBLevel", MissionNumber);
    }

    private IEnumerator Intro()
    {
        yield return Fade(1f, 0.001f, waitSeconds: 0.5f);
        yield return Fade(0f, 0.25f, waitSeconds: 2f);
        if (towTruck != null)
        {
            _mainController?.UpdateNewVehicle(towTruck);
        }

        Look(LookBehind);

        // The card shows what to do in a picture, and the line says it.
        UiManager.instance?.OpenInstructionDialogue(string.Empty);
        instructionLine?.Play();
        greenZone1?.Play();
        controlsUi?.SetActive(true);
        StartRoutine(BackUpAfter((instructionLine?.Clip?.LengthSeconds ?? 0f) + 0.5f));
    }

    private IEnumerator SecondRun()
    {
        DriveOffByItself();
        yield return new WaitForSeconds(2f);
        yield return Fade(1f, 0.25f, waitSeconds: 0.3f);
        _mainController?.AcceleratorUp();
        _mainController?.BreakPressed();
        Driven?.ApplyHandBreak();
        yield return new WaitForSeconds(0.2f);

        // In the dark the towed car goes and the truck, wheels and all, stands at the start again.
        if (TowBar is { } towBar)
        {
            towBar.Enabled = false;
        }

        if (towStrap != null)
        {
            towStrap.to = null;
        }

        car_1?.SetActive(false);
        if (towTruck != null && towTruckInitialPos != null)
        {
            BodyGroup.MoveAtRest(towTruck.Transform, towTruck.allTyres.Select(t => t.Transform), towTruckInitialPos.Position);
        }

        SetBox(hook, true);
        controlsUi?.SetActive(true);
        SetCamera(on: true);
        Look(LookBehind);
        LookAtTruck();
        yield return Fade(0f, 0.5f);
        _mainController?.BreakUp();
        Driven?.ReleaseHandBreak();
        greenZone2?.Play();
        carParkingStopper?.SetActive(true);
        runEnding = false;
        StartRoutine(BackUpAfter(0f));
    }

    private IEnumerator Finish()
    {
        DriveOffByItself();
        yield return new WaitForSeconds(1f);
        Sounds?.PlayAppreciationSound();
        Sounds?.PlayConfeti_Par();
        if (Engine.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared) < MissionCleared)
        {
            Engine.Preferences.SetInt(PreferenceKeys.FireBrigadeLevelCleared, MissionCleared);
        }

        Sounds?.truckSound?.Stop();
        Driven?.vehicle_sound?.Stop();
        Sounds?.victory_sound?.Play();
        yield return MoveOnAfter(1f);
    }

    /// <summary>The end of a run: the child lets go of the truck, which drives on out of the still picture.</summary>
    private void DriveOffByItself()
    {
        runEnding = true;
        gasHint?.SetActive(false);
        ShowHookButton(false);
        controlsUi?.SetActive(false);
        SetCamera(on: false);
        _mainController?.AcceleratorPressed();
    }

    private void SetCamera(bool on)
    {
        if (Follow != null)
        {
            (Follow.isFollowing, Follow.is_allowed_to_zoom) = (on, on);
        }
    }

    private void Look(float ahead)
    {
        if (Follow != null)
        {
            Follow.offset = Follow.offset with { X = ahead };
        }
    }

    /// <summary>The camera stands over the truck at once, so the fade opens on it rather than on a long pan back.</summary>
    private void LookAtTruck()
    {
        if (Follow is { target: { } target } follow)
        {
            follow.Transform.Position = new System.Numerics.Vector3(target.Position.X + follow.offset.X, follow.offset.Y, follow.offset.Z);
        }
    }

    /// <summary>Shows the child the reverse pedal once what is being said first is over.</summary>
    private IEnumerator BackUpAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        backingUp = true;
        ShowHookButton(hookButton is { ActiveSelf: true });
    }

    private static void SetBox(SceneObject? holder, bool on)
    {
        if (holder?.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = on;
        }
    }
}
