using System.Collections;
using System.Globalization;
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.Counting;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Kits.Helicopters;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.HelicopterFireRescue;

/// <summary>
/// The helicopter fire fight over the lake: the child flies down to the lake to fill the water bag, then over the
/// burning woods drops the water on the fires; an empty bag sends the child back to the lake. Ten fires out
/// clear the mission; from the fifth on the skip is offered.
/// </summary>
public sealed class HelicopterFireRescueMission : MissionScript, IFireFight
{
    /// <summary>The box the fire-fighting helicopter carries, which the place before the first fire awaits.</summary>
    public const string HelicopterBoxName = "ColliderHeli";

    public const float WoodsEnd = 100f;
    public const float TiltDegrees = 5f;
    public const float FillPerStep = 0.005f;
    public const float DrainPerSecond = 0.024f;

    // The box the filling helicopter stays in over the lake.
    public static readonly Vector2 LakeMin = new(-6f, -2.3f);
    public static readonly Vector2 LakeMax = new(6.6f, 3.7f);

    public CameraController? CameraController;
    public Joystick? FillingJoystick;
    public Joystick? FireJoystick;
    public SceneObject? FireExtinguishingMain;
    public SceneObject? HelicopterFillingMain;
    public SceneObject? Helicopter;
    public ParticleSystem? HelicopterWaterParticles;
    public List<Fire> FireParticles = [];
    public SceneObject? Indicator;
    public SceneObject? Controller1;
    public SceneObject? Controller2;
    public Image? WaterFillBar;
    public Sprite? WaterBagFullSprite;
    public Sprite? WaterBagEmptySprite;
    public Image? FadingLayer;
    public SceneObject? ReFillButton;
    public ToggleButton? ShowerButton;
    public GoalCounter? FiresOut;
    public SceneObject? Helicopter2;
    public SceneObject? WaterBagHeli2;
    public Transform? Heli2StartPoint;
    public Transform? Heli2ScenePoint;
    public bool IsController1 = true;
    public bool IsShowerOn => ShowerButton?.IsOn ?? false;

    /// <summary>The bag the fire-view helicopter carries: full while there is water in it.</summary>
    public SpriteRenderer? FireBag;

    /// <summary>The hand on the joystick showing the way down to the lake, with its spoken line.</summary>
    public SceneObject? LakeHint;

    private HelicopterPilot? lakePilot;
    private HelicopterPilot? woodsPilot;

    protected override Image? FadeLayer => FadingLayer;

    public float Fill => WaterFillBar?.FillAmount ?? 0f;

    protected override void Start()
    {
        if (Helicopter != null)
        {
            float height = Helicopter.Transform.Position.Y;
            woodsPilot = new HelicopterPilot(Helicopter.Transform, new HelicopterFlight(new Vector2(0f, height), new Vector2(WoodsEnd, height)), new HelicopterTilt(TiltDegrees));
        }

        LoadWaterFillingView();
        Sounds?.Background4?.Play();
        Sounds?.SirenSound?.Play();
        Sounds?.HelicopterSound?.Play();
        ReportMissionStarted();
    }

    /// <summary>Fades to the lake and flies the filling helicopter in with its bag empty.</summary>
    public void LoadWaterFillingView()
    {
        ReFillButton?.SetActive(false);
        StartFade(1f, 0.1f)?.OnComplete(OpenLake);
    }

    protected override void Update()
    {
        if (IsController1)
        {
            FlyOverLake();
        }
        else
        {
            FlyOverWoods();
        }
    }

    /// <summary>The shower button: drops water while the bag has some, or stops it.</summary>
    public void ShowerBtnPressed()
    {
        Sounds?.PlayClickSound();
        if (IsShowerOn)
        {
            StopShower();
        }
        else if (Fill > 0f)
        {
            HelicopterWaterParticles?.Play();
            Sounds?.ShowerSound?.Play();
            ShowerButton?.Set(true);
            Indicator?.SetActive(false);
        }
    }

    /// <summary>One physics step of the bag in the lake; true when this step filled it.</summary>
    public bool FillStep()
    {
        if (WaterFillBar == null || WaterFillBar.FillAmount >= 1f)
        {
            return false;
        }

        LakeHint?.SetActive(false);
        // Summed steps fall a hair short of full; the last step snaps it full, so that it takes exactly its steps.
        float next = WaterFillBar.FillAmount + FillPerStep;
        WaterFillBar.FillAmount = next > 1f - (FillPerStep / 2f) ? 1f : next;
        if (Sounds?.VacuumSound is { IsPlaying: false } vacuum)
        {
            vacuum.Play();
        }

        return WaterFillBar.FillAmount >= 1f;
    }

