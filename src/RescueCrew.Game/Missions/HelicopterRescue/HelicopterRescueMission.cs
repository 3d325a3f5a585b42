using System.Collections;
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.Counting;
using RescueCrew.Game.Kits.Helicopters;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.HelicopterRescue;

/// <summary>
/// The children's rescue by helicopter: the child flies left and right over the rooftops, lowers the rope ladder
/// with its button, and every child the ladder reaches climbs up. All the children on the roofs clear the mission;
/// from the fifth on the skip is offered.
/// </summary>
public sealed class HelicopterRescueMission : MissionScript
{
    public const float FlightEnd = 230f;
    public const float TiltDegrees = 10f;
    public const float LadderSeconds = 0.5f;
    public const float CountDelay = 0.7f;
    public const float JoystickBackDelay = 1.5f;

    public Joystick? Joystick;
    public SceneObject? Helicopter;
    public SceneObject? HelicopterLadder;
    public ToggleButton? LadderButton;
    public Transform? LadderUpPosition;
    public Transform? LadderDownPosition;
    public GoalCounter? Kids;
    public SceneObject? LadderIndicator;

    private HelicopterPilot? pilot;

    public bool IsLadderOn => LadderButton?.IsOn ?? false;
    private int pickUpsUnderWay;

    protected override void Start()
    {
        Sounds?.Background5?.Play();
        Sounds?.AmbulanceSound?.Play();
        Sounds?.HelicopterSound?.Play();
        ReportMissionStarted();
        if (Helicopter != null)
        {
            float height = Helicopter.Transform.Position.Y;
            pilot = new HelicopterPilot(Helicopter.Transform, new HelicopterFlight(new Vector2(0f, height), new Vector2(FlightEnd, height)), new HelicopterTilt(TiltDegrees));
        }
    }

    // Only the sideways push flies this helicopter: it keeps its height over the roofs.
    protected override void Update() => pilot?.Step(new Vector2(Joystick?.Direction.X ?? 0f, 0f), Engine.Time.DeltaTime);

    /// <summary>The ladder button: lowers the ladder, or raises it.</summary>
    public void TapOnHeliLadder()
    {
        Sounds?.PlayClickSound();
        SetLadder(!IsLadderOn);
    }

    /// <summary>After a climb the ladder goes back up, whatever the child did with it meanwhile.</summary>
    public void RaiseLadder()
    {
        if (IsLadderOn)
        {
            SetLadder(false);
        }
    }

    /// <summary>Counts a child the ladder reached; the joystick rests until the last pick-up under way has begun its climb.</summary>
    public IEnumerator KidSaved()
    {
        pickUpsUnderWay++;
        Sounds?.PlayAppreciationSound();
        Joystick?.MyPointerUp();
        Joystick?.SceneObject.SetActive(false);
        yield return new WaitForSeconds(CountDelay);

        Kids?.CountOne();
        if (IsCleared)
        {
            yield break;
        }

        yield return new WaitForSeconds(JoystickBackDelay);
        if (--pickUpsUnderWay == 0 && !IsCleared)
        {
            Joystick?.SceneObject.SetActive(true);
        }
    }

    public void OfferSkip() => ShowRouterSkip();

    public void Complete() => StartRoutine(ClearMission());

    private void SetLadder(bool lowered)
    {
        LadderButton?.Set(lowered);

        if (lowered)
        {
            LadderIndicator?.SetActive(false);
        }

        if (HelicopterLadder == null || (lowered ? LadderDownPosition : LadderUpPosition) is not { } end)
        {
            return;
        }

        Engine.Tweens.Kill(HelicopterLadder.Transform);
        HelicopterLadder.Transform.TweenMoveY(end.Position.Y, LadderSeconds);
    }

}
