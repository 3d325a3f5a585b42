using System.Numerics;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>
/// Makes the drivable fire truck a working one: the fuel gauge that runs from the truck's start, the water gauge that
/// runs only while the nozzle is held, the control panel's ladder (0) and hose (1) buttons, and the one way an
/// attempt fails: a gauge running empty stops the spray, both gauges and the truck, and opens that gauge's dialog.
/// </summary>
public sealed class FireTruckController : Component
{
    public const int LadderButton = 0;
    public const int HoseButton = 1;

    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.25f;
    private const float NozzleSeconds = 0.5f;
    private const float LadderSeconds = 1f;
    private const float LockedShakeSeconds = 0.4f;
    private const float LockedShakeDegrees = 12f;

    public List<SceneObject> FireTruckButtons = [];
    public List<Platform.Rendering.Sprite> FireTruckOnButtonSprites = [];
    public List<Platform.Rendering.Sprite> FireTruckOffButtonSprites = [];
    public List<bool> FireTruckButtonState = [];
    public SceneObject? WaterShower;
    public SceneObject? LadderArm;
    public Transform? ShowerInPosition;
    public Transform? ShowerOutPosition;
    public Transform? LadderUpPosition;
    public Transform? LadderDownPosition;
    public SceneObject? WaterBarObject;
    public Image? FuelBar;
    public Image? WaterBar;
    /// <summary>The mission that shows its hints when the hose or the ladder is first switched on.</summary>
    public IFireTruckHints? Hints { get; set; }

    public float FuelAmount;
    public float WaterAmount;

    /// <summary>While a child climbs down, the ladder stays where it is whatever is pressed.</summary>
    public bool LadderLocked { get; set; }

    /// <summary>A gauge ran empty and its dialog is open; cleared by a refill.</summary>
    public bool HasFailed { get; private set; }

    private bool standingDown;

    private SoundManager? Sounds => Engine.Sounds;

    private NozzleDrag? Nozzle => WaterShower?.GetComponent<NozzleDrag>();

    public void ConsumeWater()
    {
        if (WaterBar is { } bar)
        {
            Engine.Tweens.Kill(bar);
            bar.TweenFill(0f, WaterAmount).SetEase(Ease.Linear).OnComplete(WaterEmpty);
        }
    }

    public void ConsumeFuel()
    {
        if (FuelBar is { } bar)
        {
            Engine.Tweens.Kill(bar);
            bar.TweenFill(0f, FuelAmount).SetEase(Ease.Linear).OnComplete(FuelEmpty);
        }
    }

    public void PauseWaterConsumption()
    {
        if (WaterBar != null)
        {
            Engine.Tweens.Pause(WaterBar);
        }
    }

    public void ResumeWaterConsumption()
    {
        if (WaterBarObject is { } gauge)
        {
            gauge.Transform.TweenScale(new Vector3(PulseScale, PulseScale, 1f), PulseSeconds).OnComplete(() =>
                gauge.Transform.TweenScale(Vector3.One, PulseSeconds));
        }

        if (WaterBar != null && !HasFailed && !standingDown)
        {
            Engine.Tweens.Play(WaterBar);
        }
    }

    /// <summary>The fuel is full again and runs from full for the whole time; the truck drives again.</summary>
    public void RefillFuel()
    {
        if (FuelBar != null)
        {
            FuelBar.FillAmount = 1f;
        }

        ConsumeFuel();
        CarryOn();
    }

    /// <summary>The water is full again, waiting for the next press of the nozzle; the fuel runs on and the truck drives again.</summary>
    public void RefillWater()
    {
        if (WaterBar != null)
        {
            WaterBar.FillAmount = 1f;
        }

        ConsumeWater();
        PauseWaterConsumption();
        if (FuelBar != null)
        {
            Engine.Tweens.Play(FuelBar);
        }

        CarryOn();
    }

    /// <summary>
    /// The last fire is out: the spray stops, the hose goes away, and the gauges stop, so that a mission won cannot
    /// fail while it celebrates.
    /// </summary>
    public void StandDown()
    {
        standingDown = true;
        StopSpray();
        if (FireTruckButtonState.Count > HoseButton && FireTruckButtonState[HoseButton])
        {
            FireTruckButtonState[HoseButton] = false;
            ShowButton(HoseButton);
        }

        Hose(false);
    }

