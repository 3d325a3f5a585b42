using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.Washing;

/// <summary>
/// The hand that carries a car-wash tool to the dirt it still has to clean (the towel to a part still dull, where it is
/// kept rubbing): shown while the tool waits in view to be picked up, gone while the child holds it and once it is put
/// away. It sits on a holder of its own, which is always there to watch.
/// </summary>
public sealed class WashToolHint : Component
{
    /// <summary>How far right of the middle a tool may stand and still be in view, in canvas units.</summary>
    private const float InViewX = 560f;

    public CanvasTool<CarWash>? Tool;
    public HintPath? Hand;

    /// <summary>The tag of the dirt this tool cleans ("leaves", "dust", "bubble", "polishable").</summary>
    public string DirtTag = string.Empty;

    /// <summary>Whether the tool works by rubbing on one spot, so the hint asks for it to be kept there.</summary>
    public bool KeepsRubbing;

    private Transform? dirt;

    protected override void Start()
    {
        if (KeepsRubbing && Hand?.SceneObject.GetComponent<Hint>() is { } shape)
        {
            shape.HoldWhile = () => dirt?.SceneObject.GetComponent<BoxCollider>() is { Enabled: true };
        }
    }

    protected override void Update()
    {
        if (Tool?.RectTransform is not { } place || Hand == null)
        {
            return;
        }

        bool show = Tool.Enabled && Tool.IsDraggable && !Tool.IsPointerDown && place.AnchoredPosition.X <= InViewX;
        if (show && Tool.Script?.NextDirt(DirtTag) is { } next)
        {
            dirt = next;
            Hand.To = next;
            Hand.SceneObject.GetComponent<Hint>()?.Goal = next;
        }

        if (Hand.SceneObject.ActiveSelf != show)
        {
            Hand.SceneObject.SetActive(show);
        }
    }
}
