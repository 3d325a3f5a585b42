/*
 * Runs the wash as a chain of five steps that share ButtonCounter and one counter per kind of
 * dirt. Start picks the vehicle, takes over its dirt and lights the first button once it has
 * driven in. A pressed button calls its Introduce method, which moves ButtonCounter on, switches
 * on the boxes of that step's dirt and sends the tool in. The tools report back piece by piece;
 * the last report puts the tool away and lights the next button. After polishing, Leave drives the
 * vehicle out and SwitchScene ends the scene, which Skip can also do directly.
 */
using System.Collections;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.Washing;

/// <summary>
/// The car wash: the vehicle drives in dirty and is cleaned in five steps, each started by its own button:
/// blow the leaves away, rinse the dust, soap it, let the roller brush take the foam, polish it. Then it
/// drives out, the level-complete dialog opens and the game moves on.
/// </summary>
public sealed class CarWash : SceneScript
{
    /// <summary>
    /// Fewer than the seven leaves CarWashScene lays on a vehicle, so the step ends without a hunt
    /// for the last ones.
    /// </summary>
    private const int LeavesToBlow = 5;

    public List<SceneObject> AllVehicles = [];
    public SceneObject? Blower;
    public SceneObject? Shower;
    public SceneObject? Soap;
    public SceneObject? Brush;
    public SceneObject? Polish;
    public List<SceneObject> UiButtons = [];
    /// <summary>
    /// Index in UiButtons of the button to light or press next; PressButton moves it on, so it is 5
    /// after the polish button.
    /// </summary>
    public int ButtonCounter;
    public SceneObject? LeavesParent;
    public SceneObject? SoapBubblesParent;
    public SceneObject? DustParent;
    public List<SceneObject> PolishableParts = [];
    public SceneObject? NextButton;
    public Transform? BlowerScenePosition;
    public Transform? ShowerScenePosition;
    public Transform? PolishScenePosition;
    public Transform? BrushEndPosition;
    public int CurrentVehicleNumber;

    private int leavesCounter;
    private int dustCounter;
    private int soapCounter;
    private int bubbleCounter;
    private int polishCounter;

    private Vehicle? CurrentVehicle => AllVehicles.At(CurrentVehicleNumber)?.GetComponent<Vehicle>();

    public void IntroduceBlower()
    {
        PressButton();
        // Dirt boxes start switched off, so a tool has no effect on dirt whose step has not begun.
        SetColliders(Children(LeavesParent), true);
        BringIn(Blower, BlowerScenePosition);
    }

    public void IntroduceShower()
    {
        PressButton();
        SetColliders(Children(DustParent), true);
        BringIn(Shower, ShowerScenePosition);
    }

    public void IntroduceSoap()
    {
        PressButton();

        // The bubbles come with the soap; before it the vehicle is only dirty.
        SoapBubblesParent?.SetActive(true);
        SetColliders(Children(SoapBubblesParent), true);

        // The soap takes the place the shower has just left.
        BringIn(Soap, ShowerScenePosition);
    }

    public void IntroduceBrush()
    {
        PressButton();
        // The same bubbles serve two steps, so their boxes are switched on again here for the
        // brush, whatever state the soaping left them in.
        SetColliders(Children(SoapBubblesParent), true);
        Sounds?.RollerSound?.Play();
        if (Brush != null && BrushEndPosition != null)
        {
            // The brush crosses the bay by itself in eight seconds. Its sound ends with the
            // movement, not with the last bubble, which may be gone earlier.
            Brush.Transform.TweenMove(BrushEndPosition.Position, 8f).OnComplete(() => Sounds?.RollerSound?.Stop());
        }
    }

    public void IntroducePolish()
    {
        PressButton();
        SetColliders(PolishableParts, true);
        if (Polish != null && PolishScenePosition != null)
        {
            // The towel needs no BringIn: CarWashScene makes it draggable from the start, so it
            // only has to move into reach.
            Polish.Transform.TweenMove(PolishScenePosition.Position, 1f);
        }
    }

    public void Skip()
    {
        // Hidden first, so a second tap cannot start SwitchScene twice.
        NextButton?.SetActive(false);
        StartRoutine(SwitchScene());
    }

