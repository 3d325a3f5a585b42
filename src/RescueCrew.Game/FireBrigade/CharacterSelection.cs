using System.Collections;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// Before each fire brigade mission the child picks a firefighter, the boy or the girl, and taps the uniform
/// button to dress them; the firefighter walks off to the truck and the mission starts. The pick is not kept.
/// </summary>
public sealed class CharacterSelection : SceneScript
{
    public const string BoyFrontPose = "boyFrontpose";
    public const string GirlFrontPose = "girlFrontPose";
    public const string BoySidePose = "sidePoseBoy";
    public const string GirlSidePose = "sidePoseGirl";

    public const int Boy = 0;
    public const int Girl = 1;

    private const float ToCentreSeconds = 0.5f;
    private const float DressedToWalkSeconds = 0.5f;
    private const float WalkOffSeconds = 5f;

    /// <summary>The walk is cut short by the fade: the scene ends 4.5 s after the dress.</summary>
    private const float WalkBeforeFadeSeconds = 3.5f;
    private const float FadeSeconds = 0.5f;

    public SceneObject? boy;
    public SceneObject? girl;
    public SceneObject? boyPrevDress;
    public SceneObject? boyNewDress;
    public SceneObject? girlPrevDress;
    public SceneObject? girlNewDress;
    public SceneObject? dummyDressBtn;
    public Transform? centerPos;
    public Transform? outPos;
    public SceneObject? chooseCharacterTxt;
    public SceneObject? clickToApplyTxt;
    public Image? fadingLayer;
    public int selectedCharacter;

    protected override Image? FadeLayer => fadingLayer;

    /// <summary>Bound to the two characters, each its own button: 0 the boy, 1 the girl.</summary>
    public void OnClickCharacterSelection(int n)
    {
        Sounds?.PlayClickSound();
        Sounds?.PlayConfeti_Par();
        Sounds?.PlayAppreciationSound();
        MakeUnpressable(boy);
        MakeUnpressable(girl);
        selectedCharacter = n;

        if (Character(n) is { } chosen)
        {
            if (centerPos != null)
            {
                chosen.Transform.TweenMoveX(centerPos.Position.X, ToCentreSeconds);
                chosen.Transform.TweenScale(centerPos.LocalScale, ToCentreSeconds);
            }

            (n == Boy ? girl : boy)?.SetActive(false);
        }

        dummyDressBtn?.SetActive(true);
        chooseCharacterTxt?.SetActive(false);
        clickToApplyTxt?.SetActive(true);
    }

    /// <summary>Bound to the uniform button: the everyday clothes come off, the uniform goes on, and off they walk.</summary>
    public void ApplyDress()
    {
        Sounds?.PlayClickSound();
        MakeUnpressable(dummyDressBtn);
        if (dummyDressBtn is { Transform.ChildCount: > 0 })
        {
            Transform hints = dummyDressBtn.Transform.GetChild(0);
            for (int i = 0; i < 3 && i < hints.ChildCount; i++)
            {
                hints.GetChild(i).SceneObject.SetActive(false);
            }
        }

        if (selectedCharacter == Girl)
        {
            girlPrevDress?.SetActive(false);
            girlNewDress?.SetActive(true);
        }
        else if (selectedCharacter == Boy)
        {
            boyPrevDress?.SetActive(false);
            boyNewDress?.SetActive(true);
        }

        clickToApplyTxt?.SetActive(false);
        StartRoutine(WalkOff());
    }

    protected override void Start()
    {
        boy?.GetComponent<Animator>()?.Play(BoyFrontPose);
        girl?.GetComponent<Animator>()?.Play(GirlFrontPose);
        Sounds?.bg_2?.Play();
    }

    private SceneObject? Character(int n) => n switch
    {
        Boy => boy,
        Girl => girl,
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
        Sounds?.PlayConfeti_Par();
        Sounds?.PlayAppreciationSound();

        if (Character(selectedCharacter) is { Transform.ChildCount: >= 2 } walker)
        {
            walker.Transform.GetChild(0).SceneObject.SetActive(false);
            walker.Transform.GetChild(1).SceneObject.SetActive(true);
            if (outPos != null)
            {
                walker.Transform.TweenMoveX(outPos.Position.X, WalkOffSeconds);
            }

            walker.GetComponent<Animator>()?.Play(selectedCharacter == Boy ? BoySidePose : GirlSidePose);
        }

        yield return new WaitForSeconds(WalkBeforeFadeSeconds);
        yield return Fade(1f, FadeSeconds);
        MoveOn();
    }
}
