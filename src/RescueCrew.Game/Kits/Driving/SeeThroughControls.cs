using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// Keeps what the child must see in sight under the driving controls: a control drawn over one of the sights turns
/// see-through at once while it lies there, and comes back slowly once the way is clear. It still answers a press,
/// so a child holding the pedal as a mark passes under it keeps driving.
/// </summary>
public sealed class SeeThroughControls : Component
{
    public const float SeeThroughAlpha = 0.35f;
    private const float ComeBackPerSecond = 2f;

    /// <summary>The group of the controls: every widget in it that takes a press is one of them.</summary>
    public SceneObject? Controls;

    /// <summary>What must stay in sight while it is shown.</summary>
    public List<SpriteRenderer> Sights = [];

    private readonly List<Graphic> controls = [];

    protected override void Start()
    {
        if (Controls != null)
        {
            controls.AddRange(Controls.GetComponentsInChildren<Graphic>(includeInactive: true).Where(g => g.RaycastTarget));
        }
    }

    protected override void LateUpdate()
    {
        if (Camera.Main(Engine) is not { } camera || Controls is not { ActiveInHierarchy: true } || Controls.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        foreach (Graphic control in controls)
        {
            if (!control.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            float alpha = CoversASight(canvas, camera, control)
                ? SeeThroughAlpha
                : MathF.Min(1f, control.Color.A + (ComeBackPerSecond * Time.DeltaTime));
            if (alpha != control.Color.A)
            {
                control.Color = control.Color.WithAlpha(alpha);
            }
        }
    }

    private bool CoversASight(Canvas canvas, Camera camera, Graphic control)
    {
        (Vector2 middle, Vector2 size) = DesignRect(canvas, control.SceneObject.GetComponent<RectTransform>()!);
        foreach (SpriteRenderer sight in Sights)
        {
            if (sight is not { Enabled: true, Sprite: { } picture } || !sight.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            Vector3 scale = sight.Transform.LossyScale;
            Vector2 sightSize = new Vector2(picture.WorldWidth * MathF.Abs(scale.X), picture.WorldHeight * MathF.Abs(scale.Y)) * camera.PixelsPerUnit;
            Vector2 screen = camera.WorldToDesign(sight.Transform.Position);
            var sightMiddle = new Vector2(screen.X - (ViewScreen.DesignWidth / 2f), (ViewScreen.DesignHeight / 2f) - screen.Y);
            Vector2 apart = Vector2.Abs(sightMiddle - middle) * 2f;
            if (apart.X < size.X + sightSize.X && apart.Y < size.Y + sightSize.Y)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A widget's middle and size in design pixels from the screen's middle, y up, measured on the canvas wherever it stands.</summary>
    private static (Vector2 Middle, Vector2 Size) DesignRect(Canvas canvas, RectTransform widget)
    {
        Vector3 middle = canvas.Transform.InverseTransformPoint(widget.WorldCenter);
        Vector3 scale = widget.Transform.LossyScale / canvas.Transform.LossyScale.X;
        return (new Vector2(middle.X, middle.Y), widget.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }
}
