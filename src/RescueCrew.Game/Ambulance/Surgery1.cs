/*
 * Runs the treatment scene as a chain in which each step leads to the next. Start picks the
 * patient's objects and brings in the mask; dropping it runs the oxygen and then the pressure
 * apparatus, whose third press brings in the thermometer, and the temperature reading opens the
 * surgery. From there the tap, the scan and the fourth bone lead to SwitchScene, which stores the
 * progress. Several pauses in the routines match tween lengths, so the two must change together.
 * Skipped does not stop routines already running, which is why later steps check isSkipped before
 * they show things.
 */
using System.Collections;
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Ambulance;

/// <summary>
/// The surgery after each road accident: oxygen through the mask, three blood-pressure readings, the
/// temperature, then a tap on the sore part opens its X-ray and the child sets the four bone pieces. The
/// same scene serves four patients, picked by the game state's surgery number.
/// </summary>
public sealed class Surgery1 : SceneScript, ISkipWithinScene
{
    public const int Patients = 4;
    public const int BonesToSet = 4;
    public const int Temperature = 98;

    /// <summary>The names the tools look for: the patient, where the mask and the thermometer go, and the broken bone.</summary>
    public const string PatientTarget = "GirlCharacter";
    public const string BoneTarget = "full Bone";

    /// <summary>The monitor's three readings, in the order the apparatus is pressed: the two pressures, then the pulse.</summary>
    public static readonly IReadOnlyList<int> Readings = [96, 85, 31];

    private const float CountStepSeconds = 0.01f;
    private const float JumpHeight = 1f;
    private const float JumpSeconds = 0.5f;
    private const float PopSeconds = 0.25f;
    private static readonly Vector3 PopScale = new(1.2f, 1.2f, 1f);

    public SceneObject? sheet;
    public Sprite? sheetFullSp;
    public Sprite? sheetHoleSp;
    public SceneObject? oxygenMask;
    public ParticleSystem? oxyPar;
    public SceneObject? bpApparatus;
    public SceneObject? handPouch;
    public SceneObject? bpScreen;
    public Text? sysTxt;
    public Text? diaTxt;
    public Text? pulseTxt;
    public SceneObject? thermo;
    public Text? tTxt;
    public SceneObject? oxyIndicator;
    public SceneObject? thermoIndicator;
    public Transform? oxygenMaskScePos;
    public Transform? oxygenMaskFacePos;
    public Transform? bpApparatusScePos;
    public Transform? handPouchArmPos;
    public Transform? thermoScePos;
    public Transform? thermoCharPos;
    public SceneObject? surgeryParent;
    public SceneObject? xrayFrame;
    public List<SceneObject> boneSet = [];
    /// <summary>
    /// This list and the two below are indexed by surgeryNumber, so all three must hold the
    /// patients in the same order, from 0.
    /// </summary>
    public List<SceneObject> all_surgeryParents = [];
    public List<SceneObject> all_xRayFrames = [];
    public List<SceneObject> allBoneSetParents = [];
    public SceneObject? surgeryIndicator;
    public int surgeryNumber;
    public int boneCounter;
    /// <summary>
    /// BeginSurgery sets this on the ordinary path as well as after a skip, so true means that the
    /// surgery has begun.
    /// </summary>
    public bool isSkipped;

    /// <summary>
    /// Index into Readings for the next press, 0 to 2; it becomes 3 when the last reading is done.
    /// </summary>
    private int bpClickCounter;

    public void IntroduceOxygen()
    {
        Sounds?.PlayEnterSound();
        BringIn(oxygenMask, oxygenMaskScePos, oxyIndicator);
    }

    public void ApplyOxygenMask() => StartRoutine(OxygenFunctionality());

