/*
 * Runs the operating-room scene as a chain of timed steps, in which a routine, a tween's end or
 * the child's action starts the next. Start picks the patient's objects and schedules the mask;
 * OxygenFunctionality hands over to BpFunctionality, three presses of the gauge bring in the
 * thermometer, and CheckTemperature ends in BeginSurgery. The tap then opens the X-ray, and the
 * fourth ApplyBone clears the mission. SurgeryScene and SurgeryPatients must have filled the
 * fields and lists before Start reads them. Skipped does not stop routines already under way, so
 * later steps check IsSkipped before they show things again.
 */
using System.Collections;
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.OperatingRoom;

/// <summary>
/// The surgery after each road accident: oxygen through the mask, three blood-pressure readings, the
/// temperature, then a tap on the sore part opens its X-ray and the child sets the four bone pieces. The
/// same scene serves four patients, picked by the game state's surgery number.
/// </summary>
public sealed class Surgery : MissionScript, ISkipWithinScene
{
    public const int Patients = 4;
    public const int BonesToSet = 4;
    public const int Temperature = 98;

    /// <summary>The names the tools look for: the patient, where the mask and the thermometer go, and the broken bone.</summary>
    public const string PatientTarget = "GirlCharacter";
    public const string BoneTarget = "full Bone";

    /// <summary>The monitor's three readings, in the order the apparatus is pressed: the two pressures, then the pulse.</summary>
    public static readonly IReadOnlyList<int> Readings = [96, 85, 31];

    /// <summary>
    /// Sets how long a count lasts: 96 takes about 0.96 seconds and 31 about 0.31.
    /// </summary>
    private const float CountStepSeconds = 0.01f;
    private const float JumpHeight = 1f;
    private const float JumpSeconds = 0.5f;
    private const float PopSeconds = 0.25f;
    private static readonly Vector3 PopScale = new(1.2f, 1.2f, 1f);

    public SceneObject? Sheet;
    public Sprite? SheetFullSprite;
    public Sprite? SheetHoleSprite;
    public SceneObject? OxygenMask;
    public ParticleSystem? OxygenParticles;
    public SceneObject? BloodPressureApparatus;
    public SceneObject? HandPouch;
    public SceneObject? BloodPressureScreen;
    public Text? SystolicText;
    public Text? DiastolicText;
    public Text? PulseText;
    public SceneObject? Thermometer;
    public Text? TemperatureText;
    public SceneObject? OxygenIndicator;
    public SceneObject? ThermometerIndicator;
    public Transform? OxygenMaskScenePosition;
    public Transform? OxygenMaskFacePosition;
    public Transform? BloodPressureApparatusScenePosition;
    public Transform? HandPouchArmPosition;
    public Transform? ThermometerScenePosition;
    public Transform? ThermometerCharPosition;
    public SceneObject? SurgeryParent;
    public SceneObject? XrayFrame;
    /// <summary>
    /// Start fills this with the children of the patient's broken bone, which are the places for
    /// the pieces.
    /// </summary>
    public List<SceneObject> BoneSet = [];
    /// <summary>
    /// The three lists of patients are indexed by SurgeryNumber, so their entries must stand in the
    /// same patient order.
    /// </summary>
    public List<SceneObject> AllSurgeryParents = [];
    public List<SceneObject> AllXRayFrames = [];
    public List<SceneObject> AllBoneSetParents = [];
    public SceneObject? SurgeryIndicator;
    public int SurgeryNumber;
    public int BoneCounter;
    /// <summary>
    /// Becomes true on the normal path too, as BeginSurgery sets it; read it as "the steps before
    /// the surgery are over".
    /// </summary>
    public bool IsSkipped;

    /// <summary>
    /// Counts finished presses, and so is also the index in Readings of the next one to show.
    /// </summary>
    private int bpClickCounter;

    public void IntroduceOxygen()
    {
        Sounds?.PlayEnterSound();
        BringIn(OxygenMask, OxygenMaskScenePosition, OxygenIndicator);
    }

    public IEnumerator OxygenFunctionality()
    {
        OxygenIndicator?.SetActive(false);
        if (OxygenMask != null && OxygenMaskFacePosition != null)
        {
            OxygenMask.Transform.TweenMove(OxygenMaskFacePosition.Position, 0.5f);
        }

        // As long as the mask's move, so the sounds and bubbles begin when it is on the face.
        yield return new WaitForSeconds(0.5f);
        Sounds?.OxygenSound?.Play();
        Sounds?.BreathingSound?.Play();
        OxygenParticles?.Play();
        yield return new WaitForSeconds(3f);
        StopOxygen();
        if (OxygenMask != null && OxygenMaskScenePosition != null)
        {
            // Ten units to the left is off the screen from where it waited.
            OxygenMask.Transform.TweenMoveX(OxygenMaskScenePosition.Position.X - 10f, 1f);
        }

        StartRoutine(BpFunctionality());
    }

