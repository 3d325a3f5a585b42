using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>
/// A truck that drove past the fires stands where none is in sight: a hand on the reverse pedal takes it back until a
/// fire still burning comes into view, where the nozzle's hand takes over.
/// </summary>
public sealed class BackToTheFireHint : Component
{
    private const float Standing = 0.3f;

    public MainController? Main;
    public NozzleHint? Nozzle;

    /// <summary>The hand on the reverse pedal.</summary>
    public SceneObject? Hint;

    protected override void Start() => Hint?.GetComponent<Hint>()?.HoldWhile = () => Nozzle?.AnyFireInView() != true;

    protected override void Update()
    {
        bool show = Main is { Vehicle: { IsAcceleratorPressed: false, IsBrakePressed: false } vehicle } driving
            && driving.ControlsUi is { ActiveInHierarchy: true }
            && MathF.Abs(vehicle.Speed) < Standing
            && Nozzle?.Truck is { HasFailed: false }
            && OnlyBehind(vehicle.Transform.Position.X);
        if (Hint != null && Hint.ActiveSelf != show)
        {
            Hint.SetActive(show);
        }
    }

    protected override void OnDisable() => Hint?.SetActive(false);

    /// <summary>Fires still burn, all of them behind the truck and none in sight.</summary>
    private bool OnlyBehind(float truckX)
    {
        bool any = false;
        foreach (Fire fire in Nozzle!.Fires)
        {
            if (fire.IsOut)
            {
                continue;
            }

            if (fire.Transform.Position.X > truckX || Nozzle.InView(fire))
            {
                return false;
            }

            any = true;
        }

        return any;
    }
}