    public void LeaveRemoved()
    {
        // Counts before comparing: leaves one to four return here, and the fifth ends the step.
        if (++leavesCounter < LeavesToBlow)
        {
            return;
        }

        Sounds?.BlowerSound?.Stop();
        if (Blower?.GetComponent<BlowerDrag>() is { } tool)
        {
            tool.IsDraggable = false;
            tool.Particles?.Stop();
        }

        // The blower's own box must go off: a sixth leaf touched on its way out would pass the
        // count check too and end the step again.
        SetColliders(Blower is null ? [] : [Blower], false);
        Blower?.Transform.TweenMoveX(15f, 1f);
        // Hides the leaves that were never blown away, along with those still in flight.
        foreach (SceneObject leaf in Children(LeavesParent))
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
        // The target is the number of dust spots on the vehicle, so each spot must report exactly
        // once. With four spots the fourth report ends the rinse.
        if (++dustCounter < Children(DustParent).Count)
        {
            return;
        }

        Sounds?.ShowerSound?.Stop();
        PutAway(Shower, 18f);
        Praise();
        LightNextButton();
    }

    public void SoapApplied()
    {
        if (++soapCounter < Children(SoapBubblesParent).Count)
        {
            return;
        }

        Sounds?.FoamSound?.Stop();
        PutAway(Soap, 18f);
        // The dust pictures are switched off here, once the soaping is complete, and not in
        // DustRemoved.
        foreach (SceneObject spot in Children(DustParent))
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
        // Counted apart from soapCounter, because each bubble is first soaped and later brushed
        // away.
        if (++bubbleCounter < Children(SoapBubblesParent).Count)
        {
            return;
        }

        // The shower went away after the rinse already; it is sent off once more, a little nearer, out of sight all the same.
        PutAway(Shower, 15f);
        Praise();
        LightNextButton();
    }

    public void PolishDoneOnPart()
    {
        if (++polishCounter < PolishableParts.Count)
        {
            return;
        }

        Sounds?.RubbingSound?.Stop();
        PutAway(Polish, 15f);
        CurrentVehicle?.ShineParticles?.Play();
        Praise();
        // Polishing is the last step, so the vehicle leaves instead of another button lighting up.
        StartRoutine(Leave());
    }

    protected override void Start()
    {
        Sounds?.Background2?.Play();
        // Must come before anything that reads CurrentVehicle, which looks the vehicle up by this
        // number.
        CurrentVehicleNumber = VehicleToPrepare.Number(Engine);
        AllVehicles.Show(CurrentVehicleNumber, Engine.Log);

        // The step methods work on these fields, so they must point at the shown vehicle's dirt
        // before the first button can be pressed.
        if (CurrentVehicle is { } vehicle)
        {
            LeavesParent = vehicle.LeavesParent;
            DustParent = vehicle.DustParent;
            SoapBubblesParent = vehicle.SoapBubblesParent;
            PolishableParts = [.. vehicle.PolishableParts];
        }

        StartRoutine(DriveIn());
        OfferSkipFromSecondVisit(NextButton, PreferenceKeys.HasPlayedCarWash);
        ReportFirstVisit(PreferenceKeys.VisitedCarWash, "CarWash");
    }

    /// <summary>The first piece of dirt (or part to polish) on the vehicle with that tag whose box still waits for its tool; null once all are done.</summary>
    public Transform? NextDirt(string tag) =>
        FirstWaiting(LeavesParent, tag) ?? FirstWaiting(DustParent, tag) ?? FirstWaiting(SoapBubblesParent, tag) ?? FirstWaiting(PolishableParts, tag);

    private static Transform? FirstWaiting(SceneObject? parent, string tag)
    {
        if (parent == null)
        {
            return null;
        }

        foreach (Transform piece in parent.Transform.Children)
        {
            if (Waits(piece.SceneObject, tag))
            {
                return piece;
            }
        }

        return null;
    }

    private static Transform? FirstWaiting(List<SceneObject> parts, string tag)
    {
        foreach (SceneObject part in parts)
        {
            if (Waits(part, tag))
            {
                return part.Transform;
            }
        }

        return null;
    }

    /// <summary>
    /// A piece without a box, or with its box switched off, counts as done or not yet due.
    /// </summary>
    private static bool Waits(SceneObject dirt, string tag) => dirt.CompareTag(tag) && dirt.GetComponent<BoxCollider>() is { Enabled: true };

