using System.Collections;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.TowTruck;

/// <summary>
/// The tow truck mission: the child backs the tow truck up to a crashed car, hooks it, tows it to the end of the
/// road, is put back at the start, and does the same with the second car. Each hooked car that reaches the end
/// counts once; the second one clears the mission.
/// </summary>
public sealed class TowTruckMission : MissionScript
{

    /// <summary>How far ahead of the truck the camera looks: behind it while it backs up to a car, ahead while it tows one.</summary>
    public const float LookBehind = -1.5f;
    public const float LookAhead = 3f;

    /// <summary>How long the hook button stays once the hook has left the car: a small hand's tap comes late.</summary>
    private const float HookButtonGraceSeconds = 1.5f;

    public MainController? MainController;
    public CarController? TowTruck;
    public SceneObject? Car1;
    public SceneObject? Car2;
    public SceneObject? HookButton;
    public SceneObject? HookPoint;
    public ParticleSystem? AttachParticles;
    public SceneObject? CarTow1Collider;
    public SceneObject? CarParkingStopper;
    public ParticleSystem? GreenZone1;
    public ParticleSystem? GreenZone2;
    public SceneObject? ControlsUi;
    public Transform? TowTruckInitialPosition;
    public Image? FadingLayer;
    public int TowTruckExitCounter;

    /// <summary>The strap that shows which car hangs on the hook, and the cars' rings in the order they are hooked.</summary>
    public TowStrap? TowStrap;
    public List<Transform> TowRings = [];

    /// <summary>What the mission is about, said with the picture card.</summary>
    public AudioSource? InstructionLine;

    /// <summary>The hands on the pedal to press next, each saying what to do: back up to a car, tow it away.</summary>
    public SceneObject? ReverseHint;
    public SceneObject? GasHint;

    /// <summary>Set while the truck drives off by itself at the end of a run; arrivals then change nothing.</summary>
    private bool runEnding;

    /// <summary>Set while the child is to back up to the car that is due.</summary>
    private bool backingUp;

    /// <summary>Hides the hook button a moment after the hook has left the car.</summary>
    private Routine? hookButtonGoing;

    protected override Image? FadeLayer => FadingLayer;

    private CarController? Driven => MainController?.Vehicle;

    private CameraController? Follow => MainController?.CameraController;

    private HookTrigger? Hook => HookPoint?.GetComponent<HookTrigger>();

    private HingeJoint2D? TowBar => TowTruck?.SceneObject.GetComponent<HingeJoint2D>();

    /// <summary>
    /// The hook has come to the car that is due: the truck brakes, so that it meets the car softly instead of
    /// knocking into it, and the hook button comes.
    /// </summary>
    public void HookReached()
    {
        MainController?.StopVehicle();
        ShowHookButton(true);
    }

    /// <summary>The hook has left the car that is due: the truck is free to drive, and the hook button stays a moment.</summary>
    public void HookLeft()
    {
        MainController?.BreakUp();
        StopRoutine(hookButtonGoing);
        hookButtonGoing = Invoke(() => ShowHookButton(false), HookButtonGraceSeconds);
    }

    /// <summary>Shows or hides the hook button at once; while it shows, the reverse pedal's hint rests.</summary>
    public void ShowHookButton(bool show)
    {
        StopRoutine(hookButtonGoing);
        hookButtonGoing = null;
        HookButton?.SetActive(show);
        ReverseHint?.SetActive(backingUp && !show);
    }

    public void HookTheCar()
    {
        Sounds?.PlayAppreciationSound();
        Sounds?.PlayEnterSound();
        backingUp = false;
        ShowHookButton(false);

        // The brake the truck stopped at the car with lets go, for the tow.
        MainController?.BreakUp();
        SetBox(HookPoint, false);
        SetBox(CarTow1Collider, false);
        if (Hook is not { } hookTrigger)
        {
            return;
        }

        hookTrigger.Counter++;
        (SceneObject? car, ParticleSystem? zone) = hookTrigger.Counter switch
        {
            1 => (Car1, GreenZone1),
            2 => (Car2, GreenZone2),
            _ => (null, null),
        };
        if (car == null)
        {
            return;
        }

        if (TowBar is { } towBar && car.GetComponent<Rigidbody2D>() is { } towed)
        {
            towed.BodyType = BodyType2D.Dynamic;
            towBar.ConnectedBody = towed;
            towBar.Enabled = true;
        }

        if (TowStrap != null)
        {
            TowStrap.To = TowRings.ElementAtOrDefault(hookTrigger.Counter - 1);
        }

        AttachParticles?.Play();
        zone?.Stop();
        Look(LookAhead);
        CarParkingStopper?.SetActive(false);
        GasHint?.SetActive(true);
    }

