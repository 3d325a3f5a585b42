/*
 * Runs the locker room from the pick to the start of the mission. CharacterSelectionScene.Build
 * fills the public fields and binds the buttons: a tap on a character calls
 * OnClickCharacterSelection, which stores the choice and reveals the uniform button, whose tap
 * calls ApplyDress. That swaps the clothes and starts the WalkOff routine, which ends by fading
 * out and calling MoveOn. SelectedCharacter carries the choice between these steps, so the pick
 * has to come before the dressing.
 */
using System.Collections;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.LockerRoom;

/// <summary>
/// Before each fire brigade mission the child picks a firefighter, the boy or the girl, and taps the uniform
/// button to dress them; the firefighter walks off to the truck and the mission starts. The pick is not kept.
/// </summary>
public sealed class CharacterSelection : SceneScript
{
    /// <summary>
    /// The scene builder names the animator states with these same constants, so Play finds them
    /// only while both sides share them.
    /// </summary>
    public const string BoyFrontPose = "boyFrontpose";
    public const string GirlFrontPose = "girlFrontPose";
    public const string BoySidePose = "sidePoseBoy";
    public const string GirlSidePose = "sidePoseGirl";

    public const int Boy = 0;
    public const int Girl = 1;

    private const float ToCentreSeconds = 0.5f;
    private const float DressedToWalkSeconds = 0.5f;
    /// <summary>
    /// Longer than the 4 s (3.5 + 0.5) from the first step to MoveOn, so the firefighter is still
    /// moving when the fade ends.
    /// </summary>
    private const float WalkOffSeconds = 5f;

    /// <summary>The walk is cut short by the fade: the scene ends 4.5 s after the dress.</summary>
    private const float WalkBeforeFadeSeconds = 3.5f;
    private const float FadeSeconds = 0.5f;

    public SceneObject? BoyFigure;
    public SceneObject? GirlFigure;
    public SceneObject? BoyPreviousDress;
    public SceneObject? BoyNewDress;
    public SceneObject? GirlPreviousDress;
    public SceneObject? GirlNewDress;
    public SceneObject? DummyDressButton;
    public Transform? CenterPosition;
    public Transform? OutPosition;
    public SceneObject? ChooseCharacterText;
    public SceneObject? ClickToApplyText;
    public Image? FadingLayer;
    public int SelectedCharacter;

    protected override Image? FadeLayer => FadingLayer;

    /// <summary>Bound to the two characters, each its own button: 0 the boy, 1 the girl.</summary>
    public void OnClickCharacterSelection(int n)
    {
        Sounds?.PlayClickSound();
        Sounds?.PlayConfettiParticles();
        Sounds?.PlayAppreciationSound();
        // Both characters are locked, the chosen one too, so the pick can be made only once.
        MakeUnpressable(BoyFigure);
        MakeUnpressable(GirlFigure);
        SelectedCharacter = n;

        if (Character(n) is { } chosen)
        {
            if (CenterPosition != null)
            {
                // Only X is tweened, which keeps the feet at floor height; the marker's scale also
                // sets the size, growing the figure from 0.8 to 1.05.
                chosen.Transform.TweenMoveX(CenterPosition.Position.X, ToCentreSeconds);
                chosen.Transform.TweenScale(CenterPosition.LocalScale, ToCentreSeconds);
            }

            (n == Boy ? GirlFigure : BoyFigure)?.SetActive(false);
        }

        DummyDressButton?.SetActive(true);
        ChooseCharacterText?.SetActive(false);
        ClickToApplyText?.SetActive(true);
    }

    /// <summary>Bound to the uniform button: the everyday clothes come off, the uniform goes on, and off they walk.</summary>
    public void ApplyDress()
    {
        Sounds?.PlayClickSound();
        // Locked before the routine starts, so a second tap can't start a second walk and a second
        // MoveOn.
        MakeUnpressable(DummyDressButton);
        if (DummyDressButton is { Transform.ChildCount: > 0 })
        {
            // Child 0 is the holder of the hints, not a hint itself; its children are hidden at
            // once while the button is still shrinking away.
            Transform hints = DummyDressButton.Transform.GetChild(0);
            for (int i = 0; i < 3 && i < hints.ChildCount; i++)
            {
                hints.GetChild(i).SceneObject.SetActive(false);
            }
        }

        if (SelectedCharacter == Girl)
        {
            GirlPreviousDress?.SetActive(false);
            GirlNewDress?.SetActive(true);
        }
        else if (SelectedCharacter == Boy)
        {
            BoyPreviousDress?.SetActive(false);
            BoyNewDress?.SetActive(true);
        }

        ClickToApplyText?.SetActive(false);
        StartRoutine(WalkOff());
    }

    protected override void Start()
    {
        // The builder sets no default state on these animators, so the standing pose is started by
        // name.
        BoyFigure?.GetComponent<Animator>()?.Play(BoyFrontPose);
        GirlFigure?.GetComponent<Animator>()?.Play(GirlFrontPose);
        Sounds?.Background2?.Play();
    }

    /// <summary>
    /// Any other number gives null, and callers then skip moving a figure but carry on with the
    /// rest.
    /// </summary>
    private SceneObject? Character(int n) => n switch
    {
        Boy => BoyFigure,
        Girl => GirlFigure,
        _ => null,
    };

    private static void MakeUnpressable(SceneObject? target)
    {
        if (target?.GetComponent<Button>() is { } button)
        {
            button.Interactable = false;
        }
    }

    private IEnumerator WalkOff()
    {
        yield return new WaitForSeconds(DressedToWalkSeconds);
        Sounds?.PlayConfettiParticles();
        Sounds?.PlayAppreciationSound();

        // Child 0 is the front view and child 1 the side view, so the builder must keep that
        // order.
        if (Character(SelectedCharacter) is { Transform.ChildCount: >= 2 } walker)
        {
            walker.Transform.GetChild(0).SceneObject.SetActive(false);
            walker.Transform.GetChild(1).SceneObject.SetActive(true);
            if (OutPosition != null)
            {
                walker.Transform.TweenMoveX(OutPosition.Position.X, WalkOffSeconds);
            }

            // The walking clip takes its stride from the figure's X position, so the tween above
            // drives the legs.
            walker.GetComponent<Animator>()?.Play(SelectedCharacter == Boy ? BoySidePose : GirlSidePose);
        }

        yield return new WaitForSeconds(WalkBeforeFadeSeconds);
        yield return Fade(1f, FadeSeconds);
        MoveOn();
    }
}