    public IEnumerator OxygenFunctionality()
    {
        oxyIndicator?.SetActive(false);
        if (oxygenMask != null && oxygenMaskFacePos != null)
        {
            oxygenMask.Transform.TweenMove(oxygenMaskFacePos.Position, 0.5f);
        }

        // As long as the move to the face, so the sounds and particles begin when the mask
        // arrives.
        yield return new WaitForSeconds(0.5f);
        Sounds?.oxygen_sound?.Play();
        Sounds?.breathing_sound?.Play();
        oxyPar?.Play();
        yield return new WaitForSeconds(3f);
        StopOxygen();
        if (oxygenMask != null && oxygenMaskScePos != null)
        {
            // Ten units to the left is off the screen from where it waited.
            oxygenMask.Transform.TweenMoveX(oxygenMaskScePos.Position.X - 10f, 1f);
        }

        // Started without being waited for: that routine first pauses half a second, so the cuff
        // sets off while the mask is still on its one-second slide out.
        StartRoutine(BpFunctionality());
    }

    public void IntroduceBpApparatus() => StartRoutine(BpFunctionality());

    public IEnumerator BpFunctionality()
    {
        yield return new WaitForSeconds(0.5f);
        Sounds?.PlayEnterSound();
        if (handPouch != null && handPouchArmPos != null)
        {
            handPouch.Transform.TweenJump(handPouchArmPos.Position, JumpHeight, 1, JumpSeconds).OnComplete(CuffOnArm);
        }

        // Equal to JumpSeconds, so the apparatus sets off as the cuff lands; changing one alone
        // makes the jumps overlap or leaves a gap.
        yield return new WaitForSeconds(0.5f);
        if (bpApparatus != null && bpApparatusScePos != null)
        {
            bpApparatus.Transform.TweenJump(bpApparatusScePos.Position, JumpHeight, 1, JumpSeconds).OnComplete(() =>
            {
                // Done on landing, so that neither the button nor its hint comes on in mid-jump.
                SetApparatusButton(true);
                BpHint()?.Play();
            });
        }

        // A skip during the waits above has already hidden the screen; without this check it would
        // appear again.
        if (!isSkipped && bpScreen != null)
        {
            bpScreen.SetActive(true);
            Pop(bpScreen.Transform);
        }
    }

    public void OnClickBp() => StartRoutine(BpClickFunctionality());

    public IEnumerator BpClickFunctionality()
    {
        Sounds?.bpPush_sound?.Play();
        BpHint()?.Stop();
        // Off until the reading is over: a second press meanwhile would see the same
        // bpClickCounter and count the same label twice.
        SetApparatusButton(false);
        if (Pumping() is { } pumping)
        {
            pumping.Enabled = true;
        }

        // The first press counts sysTxt up to 96, the second diaTxt to 85 and the third pulseTxt
        // to 31, so the labels below must keep the order of Readings.
        int reading = bpClickCounter;
        if (reading < Readings.Count)
        {
            Text?[] labels = [sysTxt, diaTxt, pulseTxt];
            yield return CountUp(labels[reading], Readings[reading]);
        }

        yield return new WaitForSeconds(0.5f);
        SetApparatusButton(true);
        if (Pumping() is { } pumped)
        {
            pumped.Enabled = false;
            pumped.ResetToDefault();
        }

        Sounds?.bpPush_sound?.Stop();
        // Readings 0 and 1 call for another press; after reading 2 the apparatus goes away, so its
        // hint stays off.
        if (reading < Readings.Count - 1)
        {
            BpHint()?.Play();
        }

        // No yield stands between turning the button back on and this count, so no press can see
        // the old value. The first two presses make it 1 and 2 and end here; the third makes it 3
        // and goes on to the thermometer.
        if (++bpClickCounter != Readings.Count)
        {
            yield break;
        }

        bpApparatus?.SetActive(false);
        if (bpScreen != null)
        {
            SceneObject screen = bpScreen;
            Pop(screen.Transform, () => screen.SetActive(false));
        }

        ShowSheet(sheetFullSp);
        IntroduceThermo();
    }

