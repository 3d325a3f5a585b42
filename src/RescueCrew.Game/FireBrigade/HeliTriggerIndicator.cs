using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// Where a helicopter mission's button is first needed, once: over the first child waiting, when the rope ladder
/// first comes over it, the ladder button's hint shows (unless the ladder is already down); over the first fire,
/// when the fire-fighting helicopter first comes over it, the shower button's hint shows.
/// </summary>
public sealed class HeliTriggerIndicator : Component, ITriggerHandler
{
    public const string FireHelicopterName = "ColliderHeli";

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.SceneObject.Name == KidsHeliRescuePoint.LadderName && Engine.FindObjectOfType<HelicopterRescue>() is { } rescue)
        {
            if (!rescue.isLadderOn)
            {
                rescue.ladderIndicator?.SetActive(true);
            }

            SwitchOff();
        }
        else if (other.SceneObject.Name == FireHelicopterName && Engine.FindObjectOfType<HelicopterFireRescue>() is { } fireFight)
        {
            if (!fireFight.isShowerOn)
            {
                fireFight.indicator?.SetActive(true);
            }

            SwitchOff();
            other.Enabled = false;
        }
    }

    private void SwitchOff()
    {
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }
    }
}