    /// <summary>After a climb: the ladder goes down and its button shows off, however it stood.</summary>
    public void LowerLadder()
    {
        if (FireTruckButtonState.Count <= LadderButton)
        {
            return;
        }

        Sounds?.PlayClickSound();
        FireTruckButtonState[LadderButton] = false;
        ShowButton(LadderButton);
        Ladder(false);
    }

    public void OnClickControllerBtn(int n)
    {
        if (n < 0 || n >= FireTruckButtons.Count || n >= FireTruckButtonState.Count || n >= FireTruckOnButtonSprites.Count || n >= FireTruckOffButtonSprites.Count)
        {
            Engine.Log.Warning($"The fire truck has no button {n}");
            return;
        }

        if (n == LadderButton && LadderLocked)
        {
            AnswerLocked(FireTruckButtons[n]);
            return;
        }

        Sounds?.PlayClickSound();
        bool on = !FireTruckButtonState[n];
        FireTruckButtonState[n] = on;
        ShowButton(n);

        if (n == HoseButton)
        {
            Hose(on);
        }
        else if (n == LadderButton)
        {
            Ladder(on);
        }
    }

    protected override void Start()
    {
        ConsumeWater();
        PauseWaterConsumption();
        ConsumeFuel();
    }

    /// <summary>A locked button still answers the press, a click and a shake, so the child knows it was heard.</summary>
    private void AnswerLocked(SceneObject button)
    {
        Sounds?.PlayClickSound();
        Engine.Tweens.Kill(button.Transform, complete: true);
        button.Transform.TweenShakeRotation(LockedShakeSeconds, new Vector3(0f, 0f, LockedShakeDegrees));
    }

    private void ShowButton(int n)
    {
        if (n < FireTruckButtons.Count && FireTruckButtons[n].GetComponent<Image>() is { } picture)
        {
            picture.Sprite = FireTruckButtonState[n] ? FireTruckOnButtonSprites[n] : FireTruckOffButtonSprites[n];
        }
    }

    private void StopSpray()
    {
        Nozzle?.WaterParticles?.Stop();
        Sounds?.ShowerSound?.Stop();
        PauseWaterConsumption();
        if (FuelBar != null)
        {
            Engine.Tweens.Pause(FuelBar);
        }
    }

    private void Hose(bool on)
    {
        if (Nozzle is { } nozzle)
        {
            nozzle.IsDraggable = on;
        }

        if (WaterShower?.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = on;
        }

        if ((on ? ShowerInPosition : ShowerOutPosition) is { } place && WaterShower != null)
        {
            WaterShower.Transform.TweenMove(place.Position, NozzleSeconds);
        }

        if (on)
        {
            Hints?.HoseSwitchedOn();
        }
    }

    private void Ladder(bool up)
    {
        if (LadderArm == null || (up ? LadderUpPosition : LadderDownPosition) is not { } height)
        {
            return;
        }

        BoxCollider? box = LadderArm.GetComponent<BoxCollider>();
        Engine.Tweens.Kill(LadderArm.Transform);
        if (!up)
        {
            LadderArm.Transform.TweenMoveY(height.Position.Y, LadderSeconds);
            return;
        }

        // Off while it rises, so that a window sees the ladder only once it is fully up.
        if (box != null)
        {
            box.Enabled = false;
        }

        LadderArm.Transform.TweenMoveY(height.Position.Y, LadderSeconds).OnComplete(() =>
        {
            if (box != null)
            {
                box.Enabled = true;
            }
        });
        Hints?.LadderRaised();
    }

    private void WaterEmpty() => Fail(Engine.Overlay?.LevelFailedWaterDialogue);

    private void FuelEmpty() => Fail(Engine.Overlay?.LevelFailedFuelDialogue);

    /// <summary>Everything that ran stops, once, and one dialog opens: the other gauge waits for the refill.</summary>
    private void Fail(SceneObject? dialog)
    {
        if (HasFailed || standingDown)
        {
            return;
        }

        HasFailed = true;
        StopSpray();

        if (Truck is { } truck)
        {
            truck.AcceleratorUp();
            truck.IsActiveVehicle = false;
        }

        if (FireTruckButtonState.Count > HoseButton)
        {
            FireTruckButtonState[HoseButton] = true;
            OnClickControllerBtn(HoseButton);
        }

        if (dialog != null)
        {
            Engine.Overlay?.OpenDialogue(dialog);
        }
    }

    private void CarryOn()
    {
        HasFailed = false;
        if (Truck is { } truck)
        {
            truck.IsActiveVehicle = true;
        }
    }

    private CarController? Truck => SceneObject.GetComponent<CarController>();
}