    /// <summary>
    /// Builds a new list in child order. A missing parent gives an empty one, so a count check
    /// against it passes at the first report.
    /// </summary>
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

    private void Praise()
    {
        Sounds?.PlayAppreciationSound();
        Sounds?.PlayConfettiParticles();
    }

    /// <summary>
    /// The vehicle takes one second to its stop, and the first button lights half a second after
    /// that. The button does not depend on the movement, so it lights even without a stop marker.
    /// </summary>
    private IEnumerator DriveIn()
    {
        Vehicle? vehicle = CurrentVehicle;
        vehicle?.RotateTyresForward();
        Sounds?.TruckSound?.Play();
        if (vehicle?.VehicleScenePosition is { } stop)
        {
            vehicle.Transform.TweenMove(stop.Position, 1f).OnComplete(() =>
            {
                vehicle.StopTyres();
                Sounds?.TruckSound?.Stop();
            });
        }

        yield return new WaitForSeconds(1.5f);
        LightNextButton();
    }

    /// <summary>
    /// Makes the current button tappable and shows its first child, the highlight. Does nothing
    /// when ButtonCounter is outside the list, as after the fifth press.
    /// </summary>
    private void LightNextButton()
    {
        if (ButtonCounter < 0 || ButtonCounter >= UiButtons.Count)
        {
            return;
        }

        SceneObject button = UiButtons[ButtonCounter];
        if (button.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = true;
        }

        if (button.Transform.ChildCount > 0)
        {
            button.Transform.GetChild(0).SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// Undoes what LightNextButton did, so the same step cannot be started twice, and only then
    /// moves ButtonCounter on. Each Introduce method calls it first.
    /// </summary>
    private void PressButton()
    {
        Sounds?.PlayClickSound();
        if (ButtonCounter >= 0 && ButtonCounter < UiButtons.Count)
        {
            SceneObject button = UiButtons[ButtonCounter];
            if (button.GetComponent<Image>() is { } image)
            {
                image.RaycastTarget = false;
            }

            if (button.Transform.ChildCount > 0)
            {
                button.Transform.GetChild(0).SceneObject.SetActive(false);
            }
        }

        ButtonCounter++;
    }

    /// <summary>A tool jumps in to its marker and can be used once it lands.</summary>
    private static void BringIn(SceneObject? tool, Transform? marker)
    {
        if (tool == null || marker == null)
        {
            return;
        }

        // Dragging is allowed on landing, so a finger cannot pull against the jump.
        tool.Transform.TweenJump(marker.Position, 1f, 1, 1f).OnComplete(() =>
        {
            if (tool.GetComponent<CanvasTool<CarWash>>() is { } canvasTool)
            {
                canvasTool.IsDraggable = true;
            }
        });
    }

    /// <summary>
    /// Takes the tool out of use before it slides to x in one second, so it cannot be dragged back
    /// or go on spraying.
    /// </summary>
    private static void PutAway(SceneObject? tool, float x)
    {
        if (tool == null)
        {
            return;
        }

        if (tool.GetComponent<CanvasTool<CarWash>>() is { } canvasTool)
        {
            canvasTool.IsDraggable = false;
            canvasTool.Enabled = false;
            canvasTool.Particles?.Stop();
        }

        tool.Transform.TweenMoveX(x, 1f);
    }

    private IEnumerator Leave()
    {
        // One flag per vehicle, the number being added to the key. It is written before the waits,
        // so it holds even if the scene ends during them.
        Engine.Preferences.SetInt(PreferenceKeys.HasPlayedCarWashNumber + CurrentVehicleNumber, 1);
        yield return new WaitForSeconds(3f);
        CurrentVehicle?.MoveVehicleOut();
        yield return new WaitForSeconds(5f);
        yield return SwitchScene();
    }

    /// <summary>
    /// The shared ending of Leave and Skip. The dialog is optional: without an overlay the game
    /// still moves on.
    /// </summary>
    private IEnumerator SwitchScene()
    {
        if (Engine.Overlay is { LevelCompleteDialogue: { } complete } ui)
        {
            ui.OpenDialogue(complete);
        }

        Sounds?.PlayConfettiParticles();
        Sounds?.VictorySound?.Play();
        yield return MoveOnAfter(2f);
    }
}
