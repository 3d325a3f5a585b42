using System.Numerics;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>
/// The hand that carries the nozzle to the nearest fire still burning, with its spoken line: shown while the hose is
/// on and the child is not spraying, gone once every fire is out. Nearest as the water flies, so that of two fires one
/// above the other it shows the lower, which the water meets first.
/// </summary>
public sealed class NozzleHint : Component
{
    public FireTruckController? Truck;
    public HintPath? Hand;
    public AudioSource? Line;
    public List<Fire> Fires = [];

    protected override void Update()
    {
        if (Hand == null || Truck?.WaterShower?.GetComponent<NozzleDrag>() is not { } nozzle)
        {
            return;
        }

        Fire? nearest = NearestBurning(nozzle.Transform.Position);
        bool show = nearest != null && nozzle.IsDraggable && !nozzle.IsSpraying && !Truck.HasFailed;
        if (Hand.SceneObject.ActiveSelf != show)
        {
            Hand.SceneObject.SetActive(show);
            if (show)
            {
                Line?.Play();
            }
        }

        if (show)
        {
            (Hand.From, Hand.To) = (nozzle.Transform, nearest!.Transform);
        }
    }

    private Fire? NearestBurning(Vector3 from)
    {
        Fire? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        foreach (Fire fire in Fires)
        {
            float distance = Vector3.Distance(fire.Transform.Position, from);
            if (!fire.IsOut && distance < nearestDistance)
            {
                nearest = fire;
                nearestDistance = distance;
            }
        }

        return nearest;
    }
}
