using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Garage.Fueling;

/// <summary>The fuel nozzle: it tips over when picked up (even when it cannot move yet) and settles into the fuel inlet.</summary>
public sealed class FuelHandleDrag : Drag<CarFueling>
{
    public override void OnPress()
    {
        Transform.TweenRotate(new Vector3(0f, 0f, -134f), 0.2f);
        base.OnPress();
    }

    public override void OnRelease()
    {
        Transform.TweenRotate(Vector3.Zero, 0.2f);
        base.OnRelease();
    }

    protected override bool IsTarget(SceneObject other) => other.CompareTag("fuelCover");

    protected override void Reached(BoxCollider target)
    {
        target.Enabled = false;
        Script?.FuelTheVehicle();
    }
}
