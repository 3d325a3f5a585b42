using System.Numerics;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>
/// The hand that carries the nozzle to the nearest fire still burning, with its spoken line: shown while the hose is
/// on and the child is not spraying, gone once every fire is out. It ends a little short of the fire and under it,
/// where a held nozzle's water arcs into the flames.
/// </summary>
public sealed class NozzleHint : Component
{
    /// <summary>Where the nozzle is held for the water to reach the fire, from the fire.</summary>
    public static readonly Vector3 ShortOfTheFire = new(-2.2f, 0.2f, 0f);

    /// <summary>The truck stands still enough for the hose: below this speed, in world units a second.</summary>
    private const float Standing = 0.3f;

    public FireTruckController? Truck;
    public HintPath? Hand;

    /// <summary>What the hand asks: carry the nozzle to that fire, and keep it there while the fire burns.</summary>
    public Hint? Shape;
    public AudioSource? Line;
    public List<Fire> Fires = [];

    /// <summary>The point the hand carries the nozzle to, kept short of the fire aimed at.</summary>
    public Transform? AimSpot;

    private Fire? aimed;

    protected override void Start() => Shape?.HoldWhile = () => aimed is { IsOut: false } && Truck is { HasFailed: false };

    protected override void Update()
    {
        if (Hand == null || Truck?.WaterShower?.GetComponent<NozzleDrag>() is not { } nozzle)
        {
            return;
        }

        Fire? nearest = NearestBurning(nozzle.Transform.Position.X);
        bool standing = Truck.SceneObject.GetComponent<CarController>() is not { } car || MathF.Abs(car.Speed) < Standing;
        bool show = nearest != null && standing && InView(nearest) && nozzle.IsDraggable && !nozzle.IsSpraying && !Truck.HasFailed;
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
            aimed = nearest;
        }

        if (aimed != null && AimSpot != null)
        {
            AimSpot.Position = aimed.Transform.Position + ShortOfTheFire;
            (Hand.From, Hand.To) = (nozzle.Transform, AimSpot);
            Shape?.Touch = nozzle.Transform;
            Shape?.Goal = AimSpot;
        }
    }

    /// <summary>The hand points only at a fire the child can see: one still out of sight is a house with no fire on the screen.</summary>
    /// <summary>Fires still burn, all of them behind <paramref name="x"/> and none in sight.</summary>
    public bool AllBehind(float x)
    {
        bool any = false;
        foreach (Fire fire in Fires)
        {
            if (fire.IsOut)
            {
                continue;
            }

            if (fire.Transform.Position.X > x || InView(fire))
            {
                return false;
            }

            any = true;
        }

        return any;
    }

    /// <summary>Whether a fire still burns where the child can see it: the truck should stand there.</summary>
    public bool AnyFireInView()
    {
        foreach (Fire fire in Fires)
        {
            if (!fire.IsOut && InView(fire))
            {
                return true;
            }
        }

        return false;
    }

    public bool InView(Fire fire)
    {
        if (Camera.Main(Engine) is not { } camera)
        {
            return true;
        }

        float halfView = camera.OrthographicSize * ViewScreen.DesignWidth / ViewScreen.DesignHeight;
        return MathF.Abs(fire.Transform.Position.X - camera.Transform.Position.X) < halfView - 0.5f;
    }

    private Fire? NearestBurning(float x)
    {
        Fire? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        foreach (Fire fire in Fires)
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