    public void IntroduceThermo() => BringIn(thermo, thermoScePos, thermoIndicator);

    public void ApplyThermo() => StartRoutine(CheckTemperature());

    public IEnumerator CheckTemperature()
    {
        thermoIndicator?.SetActive(false);
        if (thermo != null && thermoCharPos != null)
        {
            thermo.Transform.TweenMove(thermoCharPos.Position, 0.5f);
        }

        // A quarter of a second longer than the move, so the thermometer is in place before the
        // count begins.
        yield return new WaitForSeconds(0.75f);
        Sounds?.thermo_sound?.Play();
        if (thermo != null && thermo.Transform.ChildCount > 0)
        {
            thermo.Transform.GetChild(0).SceneObject.SetActive(true);
        }

        // Yielding on the count holds this routine until the label reaches 98, about 0.98 seconds
        // later.
        yield return CountUp(tTxt, Temperature);
        yield return new WaitForSeconds(0.5f);
        thermo?.SetActive(false);
        Sounds?.thermo_sound?.Stop();
        Sounds?.thermoEnd_sound?.Play();
        Sounds?.PlayAppreciationSound();
        // After a skip the surgery is already open, and a second BeginSurgery would pop it again
        // and bring back its hint.
        if (!isSkipped)
        {
            BeginSurgery();
        }
    }

    /// <summary>The tap on the sore part: once only, it opens the X-ray and starts the scan.</summary>
    public void OpenXrayPanel()
    {
        Sounds?.PlayClickSound();
        surgeryIndicator?.SetActive(false);
        // The sore part must be the first child of surgeryParent and carry the Button; switching
        // that off is what keeps the tap to once.
        if (surgeryParent != null && surgeryParent.Transform.ChildCount > 0 && surgeryParent.Transform.GetChild(0).SceneObject.GetComponent<Button>() is { } sorePart)
        {
            sorePart.Interactable = false;
        }

        if (xrayFrame != null)
        {
            xrayFrame.SetActive(true);
            Pop(xrayFrame.Transform);
        }

        StartRoutine(LaserOnXrayPanel());
    }

    public IEnumerator LaserOnXrayPanel()
    {
        // Pop takes two tweens of PopSeconds, 0.5 seconds together, so the scan starts once the
        // frame has settled.
        yield return new WaitForSeconds(0.5f);
        Sounds?.thermo_sound?.Play();
        // The order of the frame's children matters: child 3 is the laser, and children 0 to 2 are
        // shown by the loop below when the sweep is over.
        SceneObject? laser = XrayChild(3);
        laser?.SetActive(true);
        if (laser?.GetComponent<Animator>() is { } sweep)
        {
            sweep.Enabled = true;
        }

        yield return new WaitForSeconds(1.5f);
        Sounds?.thermo_sound?.Stop();
        laser?.SetActive(false);
        for (int i = 0; i < 3; i++)
        {
            XrayChild(i)?.SetActive(true);
        }
    }

    /// <summary>A bone piece has settled in its place; the fourth ends the surgery.</summary>
    public void ApplyBone()
    {
        // Pieces one to three only raise the count; the fourth makes it 4, which is no longer
        // below BonesToSet, and the ending runs.
        if (++boneCounter < BonesToSet)
        {
            return;
        }

        Sounds?.PlayAppreciationSound();
        if (xrayFrame != null)
        {
            Transform frame = xrayFrame.Transform;
            frame.TweenScale(PopScale, PopSeconds).OnComplete(() =>
                frame.TweenScale(new Vector3(0.3f, 0.3f, 1f), PopSeconds).OnComplete(() => frame.SceneObject.SetActive(false)));
        }

        // The scene moves on from this pop's callback, half a second later, when the X-ray frame's
        // own grow and shrink of the same length is over too.
        if (surgeryParent != null)
        {
            SceneObject view = surgeryParent;
            Pop(view.Transform, () =>
            {
                view.SetActive(false);
                StartRoutine(SwitchScene());
            });
        }
    }

