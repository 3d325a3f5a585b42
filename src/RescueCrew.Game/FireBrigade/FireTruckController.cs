using System.Numerics;
using RescueCrew.Game.Driving;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FireBrigade;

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

    public List<SceneObject> fireTruckBtns = [];
    public List<Platform.Rendering.Sprite> fireTruckOnBtnSps = [];
    public List<Platform.Rendering.Sprite> fireTruckOffBtnSps = [];
    public List<bool> fireTruckBtnState = [];
    public SceneObject? waterShower;
    public SceneObject? ladder;
    public Transform? showerInPos;
    public Transform? showerOutPos;
    public Transform? ladderUpPos;
    public Transform? ladderDownPos;
    public SceneObject? waterBarObj;
    public Image? fuelBar;
    public Image? waterBar;
    public float fuelAmount;
    public float waterAmount;

    /// <summary>While a child climbs down, the ladder stays where it is whatever is pressed.</summary>
    public bool LadderLocked { get; set; }

    /// <summary>A gauge ran empty and its dialog is open; cleared by a refill.</summary>
    public bool HasFailed { get; private set; }

    private bool standingDown;

    private static SoundManager? Sounds => SoundManager.instance;

    private ShowerFBDrag? Nozzle => waterShower?.GetComponent<ShowerFBDrag>();

    public void ConsumeWater()
    {
        if (waterBar is { } bar)
        {
            Engine.Tweens.Kill(bar);
            bar.TweenFill(0f, waterAmount).SetEase(Ease.Linear).OnComplete(WaterEmpty);
        }
    }

    public void ConsumeFuel()
    {
        if (fuelBar is { } bar)
        {
            Engine.Tweens.Kill(bar);
            bar.TweenFill(0f, fuelAmount).SetEase(Ease.Linear).OnComplete(FuelEmpty);
        }
    }

    public void PauseWaterConsumption()
    {
        if (waterBar != null)
        {
            Engine.Tweens.Pause(waterBar);
        }
    }

    public void ResumeWaterConsumtion()
    {
        if (waterBarObj is { } gauge)
        {
            gauge.Transform.TweenScale(new Vector3(PulseScale, PulseScale, 1f), PulseSeconds).OnComplete(() =>
                gauge.Transform.TweenScale(Vector3.One, PulseSeconds));
        }

        if (waterBar != null && !HasFailed && !standingDown)
        {
            Engine.Tweens.Play(waterBar);
        }
    }

    /// <summary>The fuel is full again and runs from full for the whole time; the truck drives again.</summary>
    public void RefillFuel()
    {
        if (fuelBar != null)
        {
            fuelBar.FillAmount = 1f;
        }

        ConsumeFuel();
        CarryOn();
    }

    /// <summary>The water is full again, waiting for the next press of the nozzle; the fuel runs on and the truck drives again.</summary>
    public void RefillWater()
    {
        if (waterBar != null)
        {
            waterBar.FillAmount = 1f;
        }

        ConsumeWater();
        PauseWaterConsumption();
        if (fuelBar != null)
        {
            Engine.Tweens.Play(fuelBar);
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
        if (fireTruckBtnState.Count > HoseButton && fireTruckBtnState[HoseButton])
        {
            fireTruckBtnState[HoseButton] = false;
            ShowButton(HoseButton);
        }

        Hose(false);
    }

    /// <summary>After a climb: the ladder goes down and its button shows off, however it stood.</summary>
    public void LowerLadder()
    {
        if (fireTruckBtnState.Count <= LadderButton)
        {
            return;
        }

        Sounds?.PlayClickSound();
        fireTruckBtnState[LadderButton] = false;
        ShowButton(LadderButton);
        Ladder(false);
    }

    public void OnClickControllerBtn(int n)
    {
        if (n < 0 || n >= fireTruckBtns.Count || n >= fireTruckBtnState.Count || n >= fireTruckOnBtnSps.Count || n >= fireTruckOffBtnSps.Count)
        {
            Engine.Log.Warning($"The fire truck has no button {n}");
            return;
        }

        if (n == LadderButton && LadderLocked)
        {
            return;
        }

        Sounds?.PlayClickSound();
        bool on = !fireTruckBtnState[n];
        fireTruckBtnState[n] = on;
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

    private void ShowButton(int n)
    {
        if (n < fireTruckBtns.Count && fireTruckBtns[n].GetComponent<Image>() is { } picture)
        {
            picture.Sprite = fireTruckBtnState[n] ? fireTruckOnBtnSps[n] : fireTruckOffBtnSps[n];
        }
    }

    private void StopSpray()
    {
        Nozzle?.waterPar?.Stop();
        Sounds?.showerSound?.Stop();
        PauseWaterConsumption();
        if (fuelBar != null)
        {
            Engine.Tweens.Pause(fuelBar);
        }
    }

    private void Hose(bool on)
    {
        if (Nozzle is { } nozzle)
        {
            nozzle.is_dragable = on;
        }

        if (waterShower?.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = on;
        }

        if ((on ? showerInPos : showerOutPos) is { } place && waterShower != null)
        {
            waterShower.Transform.TweenMove(place.Position, NozzleSeconds);
        }

        if (on)
        {
            Engine.FindObjectOfType<IFireTruckHints>()?.HoseSwitchedOn();
        }
    }

    private void Ladder(bool up)
    {
        if (ladder == null || (up ? ladderUpPos : ladderDownPos) is not { } height)
        {
            return;
        }

        BoxCollider? box = ladder.GetComponent<BoxCollider>();
        Engine.Tweens.Kill(ladder.Transform);
        if (!up)
        {
            ladder.Transform.TweenMoveY(height.Position.Y, LadderSeconds);
            return;
        }

        // Off while it rises, so that a window sees the ladder only once it is fully up.
        if (box != null)
        {
            box.Enabled = false;
        }

        ladder.Transform.TweenMoveY(height.Position.Y, LadderSeconds).OnComplete(() =>
        {
            if (box != null)
            {
                box.Enabled = true;
            }
        });
        Engine.FindObjectOfType<IFireTruckHints>()?.LadderRaised();
    }

    private void WaterEmpty() => Fail(UiManager.instance?.levelFailedWaterDilogue);

    private void FuelEmpty() => Fail(UiManager.instance?.levelFailedFuelDilogue);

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
            truck.isActiveVehicle = false;
        }

        if (fireTruckBtnState.Count > HoseButton)
        {
            fireTruckBtnState[HoseButton] = true;
            OnClickControllerBtn(HoseButton);
        }

        if (dialog != null)
        {
            UiManager.instance?.OPEN_DIALOGUE(dialog);
        }
    }

    private void CarryOn()
    {
        HasFailed = false;
        if (Truck is { } truck)
        {
            truck.isActiveVehicle = true;
        }
    }

    private CarController? Truck => SceneObject.GetComponent<CarController>();
}
