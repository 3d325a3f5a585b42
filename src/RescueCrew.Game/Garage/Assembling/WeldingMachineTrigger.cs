using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.Assembling;

/// <summary>The welding torch: each weld dot it passes lights up, so the seam shows where it has been.</summary>
public sealed class WeldingMachineTrigger : Component, ITriggerHandler
{
    public void OnTriggerEnter(BoxCollider other)
    {
        if (!other.SceneObject.CompareTag("w_dot"))
        {
            return;
        }

        if (other.SceneObject.GetComponent<Image>() is { } dot)
        {
            dot.Enabled = true;
        }

        other.Enabled = false;
    }
}
