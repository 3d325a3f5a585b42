using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.Fires;

/// <summary>
/// The children and the fires are far apart: until the view is over the nearest spot still waiting, a big arrow at
/// the edge of the screen points the way to it, nudging toward it, and asks for the stick to be pushed that way.
/// </summary>
public sealed class NextSpotPointer : Component
{
    private const float EdgeX = 540f;
    /// <summary>How near the middle of the view (where the helicopter flies) a spot is once it is reached, in world units.</summary>
    private const float OverSpot = 1f;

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
        bool away = nearest != null && MathF.Abs(nearest.Transform.Position.X - cameraX) > OverSpot;
        Arrow.SceneObject.SetActive(away);
        if (!away)
        {
            return;
        }

        Vector3 way = nearest!.Transform.Position - camera.Transform.Position;
        float side = MathF.Sign(way.X);
        Shape?.Direction = new Vector2(side, 0f);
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
