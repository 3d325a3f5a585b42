using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// Shows the child when to stop: while the scene asks for something that is done standing (a hose to switch on, a
/// ladder to raise) or the vehicle is where the scene wants it, and it still rolls with no pedal held, a hand taps the
/// brake, and it asks to be held until the vehicle stands.
/// </summary>
public sealed class BrakeHint : Component
{
    private const float Standing = 0.05f;

    public MainController? Main;

    /// <summary>The hand on the brake pedal.</summary>
    public SceneObject? Hint;

    /// <summary>Whether the vehicle is where the scene wants it to stop (a fire in sight); null when only other hints say so.</summary>
    public Func<bool>? StopWanted;

    // Kept from frame to frame, so that looking for other hints leaves no garbage.
    private readonly List<Hint> shown = [];

    protected override void Start() => Hint?.GetComponent<Hint>()?.HoldWhile = Rolling;

    protected override void Update()
    {
        bool show = Main is { Vehicle: { IsAcceleratorPressed: false, IsBrakePressed: false } }
            && Main.ControlsUi is { ActiveInHierarchy: true }
            && Rolling()
            && (SomethingToDoStanding() || StopWanted?.Invoke() == true);
        if (Hint != null && Hint.ActiveSelf != show)
        {
            Hint.SetActive(show);
        }
    }

    protected override void OnDisable() => Hint?.SetActive(false);

    private bool Rolling() => Main?.Vehicle is { } vehicle && MathF.Abs(vehicle.Speed) > Standing;

    /// <summary>Another hint than the pedals' asks for a touch or a carry: that is done standing.</summary>
    private bool SomethingToDoStanding()
    {
        Engine.FindObjectsOfType(shown);
        foreach (Hint other in shown)
        {
            if (other.SceneObject != Hint && other.Kind != HintKind.Steer && other.IsShown)
            {
                return true;
            }
        }

        return false;
    }
}