    /// <summary>The skip: from any step before the surgery straight to the tap on the sore part, once.</summary>
    public void Skipped()
    {
        // Also true once the surgery has begun in the ordinary way, so a late skip changes
        // nothing.
        if (isSkipped)
        {
            return;
        }

        oxygenMask?.SetActive(false);
        oxyPar?.Stop();
        StopOxygen();
        oxyIndicator?.SetActive(false);
        thermo?.SetActive(false);
        thermoIndicator?.SetActive(false);
        bpApparatus?.SetActive(false);
        bpScreen?.SetActive(false);
        handPouch?.SetActive(false);
        // CuffOnArm may already have changed the sheet's picture, so the full one is put back.
        ShowSheet(sheetFullSp);
        BeginSurgery();
    }

    /// <summary>Stores the progress, never lower than it was, and moves on to the car wash.</summary>
    public IEnumerator SwitchScene()
    {
        // Patients count from 0 and missions from 1: patient 1 clears mission 2, and if 3 is
        // already stored the progress stays 3.
        int cleared = surgeryNumber + 1;
        int progress = Math.Max(Engine.Preferences.GetInt(PreferenceKeys.AmbulanceLevelCleared), cleared);
        Engine.Preferences.SetInt(PreferenceKeys.AmbulanceLevelCleared, progress);
        Engine.Log.Info($"Ambulance mission {cleared} cleared; the ambulance line stands at {progress}");
        yield return MoveOnAfter(1f);
    }

    protected override void Start()
    {
        // Must come before the calls to Entry, which pick from the lists by this number.
        surgeryNumber = PatientNumber(GameManager.Instance.surgeryNumber);
        surgeryParent = Entry(all_surgeryParents);
        xrayFrame = Entry(all_xRayFrames);
        if (Entry(allBoneSetParents) is { } slots)
        {
            boneSet.AddRange(slots.Transform.Children.Select(static c => c.SceneObject));
        }

        Invoke(IntroduceOxygen, 1f);
        Sounds?.bg_3?.Play();
    }

    /// <summary>
    /// Brings the wanted number into 0 to 3, so that Entry does not index with a negative one: 7
    /// becomes 3 and -1 becomes 0, each with a warning.
    /// </summary>
    private int PatientNumber(int wanted)
    {
        int patient = Math.Clamp(wanted, 0, Patients - 1);
        if (patient != wanted)
        {
            Engine.Log.Warning($"Surgery number {wanted} is not a patient of 0 to {Patients - 1}; patient {patient} is treated instead");
        }

        return patient;
    }

    /// <summary>
    /// A list too short for the patient gives a warning and null instead of an exception; the code
    /// that uses the result checks for null.
    /// </summary>
    private SceneObject? Entry(List<SceneObject> perPatient)
    {
        if (surgeryNumber < perPatient.Count)
        {
            return perPatient[surgeryNumber];
        }

        Engine.Log.Warning($"The surgery scene has {perPatient.Count} entries in a list of patients, none for patient {surgeryNumber}");
        return null;
    }

    /// <summary>The surgery view pops in and its hint shows; the skip is spent, and no step before it shows its hint again.</summary>
    private void BeginSurgery()
    {
        if (surgeryParent != null)
        {
            surgeryParent.SetActive(true);
            Pop(surgeryParent.Transform, () => surgeryIndicator?.SetActive(true));
        }

        isSkipped = true;
        // The skip button is found by its place among the router's children; with too few children
        // nothing is hidden.
        if (Engine.FindObjectOfType<UiButtonFunctions>() is { } router && router.Transform.ChildCount > UiButtonFunctions.SkipButtonIndex)
        {
            router.Transform.GetChild(UiButtonFunctions.SkipButtonIndex).SceneObject.SetActive(false);
        }
    }

