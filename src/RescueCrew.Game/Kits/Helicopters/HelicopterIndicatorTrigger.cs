using RescueCrew.Game.Missions.HelicopterFireRescue;
using RescueCrew.Game.Missions.HelicopterRescue;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Kits.Helicopters;

/// <summary>
/// Where a helicopter mission's button is first needed, once: over the first child waiting, when the rope ladder
/// first comes over it, the ladder button's hint shows (unless the ladder is already down); over the first fire,
/// when the fire-fighting helicopter first comes over it, the shower button's hint shows.
/// </summary>
public sealed class HelicopterIndicatorTrigger : Component, ITriggerHandler
{
    public const string FireHelicopterName = "ColliderHeli";

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.SceneObject.Name == HelicopterKidRescuePoint.LadderName && Engine.FindObjectOfType<HelicopterRescueMission>() is { } rescue)
        {
            if (!rescue.IsLadderOn)
            {
                rescue.LadderIndicator?.SetActive(true);
            }

            SwitchOff();
        }
        else if (other.SceneObject.Name == FireHelicopterName && Engine.FindObjectOfType<HelicopterFireRescueMission>() is { } fireFight)
        {
            if (!fireFight.IsShowerOn)
            {
                fireFight.Indicator?.SetActive(true);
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
