using RescueCrew.Game.Kits.Fires;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Kits.Hints;

/// <summary>
/// Shows a hint while what does the work (the helicopter's ladder, its water) is over a spot that still waits, and the
/// hint's action is wanted: over every child and every fire in turn, not only the first.
/// </summary>
public sealed class OverSpotHint : Component
{
    public Transform? Over;

    /// <summary>How far to either side of a spot still counts as over it, in world units.</summary>
    public float Reach = 1f;

    public List<IWaitingSpot> Waiting = [];
    public SceneObject? Hint;

    /// <summary>Whether the hint's action is wanted now (the ladder is up); null for always.</summary>
    public Func<bool>? Wanted;

    protected override void LateUpdate()
    {
        bool show = Over != null && (Wanted?.Invoke() ?? true) && OverAWaitingSpot(Over.Position.X);
        if (Hint != null && Hint.ActiveSelf != show)
        {
            Hint.SetActive(show);
        }
    }

    private bool OverAWaitingSpot(float x)
    {
        foreach (IWaitingSpot spot in Waiting)
        {
            if (spot.IsWaiting && MathF.Abs(spot.Transform.Position.X - x) < Reach)
            {
                return true;
            }
        }

        return false;
    }
}
