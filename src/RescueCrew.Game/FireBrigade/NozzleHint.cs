using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// The hand that carries the nozzle to the nearest fire still burning, with its spoken line: shown while the hose is
/// on and the child is not spraying, gone once every fire is out.
/// </summary>
public sealed class NozzleHint : Component
{
    public FireTruckController? truck;
    public HintPath? hand;
    public AudioSource? line;
    public List<Fire> fires = [];

    protected override void Update()
    {
        if (hand == null || truck?.waterShower?.GetComponent<ShowerFBDrag>() is not { } nozzle)
        {
            return;
        }

        Fire? nearest = NearestBurning(nozzle.Transform.Position.X);
        bool show = nearest != null && nozzle.is_dragable && !nozzle.IsSpraying && !truck.HasFailed;
        if (hand.SceneObject.ActiveSelf != show)
        {
            hand.SceneObject.SetActive(show);
            if (show)
            {
                line?.Play();
            }
        }

        if (show)
        {
            (hand.from, hand.to) = (nozzle.Transform, nearest!.Transform);
        }
    }

    private Fire? NearestBurning(float x)
    {
        Fire? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        foreach (Fire fire in fires)
        {
            float distance = Math.Abs(fire.Transform.Position.X - x);
            if (!fire.IsOut && distance < nearestDistance)
            {
                nearest = fire;
                nearestDistance = distance;
            }
        }

        return nearest;
    }
}
