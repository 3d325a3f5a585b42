using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Garage.Fueling;

/// <summary>The water nozzle of the hydrant: it turns upright while carried and settles into the water inlet.</summary>
public sealed class WaterHandleDrag : Drag<CarFueling>
{
    protected override bool IsTarget(SceneObject other) => other.CompareTag("waterCover");

    protected override void Reached(BoxCollider target)
    {
        target.Enabled = false;
        Script?.WaterTheVehicle();
    }

    protected override void Picked() => Transform.TweenRotate(new Vector3(0f, 0f, 90f), 0.2f);

    protected override void LetGo() => Transform.TweenRotate(Vector3.Zero, 0.2f);
}