    public IEnumerator BpFunctionality()
    {
        yield return new WaitForSeconds(0.5f);
        Sounds?.PlayEnterSound();
        if (HandPouch != null && HandPouchArmPosition != null)
        {
            // The sheet changes only when the jump ends, so the cuff is seen landing before it
            // turns into part of the picture.
            HandPouch.Transform.TweenJump(HandPouchArmPosition.Position, JumpHeight, 1, JumpSeconds).OnComplete(CuffOnArm);
        }

        // Matches JumpSeconds: the gauge sets off as the cuff lands.
        yield return new WaitForSeconds(0.5f);
        if (BloodPressureApparatus != null && BloodPressureApparatusScenePosition != null)
        {
            BloodPressureApparatus.Transform.TweenJump(BloodPressureApparatusScenePosition.Position, JumpHeight, 1, JumpSeconds).OnComplete(() =>
            {
                // The scene builds the button switched off; it opens here so that the gauge cannot
                // be pressed while still flying in.
                SetApparatusButton(true);
                BpHint()?.Play();
            });
        }

        // The skip has already hidden the monitor, and this routine may still be running then;
        // without the check the monitor would come back over the surgery.
        if (!IsSkipped && BloodPressureScreen != null)
        {
            BloodPressureScreen.SetActive(true);
            Pop(BloodPressureScreen.Transform);
        }
    }

    public void OnClickBp() => StartRoutine(BpClickFunctionality());

    public IEnumerator BpClickFunctionality()
    {
        Sounds?.BloodPressurePushSound?.Play();
        BpHint()?.Stop();
        // Off until the count is done, so that two presses cannot run at once and show the same
        // reading twice.
        SetApparatusButton(false);
        if (Pumping() is { } pumping)
        {
            pumping.Enabled = true;
        }

        // Taken before the first yield; the counter itself goes up only near the end, once this
        // reading has been shown.
        int reading = bpClickCounter;
        if (reading < Readings.Count)
        {
            // Must keep the order of Readings: press 0 counts the systolic label to 96, press 1
            // the diastolic to 85, press 2 the pulse to 31.
            Text?[] labels = [SystolicText, DiastolicText, PulseText];
            yield return CountUp(labels[reading], Readings[reading]);
        }

        yield return new WaitForSeconds(0.5f);
        // No yield lies between here and the counter's increase, so the next press finds the new
        // count.
        SetApparatusButton(true);
        if (Pumping() is { } pumped)
        {
            pumped.Enabled = false;
            // Disabling the animator would leave the bulb and needle wherever the loop had brought
            // them; the reset puts them back at rest.
            pumped.ResetToDefault();
        }

        Sounds?.BloodPressurePushSound?.Stop();
        // True for readings 0 and 1; after reading 2 no squeeze is awaited, so the hint stays off.
        if (reading < Readings.Count - 1)
        {
            BpHint()?.Play();
        }

        // The first two presses leave the counter at 1 and 2 and end here; the third makes it 3
        // and goes on to put the gauge away and bring in the thermometer.
        if (++bpClickCounter != Readings.Count)
        {
            yield break;
        }

        BloodPressureApparatus?.SetActive(false);
        if (BloodPressureScreen != null)
        {
            SceneObject screen = BloodPressureScreen;
            Pop(screen.Transform, () => screen.SetActive(false));
        }

        ShowSheet(SheetFullSprite);
        IntroduceThermo();
    }

    public void IntroduceThermo() => BringIn(Thermometer, ThermometerScenePosition, ThermometerIndicator);

    public void ApplyThermo() => StartRoutine(CheckTemperature());

    public IEnumerator CheckTemperature()
    {
        ThermometerIndicator?.SetActive(false);
        if (Thermometer != null && ThermometerCharPosition != null)
        {
            Thermometer.Transform.TweenMove(ThermometerCharPosition.Position, 0.5f);
        }

        // The move takes 0.5 seconds, which leaves a quarter of a second at rest before the
        // reading starts.
        yield return new WaitForSeconds(0.75f);
        Sounds?.ThermometerSound?.Play();
        if (Thermometer != null && Thermometer.Transform.ChildCount > 0)
        {
            // The first child is the display that holds TemperatureText, built hidden; it has to
            // stay first in the scene.
            Thermometer.Transform.GetChild(0).SceneObject.SetActive(true);
        }

        yield return CountUp(TemperatureText, Temperature);
        yield return new WaitForSeconds(0.5f);
        Thermometer?.SetActive(false);
        Sounds?.ThermometerSound?.Stop();
        Sounds?.ThermometerEndSound?.Play();
        Sounds?.PlayAppreciationSound();
        // If the child skipped during the reading, Skipped has already begun the surgery, and a
        // second BeginSurgery would pop the view in again.
        if (!IsSkipped)
        {
            BeginSurgery();
        }
    }

