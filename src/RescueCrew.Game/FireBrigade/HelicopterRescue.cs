using System.Collections;
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// The children's rescue by helicopter: the child flies left and right over the rooftops, lowers the rope ladder
/// with its button, and every child the ladder reaches climbs up. Ten children clear the mission; from the fifth
/// on the skip is offered.
/// </summary>
public sealed class HelicopterRescue : SceneScript
{
    public const float FlightEnd = 230f;
    public const int KidsToRescue = 10;
    public const int KidsBeforeSkip = 5;
    public const int MissionNumber = 5;
    public const float TiltDegrees = 10f;
    public const float LadderSeconds = 0.5f;
    public const float CountDelay = 0.7f;
    public const float JoystickBackDelay = 1.5f;

    public Joystick? joystick;
    public SceneObject? helicopter;
    public SceneObject? heliLadder;
    public SceneObject? ladderBtn;
    public Sprite? ladderOnSp;
    public Sprite? ladderOffSp;
    public bool isLadderOn;
    public Transform? ladderUpPos;
    public Transform? ladderDownPos;
    public Text? kidsCounterTxt;
    public ParticleSystem? starCircularPar;
    public int kidsCounter;
    public SceneObject? ladderIndicator;

    /// <summary>The spoken numbers, one to ten, said as each child is counted.</summary>
    public List<AudioSource> countLines = [];

    private HelicopterFlight? flight;
    private readonly HelicopterTilt tilt = new(TiltDegrees);
    private int pickUpsUnderWay;
    private bool completionCalled;

    protected override void Start()
    {
        Sounds?.bg_5?.Play();
        Sounds?.ambulanceSound?.Play();
        Sounds?.helicopterSound?.Play();
        Report("FBLevel", MissionNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        float height = helicopter?.Transform.Position.Y ?? 0f;
        flight = new HelicopterFlight(new Vector2(0f, height), new Vector2(FlightEnd, height));
        ShowCount();
    }

    protected override void Update()
    {
        if (helicopter == null || flight == null)
        {
            return;
        }

        // Only the sideways push flies this helicopter: it keeps its height over the roofs.
        float push = joystick?.Direction.X ?? 0f;
        Transform body = helicopter.Transform.GetChild(0);
        Animator? idle = body.SceneObject.GetComponent<Animator>();
        if (push == 0f)
        {
            if (idle != null)
            {
                idle.Enabled = true;
            }
        }
        else
        {
            Vector3 from = helicopter.Transform.Position;
            Vector3 to = flight.Step(from, new Vector2(push, 0f), Engine.Time.DeltaTime);
            if (to != from)
            {
                helicopter.Transform.Position = to;
                if (idle != null)
                {
                    idle.Enabled = false;
                }
            }
        }

        body.LocalEulerAngles = new Vector3(0f, 0f, tilt.Step(push, Engine.Time.DeltaTime));
    }

    /// <summary>The ladder button: lowers the ladder, or raises it.</summary>
    public void TapOnHeliLadder()
    {
        Sounds?.PlayClickSound();
        SetLadder(!isLadderOn);
    }

    /// <summary>After a climb the ladder goes back up, whatever the child did with it meanwhile.</summary>
    public void RaiseLadder()
    {
        if (isLadderOn)
        {
            SetLadder(false);
        }
    }

    /// <summary>Counts a child the ladder reached; the joystick rests until the last pick-up under way has begun its climb.</summary>
    public IEnumerator KidSaved()
    {
        pickUpsUnderWay++;
        Sounds?.PlayAppreciationSound();
        joystick?.MyPointerUp();
        joystick?.SceneObject.SetActive(false);
        yield return new WaitForSeconds(CountDelay);

        kidsCounter++;
        starCircularPar?.Play();
        ShowCount();
        SayCount();
        if (kidsCounter >= KidsBeforeSkip)
        {
            SkipButton()?.SetActive(true);
        }

        if (kidsCounter >= KidsToRescue)
        {
            if (!completionCalled)
            {
                completionCalled = true;
                Complete();
            }

            yield break;
        }

        yield return new WaitForSeconds(JoystickBackDelay);
        if (--pickUpsUnderWay == 0 && !completionCalled)
        {
            joystick?.SceneObject.SetActive(true);
        }
    }

    private void Complete()
    {
        int progress = Math.Max(Engine.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared), MissionNumber);
        Engine.Preferences.SetInt(PreferenceKeys.FireBrigadeLevelCleared, progress);
        Sounds?.PlayConfeti_Par();
        StartRoutine(MoveOnAfter(1f));
    }

    private void SetLadder(bool lowered)
    {
        isLadderOn = lowered;
        if (ladderBtn?.GetComponent<Image>() is { } picture)
        {
            picture.Sprite = lowered ? ladderOnSp : ladderOffSp;
        }

        if (lowered)
        {
            ladderIndicator?.SetActive(false);
        }

        if (heliLadder == null || (lowered ? ladderDownPos : ladderUpPos) is not { } end)
        {
            return;
        }

        Engine.Tweens.Kill(heliLadder.Transform);
        heliLadder.Transform.TweenMoveY(end.Position.Y, LadderSeconds);
    }

    private void ShowCount()
    {
        if (kidsCounterTxt != null)
        {
            kidsCounterTxt.Content = $"{kidsCounter} / {KidsToRescue}";
        }
    }

    private void SayCount()
    {
        if (kidsCounter >= 1 && kidsCounter <= countLines.Count)
        {
            countLines[kidsCounter - 1].Play();
        }
    }

    /// <summary>The router's third button, the skip.</summary>
    private SceneObject? SkipButton() =>
        Engine.FindObjectOfType<UiButtonFunctions>() is { } router && router.Transform.ChildCount > 2 ? router.Transform.GetChild(2).SceneObject : null;
}
