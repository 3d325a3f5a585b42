using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// Shows the child the pedal to press next while nothing happens: once the driving controls are shown, the vehicle
/// stands and no pedal is held for a moment, the pedal breathes under its hint, a tapping hand with the spoken line
/// that names it. It points at the gas, or at the reverse pedal when the place to reach lies behind or the way ahead is
/// blocked, and also shows while the child pushes into something that does not give. It stays away while a parking
/// bar fills, when standing still is right, and while the scene points at something else to do.
/// </summary>
public sealed class PedalHint : Component
{
    private const float FirstWait = 1.5f;
    private const float LaterWait = 4f;
    private const float BreathSeconds = 1.2f;
    private const float BreathDepth = 0.07f;
    private const float Standing = 0.3f;

    /// <summary>How far a held vehicle must get, in world units, to count as moving on.</summary>
    private const float StuckReach = 0.5f;

    public MainController? Main;

    /// <summary>The gas pedal.</summary>
    public Transform? Pedal;

    /// <summary>The reverse pedal, the way on when the place lies behind or something stands in the way ahead.</summary>
    public Transform? ReversePedal;

    /// <summary>The hand over the pedal and its line, shown with the breathing; it moves to the pedal it points at.</summary>
    public SceneObject? Hint;

    /// <summary>Whether the place the driven vehicle must reach lies behind it; set by a scene with such places.</summary>
    public Func<CarController, bool>? IsPlaceBehind;

    // Kept from frame to frame, so that looking for other hints leaves no garbage.
    private readonly List<SpokenHint> spokenHints = [];
    private readonly List<SpriteRenderer> pictures = [];
    private readonly List<Image> images = [];
    private float idle;
    private bool drivenOnce;

    // Where the vehicle has stayed near lately, and for how long a pedal that moves it has been held there.
    private float stayedAt;
    private float heldFor;

    // The way the vehicle was pushed there without getting on, until it leaves: +1 ahead, -1 behind, 0 none.
    private int blocked;

    /// <summary>The pedal the hint points at now.</summary>
    public Transform? PointedPedal => Hint?.Transform.Parent;

    protected override void Update()
    {
        CarController? vehicle = Main?.Vehicle;
        drivenOnce |= vehicle is { IsAcceleratorPressed: true };
        idle = Waiting() ? idle + Time.DeltaTime : 0f;
        FollowThePushing(vehicle);
        PointAt(WayOn(vehicle));
        Show((idle >= (drivenOnce ? LaterWait : FirstWait) || heldFor >= FirstWait) && !AnotherHintShows());
        if (Hint is { ActiveSelf: true })
        {
            float breath = 1f + (BreathDepth * MathF.Sin((float)Time.FrameTime * MathF.Tau / BreathSeconds));
            PointedPedal?.LocalScale = new Vector3(breath, breath, 1f);
        }
    }

    protected override void OnDisable() => Show(false);

    /// <summary>The controls are there to use, and the vehicle stands with no pedal held and no parking bar filling.</summary>
    private bool Waiting() =>
        ControlsInUse(out CarController? vehicle) && !vehicle.IsAcceleratorPressed && !vehicle.IsBrakePressed && MathF.Abs(vehicle.Speed) < Standing;

    private bool ControlsInUse([NotNullWhen(true)] out CarController? vehicle)
    {
        vehicle = Main?.Vehicle;
        return vehicle != null
            && Main!.ControlsUi is { ActiveInHierarchy: true }
            && Pedal is { SceneObject.ActiveInHierarchy: true }
            && Main.ParkingProgObject is not { ActiveInHierarchy: true };
    }

    /// <summary>
    /// A vehicle held on a pedal that stays where it is (it may shove and bounce a little against what stops it) is
    /// blocked that way, until it gets away from there. One the scene holds still itself is not.
    /// </summary>
    private void FollowThePushing(CarController? vehicle)
    {
        float x = vehicle?.Transform.Position.X ?? 0f;
        if (vehicle == null || MathF.Abs(x - stayedAt) > StuckReach)
        {
            (stayedAt, heldFor, blocked) = (x, 0f, 0);
        }
        else if (ControlsInUse(out _) && vehicle is { IsAcceleratorPressed: true, IsActiveVehicle: true })
        {
            heldFor += Time.DeltaTime;
            if (heldFor >= FirstWait)
            {
                blocked = vehicle.IsReverseGear ? -1 : 1;
            }
        }
        else
        {
            heldFor = 0f;
        }
    }

    /// <summary>Reverse when the vehicle is stuck ahead or has gone past its place, unless it is stuck behind too.</summary>
    private Transform? WayOn(CarController? vehicle)
    {
        bool back = blocked > 0 || (blocked == 0 && vehicle != null && IsPlaceBehind?.Invoke(vehicle) == true);
        return back ? ReversePedal ?? Pedal : Pedal;
    }

    /// <summary>Moves the hand to the pedal; its line names the gas pedal, so it is said there only.</summary>
    private void PointAt(Transform? pedal)
    {
        if (Hint == null || pedal == null || Hint.Transform.Parent == pedal)
        {
            return;
        }

        Show(false);
        Hint.Transform.SetParent(pedal, keepWorldPosition: false);
        if (Hint.GetComponent<SpokenHint>() is { } line)
        {
            line.Enabled = pedal == Pedal;
        }

        if (Hint.GetComponent<Hint>() is { } shape)
        {
            (shape.Control, shape.Touch) = (pedal == Pedal ? "gas" : "reverse", pedal);
        }
    }

    /// <summary>The game's hints show its hand or speak their line: one shown elsewhere is what the child does next.</summary>
    private bool AnotherHintShows()
    {
        Engine.FindObjectsOfType(spokenHints);
        foreach (SpokenHint spoken in spokenHints)
        {
            if (spoken.SceneObject != Hint)
            {
                return true;
            }
        }

        Engine.FindObjectsOfType(pictures);
        foreach (SpriteRenderer picture in pictures)
        {
            if (picture.Sprite == Pictures.HintHand)
            {
                return true;
            }
        }

        Engine.FindObjectsOfType(images);
        foreach (Image image in images)
        {
            if (image.Sprite == Pictures.HintHand && (Hint == null || !image.Transform.IsChildOf(Hint.Transform)))
            {
                return true;
            }
        }

        return false;
    }

    private void Show(bool on)
    {
        if (Hint == null || Hint.ActiveSelf == on)
        {
            return;
        }

        Hint.SetActive(on);
        if (!on)
        {
            PointedPedal?.LocalScale = Vector3.One;
        }
    }
}
