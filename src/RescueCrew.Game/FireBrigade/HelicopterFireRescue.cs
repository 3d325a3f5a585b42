using System.Collections;
using System.Globalization;
using System.Numerics;
using RescueCrew.Game.Driving;
using RescueCrew.Game.Flow;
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

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// The helicopter fire fight over the lake: the child flies down to the lake to fill the water bag, then over the
/// burning woods drops the water on the fires; an empty bag sends the child back to the lake. Ten fires out
/// clear the mission; from the fifth on the skip is offered.
/// </summary>
public sealed class HelicopterFireRescue : SceneScript, IFireFight
{
    public const int MissionNumber = 6;
    public const int FiresToPutOut = 10;
    public const int FiresBeforeSkip = 5;
    public const float WoodsEnd = 100f;
    public const float TiltDegrees = 5f;
    public const float FillPerStep = 0.005f;
    public const float DrainPerSecond = 0.024f;

    // The box the filling helicopter stays in over the lake.
    public static readonly Vector2 LakeMin = new(-6f, -3.2f);
    public static readonly Vector2 LakeMax = new(6.6f, 3.7f);

    public CameraController? _cameraController;
    public Joystick? fillingJoystick;
    public Joystick? fireJoystick;
    public SceneObject? _fireExtinguishingMain;
    public SceneObject? _heliFillingMain;
    public SceneObject? helicopter;
    public ParticleSystem? heliWaterPar;
    public List<Fire> fireParticles = [];
    public SceneObject? indicator;
    public SceneObject? controller_1;
    public SceneObject? controller_2;
    public Image? waterFillBar;
    public Sprite? waterBagFullSp;
    public Sprite? waterBagEmptySp;
    public Image? fadingLayer;
    public SceneObject? reFillBtn;
    public SceneObject? showerBtn;
    public Sprite? showerOnSp;
    public Sprite? showerOffSp;
    public Text? fireCounter;
    public ParticleSystem? starCircularPar;
    public SceneObject? helicopter2;
    public SceneObject? waterBagHeli2;
    public Transform? heli2StartPoint;
    public Transform? heli2ScenePoint;
    public bool isController1 = true;
    public bool isShowerOn;

    /// <summary>The bag the fire-view helicopter carries: full while there is water in it.</summary>
    public SpriteRenderer? fireBag;

    /// <summary>The hand on the joystick showing the way down to the lake, with its spoken line.</summary>
    public SceneObject? lakeHint;

    /// <summary>The spoken numbers, one to ten, said as each fire goes out.</summary>
    public List<AudioSource> countLines = [];

    private readonly HelicopterFlight lakeFlight = new(LakeMin, LakeMax);
    private readonly HelicopterTilt tilt = new(TiltDegrees);
    private HelicopterFlight? woodsFlight;

    protected override Image? FadeLayer => fadingLayer;

    public float Fill => waterFillBar?.FillAmount ?? 0f;