    /// <summary>An arrival at the end of the road: it counts once for each car hooked, and not while the truck drives off.</summary>
    public void ExitTowTruck()
    {
        if (runEnding || (Hook?.Counter ?? 0) <= TowTruckExitCounter)
        {
            return;
        }

        TowTruckExitCounter++;
        Engine.Log.Info($"Tow truck: car {TowTruckExitCounter} towed to the end of the road");
        if (TowTruckExitCounter == 1)
        {
            StartRoutine(SecondRun());
        }
        else if (TowTruckExitCounter == 2)
        {
            StartRoutine(Finish());
        }
    }

    protected override void Start()
    {
        StartRoutine(Intro());
        Sounds?.Background2?.Play();
        ReportMissionStarted();
    }

    private IEnumerator Intro()
    {
        yield return Fade(1f, 0.001f, waitSeconds: 0.5f);
        yield return Fade(0f, 0.25f, waitSeconds: 2f);
        if (TowTruck != null)
        {
            MainController?.UpdateNewVehicle(TowTruck);
        }

        Look(LookBehind);

        // The card shows what to do in a picture, and the line says it.
        Engine.Overlay?.OpenInstructionDialogue(string.Empty);
        InstructionLine?.Play();
        GreenZone1?.Play();
        ControlsUi?.SetActive(true);
        StartRoutine(BackUpAfter((InstructionLine?.Clip?.LengthSeconds ?? 0f) + 0.5f));
    }

    private IEnumerator SecondRun()
    {
        DriveOffByItself();
        yield return new WaitForSeconds(2f);
        yield return Fade(1f, 0.25f, waitSeconds: 0.3f);
        MainController?.AcceleratorUp();
        MainController?.BrakePressed();
        Driven?.ApplyHandBreak();
        yield return new WaitForSeconds(0.2f);

        // In the dark the towed car goes and the truck, wheels and all, stands at the start again.
        if (TowBar is { } towBar)
        {
            towBar.Enabled = false;
        }

        if (TowStrap != null)
        {
            TowStrap.To = null;
        }

        Car1?.SetActive(false);
        if (TowTruck != null && TowTruckInitialPosition != null)
        {
            BodyGroup.MoveAtRest(TowTruck.Transform, TowTruck.AllTyres.Select(t => t.Transform), TowTruckInitialPosition.Position);
        }

        SetBox(HookPoint, true);
        ControlsUi?.SetActive(true);
        SetCamera(on: true);
        Look(LookBehind);
        LookAtTruck();
        yield return Fade(0f, 0.5f);
        MainController?.BreakUp();
        Driven?.ReleaseHandBreak();
        GreenZone2?.Play();
        CarParkingStopper?.SetActive(true);
        runEnding = false;
        StartRoutine(BackUpAfter(0f));
    }

    private IEnumerator Finish()
    {
        DriveOffByItself();
        yield return new WaitForSeconds(1f);
        Sounds?.TruckSound?.Stop();
        Driven?.VehicleSound?.Stop();
        yield return ClearMission();
    }

    /// <summary>The end of a run: the child lets go of the truck, which drives on out of the still picture.</summary>
    private void DriveOffByItself()
    {
        runEnding = true;
        GasHint?.SetActive(false);
        ShowHookButton(false);
        ControlsUi?.SetActive(false);
        SetCamera(on: false);
        MainController?.AcceleratorPressed();
    }

    private void SetCamera(bool on)
    {
        if (Follow != null)
        {
            (Follow.IsFollowing, Follow.IsAllowedToZoom) = (on, on);
        }
    }

    private void Look(float ahead)
    {
        if (Follow != null)
        {
            Follow.Offset = Follow.Offset with { X = ahead };
        }
    }

    /// <summary>The camera stands over the truck at once, so the fade opens on it rather than on a long pan back.</summary>
    private void LookAtTruck()
    {
        if (Follow is { Target: { } target } follow)
        {
            follow.Transform.Position = new System.Numerics.Vector3(target.Position.X + follow.Offset.X, follow.Offset.Y, follow.Offset.Z);
        }
    }

    /// <summary>Shows the child the reverse pedal once what is being said first is over and the picture card is put away.</summary>
    private IEnumerator BackUpAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        while (Engine.Overlay?.InstructionsDialogue is { ActiveInHierarchy: true })
        {
            yield return null;
        }

        backingUp = true;
        ReverseHint?.SetActive(HookButton is not { ActiveSelf: true });
    }

    private static void SetBox(SceneObject? holder, bool on)
    {
        if (holder?.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = on;
        }
    }
}
