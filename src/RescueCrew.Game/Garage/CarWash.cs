/*
 * Runs the wash as a chain of button presses and counted callbacks. Start shows the chosen vehicle
 * and takes over its dirt and parts, then DriveIn lights the first button. Each Introduce method
 * darkens its button, moves btnCounter on, switches on the step's colliders and sends in the tool.
 * A callback per finished spot, such as LeaveRemoved, counts up to the step's total, then puts the
 * tool away and lights the next button. The last step starts Leave, which ends in SwitchScene;
 * Skip goes there directly.
 */
using System.Collections;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage;

/// <summary>
/// The car wash: the vehicle drives in dirty and is cleaned in five steps, each started by its own button:
/// blow the leaves away, rinse the dust, soap it, let the roller brush take the foam, polish it. Then it
/// drives out, the level-complete dialog opens and the game moves on.
/// </summary>
public sealed class CarWash : SceneScript
{
    /// <summary>
    /// A fixed total, where the other steps count their own objects: the fifth leaf ends the step
    /// however many there are, and LeaveRemoved hides the rest.
    /// </summary>
    private const int LeavesToBlow = 5;

    public List<SceneObject> allVehicles = [];
    public SceneObject? blower;
    public SceneObject? shower;
    public SceneObject? soap;
    public SceneObject? brush;
    public SceneObject? polish;
    public List<SceneObject> uiButtons = [];
    /// <summary>
    /// Index in uiButtons of the next button to light or press, so that list must be in step order:
    /// the first press takes it from 0 to 1, and the finished leaf step then lights button 1.
    /// </summary>
    public int btnCounter;
    public SceneObject? leavesParent;
    public SceneObject? soapBubblesParent;
    public SceneObject? dustParent;
    public List<SceneObject> polishableParts = [];
    public SceneObject? NextButton;
    public Transform? blowerScePos;
    public Transform? showerScePos;
    public Transform? polishScePos;
    public Transform? brushEndPos;
    public int currentVehicle;

    /// <summary>
    /// These only go up. Soap and brush work through the same bubbles, so each needs its own count:
    /// with 6 bubbles, soapCounter reaches 6 while bubbleCounter still starts from 0.
    /// </summary>
    private int leavesCounter;
    private int dustCounter;
    private int soapCounter;
    private int bubbleCounter;
    private int polishCounter;

    private Vehicle? CurrentVehicle => allVehicles.At(currentVehicle)?.GetComponent<Vehicle>();

    public void IntroduceBlower()
    {
        PressButton();
        SetColliders(Children(leavesParent), true);
        BringIn(blower, blowerScePos);
    }

    public void IntroduceShower()
    {
        PressButton();
        SetColliders(Children(dustParent), true);
        BringIn(shower, showerScePos);
    }

    public void IntroduceSoap()
    {
        PressButton();

        // The bubbles come with the soap; before it the vehicle is only dirty.
        soapBubblesParent?.SetActive(true);
        SetColliders(Children(soapBubblesParent), true);

        // The soap takes the place the shower has just left.
        BringIn(soap, showerScePos);
    }

    public void IntroduceBrush()
    {
        PressButton();
        SetColliders(Children(soapBubblesParent), true);
        Sounds?.rollerSound?.Play();
        if (brush != null && brushEndPos != null)
        {
            // The brush travels by itself for 8 seconds and its sound lasts as long; the step ends
            // by the bubble count, not by this move.
            brush.Transform.TweenMove(brushEndPos.Position, 8f).OnComplete(() => Sounds?.rollerSound?.Stop());
        }
    }

    public void IntroducePolish()
    {
        PressButton();
        SetColliders(polishableParts, true);
        if (polish != null && polishScePos != null)
        {
            polish.Transform.TweenMove(polishScePos.Position, 1f);
        }
    }

    public void Skip()
    {
        // Hidden first, so that a second tap cannot start SwitchScene again. Skipping does not set
        // the vehicle's played flag; Leave does.
        NextButton?.SetActive(false);
        StartRoutine(SwitchScene());
    }

    public void LeaveRemoved()
    {
        if (++leavesCounter < LeavesToBlow)
        {
            return;
        }

        Sounds?.blowerSound?.Stop();
        if (blower?.GetComponent<BlowerDrag>() is { } tool)
        {
            // Once this is false, the tool's OnPointerUp returns early and can no longer stop the
            // sound and the effect, so both are stopped here.
            tool.is_dragable = false;
            tool.par?.Stop();
        }

        // The blower counts leaves even with no finger on it. Without its collider it touches none
        // on its way out; a sixth call would run this ending again.
        SetColliders(blower is null ? [] : [blower], false);
        blower?.Transform.TweenMoveX(15f, 1f);
        foreach (SceneObject leaf in Children(leavesParent))
        {
            if (leaf.GetComponent<Image>() is { } image)
            {
                image.Enabled = false;
            }
        }

        Praise();
        LightNextButton();
    }

    public void DustRemoved()
    {
        // With no dust parent the total is 0, so the first call ends the step.
        if (++dustCounter < Children(dustParent).Count)
        {
            return;
        }

        Sounds?.showerSound?.Stop();
        PutAway(shower, 18f);
        Praise();
        LightNextButton();
    }

    public void SoapApplied()
    {
        if (++soapCounter < Children(soapBubblesParent).Count)
        {
            return;
        }

        Sounds?.foamSound?.Stop();
        PutAway(soap, 18f);
        foreach (SceneObject spot in Children(dustParent))
        {
            if (spot.GetComponent<Image>() is { } image)
            {
                image.Enabled = false;
            }
        }

        Praise();
        LightNextButton();
    }