    protected override void Start()
    {
        if (helicopter != null)
        {
            float height = helicopter.Transform.Position.Y;
            woodsFlight = new HelicopterFlight(new Vector2(0f, height), new Vector2(WoodsEnd, height));
        }

        fireParticles.ForEach(static f => f.Light());
        LoadWaterFillingView();
        Sounds?.bg_4?.Play();
        Sounds?.sirenSound?.Play();
        Sounds?.helicopterSound?.Play();
        Report("FBLevel", MissionNumber.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Fades to the lake and flies the filling helicopter in with its bag empty.</summary>
    public void LoadWaterFillingView()
    {
        reFillBtn?.SetActive(false);
        StartFade(1f, 0.1f)?.OnComplete(OpenLake);
    }

    protected override void Update()
    {
        if (isController1)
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
        if (isShowerOn)
        {
            heliWaterPar?.Stop();
            Sounds?.showerSound?.Stop();
            isShowerOn = false;
            ShowShower(showerOffSp);
        }
        else if (Fill > 0f)
        {
            heliWaterPar?.Play();
            Sounds?.showerSound?.Play();
            isShowerOn = true;
            ShowShower(showerOnSp);
            indicator?.SetActive(false);
        }
    }

    /// <summary>One physics step of the bag in the lake; true when this step filled it.</summary>
    public bool FillStep()
    {
        if (waterFillBar == null || waterFillBar.FillAmount >= 1f)
        {
            return false;
        }

        lakeHint?.SetActive(false);
        waterFillBar.FillAmount += FillPerStep;
        if (Sounds?.vaccumSound is { IsPlaying: false } vacuum)
        {
            vacuum.Play();
        }

        return waterFillBar.FillAmount >= 1f;
    }

    public void SwitchToFireExtinguishingView() => StartRoutine(ToTheWoods());

    public void AllFireExtinguished()
    {
        Sounds?.PlayAppreciationSound();
        if (Engine.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared) < MissionNumber)
        {
            Engine.Preferences.SetInt(PreferenceKeys.FireBrigadeLevelCleared, MissionNumber);
        }

        if (isShowerOn)
        {
            ShowerBtnPressed();
        }

        Sounds?.victory_sound?.Play();
        Sounds?.PlayConfeti_Par();
        StartRoutine(MoveOnAfter(1f));
    }

    /// <summary>A fire has gone out: the count shows it, and from the fifth on the skip is offered.</summary>
    public void FireCounted(int count)
    {
        starCircularPar?.Play();
        if (fireCounter != null)
        {
            fireCounter.Content = $"{count} / {FiresToPutOut}";
        }

        if (count >= 1 && count <= countLines.Count)
        {
            countLines[count - 1].Play();
        }

        if (count >= FiresBeforeSkip)
        {
            SkipButton()?.SetActive(true);
        }
    }

    private void OpenLake()
    {
        _fireExtinguishingMain?.SetActive(false);
        _heliFillingMain?.SetActive(true);
        if (_cameraController != null)
        {
            _cameraController.isFixedFollowing = false;
            _cameraController.Transform.Position = new Vector3(0f, 0f, -10f);
        }

        if (helicopter2 != null && heli2StartPoint != null)
        {
            helicopter2.Transform.LocalScale = heli2StartPoint.LocalScale;
            helicopter2.Transform.Position = heli2StartPoint.Position;
            helicopter2.SetActive(true);
        }

        if (waterBagHeli2 != null)
        {
            if (waterBagHeli2.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = true;
            }

            if (waterBagHeli2.GetComponent<SpriteRenderer>() is { } bag)
            {
                bag.Sprite = waterBagEmptySp;
            }
        }

        StartFade(0f, 0.5f)?.OnComplete(FlyIn);
    }

    private void FlyIn()
    {
        if (helicopter2 == null || heli2ScenePoint == null)
        {
            return;
        }

        helicopter2.Transform.TweenScale(heli2ScenePoint.LocalScale, 1f);
        helicopter2.Transform.TweenMove(heli2ScenePoint.Position, 1f).OnComplete(() =>
        {
            isController1 = true;
            controller_1?.SetActive(true);
            controller_2?.SetActive(false);
            reFillBtn?.SetActive(false);
            lakeHint?.SetActive(Fill < 1f);
        });
    }

    private IEnumerator ToTheWoods()
    {
        if (waterBagHeli2?.GetComponent<SpriteRenderer>() is { } bag)
        {
            bag.Sprite = waterBagFullSp;
        }

        yield return new WaitForSeconds(0.6f);
        yield return Fade(1f, 0.5f, 0.6f);
        if (_cameraController != null)
        {
            _cameraController.isFixedFollowing = true;
        }

        _fireExtinguishingMain?.SetActive(true);
        _heliFillingMain?.SetActive(false);
        controller_1?.SetActive(false);
        controller_2?.SetActive(true);
        if (fireBag != null)
        {
            fireBag.Sprite = waterBagFullSp;
        }

        isController1 = false;
        StartFade(0f, 0.5f);
    }

    private void FlyOverLake()
    {
        if (helicopter2 == null || controller_1 is not { ActiveInHierarchy: true })
        {
            return;
        }

        Vector2 push = fillingJoystick?.Direction ?? Vector2.Zero;
        Fly(helicopter2, lakeFlight, push);
    }

    private void FlyOverWoods()
    {
        if (helicopter == null || woodsFlight == null)
        {
            return;
        }

        // Only the sideways push flies over the woods: the helicopter keeps its height above the trees.
        float push = fireJoystick?.Direction.X ?? 0f;
        Fly(helicopter, woodsFlight, new Vector2(push, 0f));
        helicopter.Transform.GetChild(0).LocalEulerAngles = new Vector3(0f, 0f, tilt.Step(push, Engine.Time.DeltaTime));
        if (isShowerOn)
        {
            Drain();
        }
    }

    /// <summary>Glides the helicopter with the stick; the body bobs on its idle motion while the stick rests.</summary>
    private void Fly(SceneObject heli, HelicopterFlight flight, Vector2 push)
    {
        Animator? idle = heli.Transform.GetChild(0).SceneObject.GetComponent<Animator>();
        if (push == Vector2.Zero)
        {
            if (idle != null)
            {
                idle.Enabled = true;
            }

            return;
        }

        Vector3 from = heli.Transform.Position;
        Vector3 to = flight.Step(from, push, Engine.Time.DeltaTime);
        if (to != from)
        {
            heli.Transform.Position = to;
            if (idle != null)
            {
                idle.Enabled = false;
            }
        }
    }

    /// <summary>The bag empties by time, so that it lasts as long at any frame rate.</summary>
    private void Drain()
    {
        if (waterFillBar == null)
        {
            return;
        }

        if (waterFillBar.FillAmount > 0f)
        {
            waterFillBar.FillAmount = Math.Max(0f, waterFillBar.FillAmount - (DrainPerSecond * Engine.Time.DeltaTime));
        }

        if (waterFillBar.FillAmount <= 0f)
        {
            ShowerBtnPressed();
            if (fireBag != null)
            {
                fireBag.Sprite = waterBagEmptySp;
            }

            reFillBtn?.SetActive(true);
        }
    }

    private void ShowShower(Sprite? picture)
    {
        if (showerBtn?.GetComponent<Image>() is { } image)
        {
            image.Sprite = picture;
        }
    }

    /// <summary>The router's third button, the skip.</summary>
    private SceneObject? SkipButton() =>
        Engine.FindObjectOfType<UiButtonFunctions>() is { } router && router.Transform.ChildCount > 2 ? router.Transform.GetChild(2).SceneObject : null;
}