    /// <summary>A tool jumps to where it waits; once it lands it can be picked up, and its hint shows unless the steps were skipped.</summary>
    private void BringIn(SceneObject? tool, Transform? restingPlace, SceneObject? hint)
    {
        // With either one missing, nothing jumps, and neither the drag nor the hint is switched on
        // here.
        if (tool == null || restingPlace == null)
        {
            return;
        }

        tool.Transform.TweenJump(restingPlace.Position, JumpHeight, 1, JumpSeconds).OnComplete(() =>
        {
            if (tool.GetComponent<Interaction.Drag>() is { } drag)
            {
                drag.is_dragable = true;
            }

            if (tool.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = true;
            }

            if (!isSkipped)
            {
                hint?.SetActive(true);
            }
        });
    }

    /// <summary>The cuff lands on the arm and becomes part of the sheet's picture, unless the steps were skipped meanwhile.</summary>
    private void CuffOnArm()
    {
        // Skipped has already put the full sheet back; a cuff landing after that would swap the
        // other picture in again.
        if (isSkipped)
        {
            return;
        }

        handPouch?.SetActive(false);
        ShowSheet(sheetHoleSp);
    }

    private void ShowSheet(Sprite? picture)
    {
        // A missing picture leaves the present one standing.
        if (sheet?.GetComponent<Image>() is { } image && picture != null)
        {
            image.Sprite = picture;
        }
    }

    private static void StopOxygen()
    {
        Sounds?.oxygen_sound?.Stop();
        Sounds?.breathing_sound?.Stop();
    }

    /// <summary>Counts the label up from 0 by one every hundredth of a second of game time, however long the frames are.</summary>
    private IEnumerator CountUp(Text? label, int target)
    {
        double start = Time.FrameTime;
        while (true)
        {
            // The value comes from the time passed, not from frames counted: 0.25 seconds in, the
            // label shows 25 however few frames were drawn. The tiny addition keeps a quotient
            // that rounding left just under a whole number from losing a step, and Math.Min keeps
            // a long last frame from overshooting the target.
            int value = Math.Min(target, (int)Math.Floor((Time.FrameTime - start) / CountStepSeconds + 1e-6));
            // Without a label the count still takes its full time, so the steps after it keep
            // their pace.
            if (label != null)
            {
                label.Content = NumberTexts.Of(value);
            }

            if (value >= target)
            {
                yield break;
            }

            yield return null;
        }
    }

    private void SetApparatusButton(bool on)
    {
        if (bpApparatus?.GetComponent<Button>() is { } button)
        {
            button.Interactable = on;
        }
    }

    /// <summary>
    /// The hint is the particle system on the apparatus's first child; when there is none this
    /// gives null and the callers do without it.
    /// </summary>
    private ParticleSystem? BpHint() =>
        bpApparatus != null && bpApparatus.Transform.ChildCount > 0 ? bpApparatus.Transform.GetChild(0).SceneObject.GetComponent<ParticleSystem>() : null;

    /// <summary>
    /// Looks through inactive children too, so the animator is found even while its object is
    /// switched off.
    /// </summary>
    private Animator? Pumping() => bpApparatus?.GetComponentInChildren<Animator>(includeInactive: true);

    /// <summary>
    /// Gives null when the frame is missing or has too few children, so callers need no index check
    /// of their own.
    /// </summary>
    private SceneObject? XrayChild(int index) =>
        xrayFrame != null && xrayFrame.Transform.ChildCount > index ? xrayFrame.Transform.GetChild(index).SceneObject : null;

    /// <summary>A quick grow and settle back to full size, then the action.</summary>
    private static void Pop(Transform target, Action? then = null) =>
        target.TweenScale(PopScale, PopSeconds).OnComplete(() => target.TweenScale(Vector3.One, PopSeconds).OnComplete(() => then?.Invoke()));
}
