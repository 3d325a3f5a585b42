using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.Washing;

/// <summary>
/// The hand that carries a car-wash tool to the vehicle: shown while the tool waits in view to be picked up, gone
/// while the child holds it and once it is put away. It sits on a holder of its own, which is always there to watch.
/// </summary>
public sealed class WashToolHint : Component
{
    /// <summary>How far right of the middle a tool may stand and still be in view, in canvas units.</summary>
    private const float InViewX = 560f;

    public CanvasTool<CarWash>? Tool;
    public HintPath? Hand;

    protected override void Update()
    {
        if (Tool?.RectTransform is not { } place || Hand == null)
        {
            return;
        }

        bool show = Tool.Enabled && Tool.IsDraggable && !Tool.IsPointerDown && place.AnchoredPosition.X <= InViewX;
        if (Hand.SceneObject.ActiveSelf != show)
        {
            Hand.SceneObject.SetActive(show);
        }
    }
}
