using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// A vehicle stands short of where it is wanted, or past it: a hand on the pedal that takes it there (gas or reverse)
/// asks for the pedal to be held until the place is reached, where the scene's own hint takes over.
/// </summary>
public sealed class ToThePlaceHint : Component
{
    private const float Standing = 0.3f;

    public MainController? Main;

    /// <summary>The hand on the pedal.</summary>
    public SceneObject? Hint;

    /// <summary>Whether the place lies that pedal's way now.</summary>
    public Func<bool>? ThatWay;

    /// <summary>Whether the vehicle has come back far enough.</summary>
    public Func<bool>? Reached;

    protected override void Start() => Hint?.GetComponent<Hint>()?.HoldWhile = () => Reached?.Invoke() != true;

    protected override void Update()
    {
        bool show = Main is { Vehicle: { IsAcceleratorPressed: false, IsBrakePressed: false } vehicle } driving
            && driving.ControlsUi is { ActiveInHierarchy: true }
            && MathF.Abs(vehicle.Speed) < Standing
            && ThatWay?.Invoke() == true;
        if (Hint != null && Hint.ActiveSelf != show)
        {
            Hint.SetActive(show);
        }
    }

    protected override void OnDisable() => Hint?.SetActive(false);
}
