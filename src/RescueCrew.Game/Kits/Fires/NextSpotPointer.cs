using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.Fires;

/// <summary>
/// The children and the fires are far apart: while the nearest spot still waiting is out of sight, a big arrow at
/// the edge of the screen points the way to it, nudging toward it.
/// </summary>
public sealed class NextSpotPointer : Component
{
    private const float EdgeX = 540f;
    private const float InSightMargin = 1.5f;

    public RectTransform? Arrow;

    /// <summary>What the arrow asks, kept pointing the way it points.</summary>
    public Hint? Shape;
    public List<IWaitingSpot> Waiting = [];

    protected override void LateUpdate()
    {
        if (Arrow == null || Camera.Main(Engine) is not { } camera)
        {
            return;
        }

        float cameraX = camera.Transform.Position.X;
        IWaitingSpot? nearest = NearestWaiting(cameraX);
        float halfView = camera.OrthographicSize * ViewScreen.DesignWidth / ViewScreen.DesignHeight;
        bool outOfSight = nearest != null && MathF.Abs(nearest.Transform.Position.X - cameraX) > halfView - InSightMargin;
        Arrow.SceneObject.SetActive(outOfSight);
        if (!outOfSight)
        {
            return;
        }

        Vector3 way = nearest!.Transform.Position - camera.Transform.Position;
        float side = MathF.Sign(way.X);
        Shape?.Direction = Vector2.Normalize(new Vector2(way.X, way.Y));
        float nudge = 18f * MathF.Abs(MathF.Sin((float)Engine.Time.FrameTime * 4f));
        Arrow.AnchoredPosition = new Vector2(side * (EdgeX - 18f + nudge), Arrow.AnchoredPosition.Y);
        Arrow.Transform.LocalRotation = Angles.FromZ(side > 0f ? 0f : 180f);
    }

    private IWaitingSpot? NearestWaiting(float x)
    {
        IWaitingSpot? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        foreach (IWaitingSpot spot in Waiting)
        {
            float distance = MathF.Abs(spot.Transform.Position.X - x);
            if (spot.IsWaiting && distance < nearestDistance)
            {
                nearest = spot;
                nearestDistance = distance;
            }
        }

        return nearest;
    }
}
