using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Missions.BurningStreet;

/// <summary>
/// Leads the truck to each child still waiting at a window: says when the ladder is near enough to stop, shows the
/// ladder button once the truck stands under the window with its ladder down, and tells when a window lies behind.
/// </summary>
public sealed class LadderSpotHint : Component
{
    /// <summary>How far from a window the ladder still reaches it, in world units.</summary>
    private const float Reach = 0.8f;

    /// <summary>How far ahead of a window the brake is asked for.</summary>
    private const float Slowing = 3f;

    private const float Standing = 0.05f;

    public FireTruckController? Truck;
    public MainController? Main;
    public List<KidRescuePoint> Windows = [];

    /// <summary>The hand on the ladder button.</summary>
    public SceneObject? Hint;

    private float LadderX => Truck?.LadderArm?.Transform.Position.X ?? float.NaN;

    /// <summary>A child waits within a short way of the ladder: the truck should stop here.</summary>
    public bool NearAWindow() => Nearest(LadderX) is { } window && MathF.Abs(window.Transform.Position.X - LadderX) < Slowing;

    /// <summary>The truck stands near a waiting child but short of it: a little more gas brings the ladder under the window.</summary>
    public bool ShortOfAWindow() => Offset() is > 0f and var d && d >= Reach && (d < Slowing || !AnyWaitingBehind());

    /// <summary>The truck stands past a waiting child, or every child still waiting is behind it: back up.</summary>
    public bool PastAWindow() => Offset() is < 0f and var d && -d >= Reach && (-d < Slowing || !AnyWaitingAhead());

    /// <summary>
    /// Whether the ladder still has a way to go to the window: the pedal is let go a little before, as the truck rolls
    /// on after it and a child lets go late.
    /// </summary>
    public bool OnTheWay() => Offset() is { } d && MathF.Abs(d) > (Reach / 2f) + (MathF.Abs(Main?.Vehicle?.Speed ?? 0f) * 1.1f);

    /// <summary>The ladder is within reach of a child still waiting.</summary>
    public bool UnderAWindow() => Nearest(LadderX) is { } window && MathF.Abs(window.Transform.Position.X - LadderX) < Reach;

    protected override void Update()
    {
        bool ladderDown = Truck is { } truck && truck.FireTruckButtonState.Count > FireTruckController.LadderButton && !truck.FireTruckButtonState[FireTruckController.LadderButton];
        bool show = ladderDown && Main?.Vehicle is { } vehicle && MathF.Abs(vehicle.Speed) < Standing && UnderAWindow();
        if (Hint != null && Hint.ActiveSelf != show)
        {
            Hint.SetActive(show);
        }
    }

    /// <summary>How far the nearest waiting child's window lies ahead of the ladder (behind when less than 0); null when none waits.</summary>
    private float? Offset() => Nearest(LadderX) is { } window ? window.Transform.Position.X - LadderX : null;

    private bool AnyWaitingAhead() => AnyWaiting(ahead: true);

    private bool AnyWaitingBehind() => AnyWaiting(ahead: false);

    private bool AnyWaiting(bool ahead)
    {
        float x = LadderX;
        foreach (KidRescuePoint window in Windows)
        {
            if (!window.IsRescued && (window.Transform.Position.X > x) == ahead)
            {
                return true;
            }
        }

        return false;
    }

    private KidRescuePoint? Nearest(float x)
    {
        KidRescuePoint? nearest = null;
        foreach (KidRescuePoint window in Windows)
        {
            if (!window.IsRescued && (nearest == null || MathF.Abs(window.Transform.Position.X - x) < MathF.Abs(nearest.Transform.Position.X - x)))
            {
                nearest = window;
            }
        }

        return nearest;
    }
}