    /// <summary>The tap on the sore part: once only, it opens the X-ray and starts the scan.</summary>
    public void OpenXrayPanel()
    {
        Sounds?.PlayClickSound();
        SurgeryIndicator?.SetActive(false);
        // The view's first child is the button that was tapped; switching it off is what keeps the
        // X-ray from being opened twice.
        if (SurgeryParent != null && SurgeryParent.Transform.ChildCount > 0 && SurgeryParent.Transform.GetChild(0).SceneObject.GetComponent<Button>() is { } sorePart)
        {
            sorePart.Interactable = false;
        }

        if (XrayFrame != null)
        {
            XrayFrame.SetActive(true);
            Pop(XrayFrame.Transform);
        }

        StartRoutine(LaserOnXrayPanel());
    }

    public IEnumerator LaserOnXrayPanel()
    {
        // Lasts as long as the frame's pop, two tweens of PopSeconds, so the scan starts on a
        // still picture.
        yield return new WaitForSeconds(0.5f);
        Sounds?.ThermometerSound?.Play();
        // The indices follow the order in which SurgeryPatients builds the frame's children: 0 the
        // bone's places, 1 the tray, 2 the hints, 3 the laser. A child added in between would
        // shift them.
        SceneObject? laser = XrayChild(3);
        laser?.SetActive(true);
        if (laser?.GetComponent<Animator>() is { } sweep)
        {
            sweep.Enabled = true;
        }

        // One full sweep, down and back, as the laser's clip is 1.5 seconds long.
        yield return new WaitForSeconds(1.5f);
        Sounds?.ThermometerSound?.Stop();
        laser?.SetActive(false);
        for (int i = 0; i < 3; i++)
        {
            XrayChild(i)?.SetActive(true);
        }
    }

    /// <summary>A bone piece has settled in its place; the fourth ends the surgery.</summary>
    public void ApplyBone()
    {
        // Calls one to three only count; the fourth brings BoneCounter to 4 and runs the ending.
        if (++BoneCounter < BonesToSet)
        {
            return;
        }

        Sounds?.PlayAppreciationSound();
        if (XrayFrame != null)
        {
            Transform frame = XrayFrame.Transform;
            // The frame swells to 1.2, shrinks to 0.3 and is then hidden, over the same half
            // second as the pop of the view below.
            frame.TweenScale(PopScale, PopSeconds).OnComplete(() =>
                frame.TweenScale(new Vector3(0.3f, 0.3f, 1f), PopSeconds).OnComplete(() => frame.SceneObject.SetActive(false)));
        }

        if (SurgeryParent != null)
        {
            SceneObject view = SurgeryParent;
            Pop(view.Transform, () =>
            {
                view.SetActive(false);
                // Started from the end of the pop, so the mission is cleared after the view has
                // gone.
                StartRoutine(ClearMission());
            });
        }
    }

    /// <summary>The skip: from any step before the surgery straight to the tap on the sore part, once.</summary>
    public void Skipped()
    {
        if (IsSkipped)
        {
            return;
        }

        OxygenMask?.SetActive(false);
        OxygenParticles?.Stop();
        StopOxygen();
        OxygenIndicator?.SetActive(false);
        Thermometer?.SetActive(false);
        ThermometerIndicator?.SetActive(false);
        BloodPressureApparatus?.SetActive(false);
        BloodPressureScreen?.SetActive(false);
        HandPouch?.SetActive(false);
        // Puts the full sheet back in case the cuff had already changed it to the one with the
        // hole.
        ShowSheet(SheetFullSprite);
        // Also sets IsSkipped, which turns a second skip away and tells the routines and tweens
        // still running to show nothing more.
        BeginSurgery();
    }

    protected override int Patient => SurgeryNumber;

    protected override void Start()
    {
        // Has to come before the calls to Entry, which use the number as an index.
        SurgeryNumber = PatientNumber(Engine.GameState.SurgeryNumber);
        SurgeryParent = Entry(AllSurgeryParents);
        XrayFrame = Entry(AllXRayFrames);
        if (Entry(AllBoneSetParents) is { } slots)
        {
            BoneSet.AddRange(slots.Transform.Children.Select(static c => c.SceneObject));
        }

        Invoke(IntroduceOxygen, 1f);
        Sounds?.Background3?.Play();
    }

    private int PatientNumber(int wanted)
    {
        // Keeps the number within the lists' range: 7 becomes 3 and -1 becomes 0, with a warning,
        // while 0 to 3 pass unchanged.
        int patient = Math.Clamp(wanted, 0, Patients - 1);
        if (patient != wanted)
        {
            Engine.Log.Warning($"Surgery number {wanted} is not a patient of 0 to {Patients - 1}; patient {patient} is treated instead");
        }

        return patient;
    }