    public void SwitchToFireExtinguishingView() => StartRoutine(ToTheWoods());

    public void AllFireExtinguished()
    {
        if (IsShowerOn)
        {
            ShowerBtnPressed();
        }

        StartRoutine(ClearMission());
    }

    public void OfferSkip() => ShowRouterSkip();

    /// <summary>A fire has gone out: the water stops, kept for the next fire (they stand too far apart for one drop to reach two), and it is counted.</summary>
    public void FireOut()
    {
        if (IsShowerOn)
        {
            StopShower();
        }

        FiresOut?.CountOne();
    }

    private void OpenLake()
    {
        FireExtinguishingMain?.SetActive(false);
        HelicopterFillingMain?.SetActive(true);
        if (CameraController != null)
        {
            CameraController.IsFixedFollowing = false;
            CameraController.Transform.Position = new Vector3(0f, 0f, -10f);
        }

        if (Helicopter2 != null && Heli2StartPoint != null)
        {
            Helicopter2.Transform.LocalScale = Heli2StartPoint.LocalScale;
            Helicopter2.Transform.Position = Heli2StartPoint.Position;
            Helicopter2.SetActive(true);
        }

        if (WaterBagHeli2 != null)
        {
            if (WaterBagHeli2.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = true;
            }

            if (WaterBagHeli2.GetComponent<SpriteRenderer>() is { } bag)
            {
                bag.Sprite = WaterBagEmptySprite;
            }
        }

        StartFade(0f, 0.5f)?.OnComplete(FlyIn);
    }

    private void FlyIn()
    {
        if (Helicopter2 == null || Heli2ScenePoint == null)
        {
            return;
        }

        Helicopter2.Transform.TweenScale(Heli2ScenePoint.LocalScale, 1f);
        Helicopter2.Transform.TweenMove(Heli2ScenePoint.Position, 1f).OnComplete(() =>
        {
            IsController1 = true;
            Controller1?.SetActive(true);
            Controller2?.SetActive(false);
            ReFillButton?.SetActive(false);
            LakeHint?.SetActive(Fill < 1f);
        });
    }

    private IEnumerator ToTheWoods()
    {
        if (WaterBagHeli2?.GetComponent<SpriteRenderer>() is { } bag)
        {
            bag.Sprite = WaterBagFullSprite;
        }

        yield return new WaitForSeconds(0.6f);
        yield return Fade(1f, 0.5f, 0.6f);
        if (CameraController != null)
        {
            CameraController.IsFixedFollowing = true;
        }

        FireExtinguishingMain?.SetActive(true);
        HelicopterFillingMain?.SetActive(false);

        // Hidden woods stop burning: the fires still burning flare up again each time the woods show.
        foreach (Fire fire in FireParticles.Where(static f => !f.IsOut))
        {
            fire.Light();
        }

        Controller1?.SetActive(false);
        Controller2?.SetActive(true);
        if (FireBag != null)
        {
            FireBag.Sprite = WaterBagFullSprite;
        }

        IsController1 = false;
        StartFade(0f, 0.5f);
    }

    private void FlyOverLake()
    {
        if (Helicopter2 == null || Controller1 is not { ActiveInHierarchy: true })
        {
            return;
        }

        lakePilot ??= new HelicopterPilot(Helicopter2.Transform, new HelicopterFlight(LakeMin, LakeMax));
        lakePilot.Step(FillingJoystick?.Direction ?? Vector2.Zero, Engine.Time.DeltaTime);
    }

    private void FlyOverWoods()
    {
        if (woodsPilot == null)
        {
            return;
        }

        // Only the sideways push flies over the woods: the helicopter keeps its height above the trees.
        woodsPilot.Step(new Vector2(FireJoystick?.Direction.X ?? 0f, 0f), Engine.Time.DeltaTime);
        if (IsShowerOn)
        {
            Drain();
        }
    }

    /// <summary>The bag empties by time, so that it lasts as long at any frame rate.</summary>
    private void Drain()
    {
        if (WaterFillBar == null)
        {
            return;
        }

        if (WaterFillBar.FillAmount > 0f)
        {
            WaterFillBar.FillAmount = Math.Max(0f, WaterFillBar.FillAmount - (DrainPerSecond * Engine.Time.DeltaTime));
        }

        if (WaterFillBar.FillAmount <= 0f)
        {
            ShowerBtnPressed();
            if (FireBag != null)
            {
                FireBag.Sprite = WaterBagEmptySprite;
            }

            ReFillButton?.SetActive(true);
        }
    }

    private void StopShower()
    {
        HelicopterWaterParticles?.Stop();
        Sounds?.ShowerSound?.Stop();
        ShowerButton?.Set(false);
    }
}
