using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// The children wait far apart: while the nearest one still waiting is out of sight, a big arrow at the edge of
/// the screen points the way to it, nudging toward it.
/// </summary>
public sealed class NextChildPointer : Component
{
    private const float EdgeX = 540f;
    private const float InSightMargin = 1.5f;

    public RectTransform? arrow;
    public List<KidsHeliRescuePoint> waiting = [];

    protected override void LateUpdate()
    {
        if (arrow == null || Camera.Main(Engine) is not { } camera)
        {
            return;
        }

        float cameraX = camera.Transform.Position.X;
        KidsHeliRescuePoint? nearest = waiting
            .Where(static p => p.SceneObject.GetComponent<BoxCollider>() is { Enabled: true })
            .MinBy(p => MathF.Abs(p.Transform.Position.X - cameraX));
        float halfView = camera.OrthographicSize * ViewScreen.DesignWidth / ViewScreen.DesignHeight;
        bool outOfSight = nearest != null && MathF.Abs(nearest.Transform.Position.X - cameraX) > halfView - InSightMargin;
        arrow.SceneObject.SetActive(outOfSight);
        if (!outOfSight)
        {
            return;
        }

        float side = MathF.Sign(nearest!.Transform.Position.X - cameraX);
        float nudge = 18f * MathF.Abs(MathF.Sin((float)Engine.Time.FrameTime * 4f));
        arrow.AnchoredPosition = new Vector2(side * (EdgeX - 18f + nudge), arrow.AnchoredPosition.Y);
        arrow.Transform.LocalRotation = Angles.FromZ(side > 0f ? 0f : 180f);
    }
}