    /// <summary>
    /// Gives null after a warning when the list is too short; the users of SurgeryParent and
    /// XrayFrame check for that and leave the object out.
    /// </summary>
    private SceneObject? Entry(List<SceneObject> perPatient)
    {
        if (SurgeryNumber < perPatient.Count)
        {
            return perPatient[SurgeryNumber];
        }

        Engine.Log.Warning($"The surgery scene has {perPatient.Count} entries in a list of patients, none for patient {SurgeryNumber}");
        return null;
    }

    /// <summary>The surgery view pops in and its hint shows; the skip is spent, and no step before it shows its hint again.</summary>
    private void BeginSurgery()
    {
        if (SurgeryParent != null)
        {
            SurgeryParent.SetActive(true);
            Pop(SurgeryParent.Transform, () => SurgeryIndicator?.SetActive(true));
        }

        IsSkipped = true;
        Engine.Router?.SkipButton?.SetActive(false);
    }

    /// <summary>A tool jumps to where it waits; once it lands it can be picked up, and its hint shows unless the steps were skipped.</summary>
    private void BringIn(SceneObject? tool, Transform? restingPlace, SceneObject? hint)
    {
        if (tool == null || restingPlace == null)
        {
            return;
        }

        tool.Transform.TweenJump(restingPlace.Position, JumpHeight, 1, JumpSeconds).OnComplete(() =>
        {
            if (tool.GetComponent<Interaction.Drag>() is { } drag)
            {
                // Tools are built with dragging and collider both off, so they cannot be caught in
                // mid-jump; both must be switched on here.
                drag.IsDraggable = true;
            }

            if (tool.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = true;
            }

            if (!IsSkipped)
            {
                hint?.SetActive(true);
            }
        });
    }

    /// <summary>The cuff lands on the arm and becomes part of the sheet's picture, unless the steps were skipped meanwhile.</summary>
    private void CuffOnArm()
    {
        if (IsSkipped)
        {
            return;
        }

        HandPouch?.SetActive(false);
        ShowSheet(SheetHoleSprite);
    }

    /// <summary>
    /// Leaves the sheet as it is when there is no picture or no Image to put it on.
    /// </summary>
    private void ShowSheet(Sprite? picture)
    {
        if (Sheet?.GetComponent<Image>() is { } image && picture != null)
        {
            image.Sprite = picture;
        }
    }

    private void StopOxygen()
    {
        Sounds?.OxygenSound?.Stop();
        Sounds?.BreathingSound?.Stop();
    }

    /// <summary>Counts the label up from 0 by one every hundredth of a second of game time, however long the frames are.</summary>
    private IEnumerator CountUp(Text? label, int target)
    {
        double start = Time.FrameTime;
        while (true)
        {
            // Works from elapsed time and not from frames: after 0.25 seconds the value is 25, and
            // a long frame that ends at 1.2 seconds gives 120, cut to the target. The 1e-6 keeps a
            // time that rounding left just under a whole step from showing one less.
            int value = Math.Min(target, (int)Math.Floor((Time.FrameTime - start) / CountStepSeconds + 1e-6));
            if (label != null)
            {
                label.Content = NumberTexts.Of(value);
            }

            // Checked after the label is written, so the target itself is always shown; a target
            // of 0 ends at the first pass.
            if (value >= target)
            {
                yield break;
            }

            yield return null;
        }
    }

    private void SetApparatusButton(bool on)
    {
        if (BloodPressureApparatus?.GetComponent<Button>() is { } button)
        {
            button.Interactable = on;
        }
    }

    /// <summary>
    /// The pulse must remain the apparatus's first child; with no children, or no particle system
    /// there, the hint is simply null.
    /// </summary>
    private ParticleSystem? BpHint() =>
        BloodPressureApparatus != null && BloodPressureApparatus.Transform.ChildCount > 0 ? BloodPressureApparatus.Transform.GetChild(0).SceneObject.GetComponent<ParticleSystem>() : null;

    /// <summary>
    /// Searches the children because the animator sits on the pump holder, which moves the bulb and
    /// needle but not the gauge.
    /// </summary>
    private Animator? Pumping() => BloodPressureApparatus?.GetComponentInChildren<Animator>(includeInactive: true);

    private SceneObject? XrayChild(int index) =>
        XrayFrame != null && XrayFrame.Transform.ChildCount > index ? XrayFrame.Transform.GetChild(index).SceneObject : null;

    /// <summary>A quick grow and settle back to full size, then the action.</summary>
    private static void Pop(Transform target, Action? then = null) =>
        target.TweenScale(PopScale, PopSeconds).OnComplete(() => target.TweenScale(Vector3.One, PopSeconds).OnComplete(() => then?.Invoke()));
}