    public void SoapBubbleRemoved()
    {
        if (++bubbleCounter < Children(soapBubblesParent).Count)
        {
            return;
        }

        // The shower went away after the rinse already; it is sent off once more, a little nearer, out of sight all the same.
        PutAway(shower, 15f);
        Praise();
        LightNextButton();
    }

    public void PolishDoneOnPart()
    {
        // PolishEffecter switches itself off before it calls this, so a part counts once.
        if (++polishCounter < polishableParts.Count)
        {
            return;
        }

        Sounds?.rubbingSound?.Stop();
        PutAway(polish, 15f);
        CurrentVehicle?.shinePar?.Play();
        Praise();
        StartRoutine(Leave());
    }

    protected override void Start()
    {
        Sounds?.bg_2?.Play();
        currentVehicle = GameManager.Instance.selectedVehicle;
        allVehicles.Show(currentVehicle, Engine.Log);

        // The step totals come from these objects, so they are set before a button can light. A
        // number with no vehicle leaves the fields as they were.
        if (CurrentVehicle is { } vehicle)
        {
            leavesParent = vehicle.leavesParent;
            dustParent = vehicle.dustParent;
            soapBubblesParent = vehicle.soapBubblesParent;
            polishableParts = [.. vehicle.polishableParts];
        }

        StartRoutine(DriveIn());
        OfferSkipFromSecondVisit(NextButton, PreferenceKeys.HasPlayedCarWash);
        ReportFirstVisit(PreferenceKeys.VisitedCarWash, "CarWash");
    }

    private static List<SceneObject> Children(SceneObject? parent) =>
        parent == null ? [] : [.. parent.Transform.Children.Select(static c => c.SceneObject)];

    private static void SetColliders(IEnumerable<SceneObject> targets, bool on)
    {
        foreach (SceneObject target in targets)
        {
            if (target.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = on;
            }
        }
    }

    private static void Praise()
    {
        Sounds?.PlayAppreciationSound();
        Sounds?.PlayConfeti_Par();
    }

    private IEnumerator DriveIn()
    {
        Vehicle? vehicle = CurrentVehicle;
        vehicle?.RotateTyresForward();
        Sounds?.truckSound?.Play();
        if (vehicle?.vehicleScePos is { } stop)
        {
            vehicle.Transform.TweenMove(stop.Position, 1f).OnComplete(() =>
            {
                vehicle.StopTyres();
                Sounds?.truckSound?.Stop();
            });
        }

        // Half a second longer than the drive in, so the button lights after the vehicle has
        // stopped.
        yield return new WaitForSeconds(1.5f);
        LightNextButton();
    }

    /// <summary>
    /// Makes the button tappable and shows its first child; PressButton undoes both. The index
    /// stays put here.
    /// </summary>
    private void LightNextButton()
    {
        if (btnCounter < 0 || btnCounter >= uiButtons.Count)
        {
            return;
        }

        SceneObject button = uiButtons[btnCounter];
        if (button.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = true;
        }

        if (button.Transform.ChildCount > 0)
        {
            button.Transform.GetChild(0).SceneObject.SetActive(true);
        }
    }

    private void PressButton()
    {
        Sounds?.PlayClickSound();
        if (btnCounter >= 0 && btnCounter < uiButtons.Count)
        {
            SceneObject button = uiButtons[btnCounter];
            if (button.GetComponent<Image>() is { } image)
            {
                image.RaycastTarget = false;
            }

            if (button.Transform.ChildCount > 0)
            {
                button.Transform.GetChild(0).SceneObject.SetActive(false);
            }
        }

        btnCounter++;
    }

    /// <summary>A tool jumps in to its marker and can be used once it lands.</summary>
    private static void BringIn(SceneObject? tool, Transform? marker)
    {
        if (tool == null || marker == null)
        {
            return;
        }

        tool.Transform.TweenJump(marker.Position, 1f, 1, 1f).OnComplete(() =>
        {
            if (tool.GetComponent<CanvasTool<CarWash>>() is { } canvasTool)
            {
                canvasTool.is_dragable = true;
            }
        });
    }

    /// <summary>
    /// Clearing both flags also hides the hand of WashToolHint while the tool slides away.
    /// </summary>
    private static void PutAway(SceneObject? tool, float x)
    {
        if (tool == null)
        {
            return;
        }

        if (tool.GetComponent<CanvasTool<CarWash>>() is { } canvasTool)
        {
            canvasTool.is_dragable = false;
            canvasTool.Enabled = false;
            canvasTool.par?.Stop();
        }

        tool.Transform.TweenMoveX(x, 1f);
    }

    private IEnumerator Leave()
    {
        // Written before the waits, so it is set even if the scene is left during the drive out.
        Engine.Preferences.SetInt(PreferenceKeys.HasPlayedCarWashNumber + currentVehicle, 1);
        yield return new WaitForSeconds(3f);
        CurrentVehicle?.MoveVehicleOut();
        // MoveVehicleOut backs up for 2 seconds and drives off for 3, so the vehicle is gone when
        // the dialog opens.
        yield return new WaitForSeconds(5f);
        yield return SwitchScene();
    }

    private IEnumerator SwitchScene()
    {
        if (UiManager.instance is { levelcompleteDialogue: { } complete } ui)
        {
            ui.OPEN_DIALOGUE(complete);
        }

        Sounds?.PlayConfeti_Par();
        Sounds?.victory_sound?.Play();
        yield return MoveOnAfter(2f);
    }
}
