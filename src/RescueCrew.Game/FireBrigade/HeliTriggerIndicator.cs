using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// Over the first child waiting: when the rope ladder first comes over it, the ladder button's hint shows (unless
/// the ladder is already down), once.
/// </summary>
public sealed class HeliTriggerIndicator : Component, ITriggerHandler
{
    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.SceneObject.Name != KidsHeliRescuePoint.LadderName || Engine.FindObjectOfType<HelicopterRescue>() is not { } rescue)
        {
            return;
        }

        if (!rescue.isLadderOn)
        {
            rescue.ladderIndicator?.SetActive(true);
        }

        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }
    }
}
