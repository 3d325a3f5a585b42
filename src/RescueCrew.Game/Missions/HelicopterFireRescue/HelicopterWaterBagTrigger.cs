/*
 * Trigger callbacks drive the filling: entering the lake starts the pulse, each stay asks the
 * mission for a fill step, and the step that returns true ends the pulse and switches the view.
 */
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Missions.HelicopterFireRescue;

/// <summary>The filling helicopter's water bag: dipped in the lake it pulses and fills, and once full it sends the helicopter to the fires.</summary>
public sealed class HelicopterWaterBagTrigger : Component, ITriggerHandler
{
    public const string LakeName = "Pool";

    public HelicopterFireRescueMission? Script;

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.SceneObject.Name == LakeName)
        {
            SceneObject.GetComponent<Popup>()?.StartAnimation();
        }
    }

    public void OnTriggerStay(BoxCollider other)
    {
        // FillStep comes last because calling it is the step itself: another collider or a null
        // Script must end the method first.
        if (other.SceneObject.Name != LakeName || Script == null || !Script.FillStep())
        {
            return;
        }

        Engine.Sounds?.VacuumSound?.Stop();
        Engine.Sounds?.PlayAppreciationSound();
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        SceneObject.GetComponent<Popup>()?.StopAnimation();
        Script.SwitchToFireExtinguishingView();
    }

    public void OnTriggerExit(BoxCollider other)
    {
        // Unlike enter and stay, this checks no name, so leaving any collider stops sound and
        // pulse.
        Engine.Sounds?.VacuumSound?.Stop();
        SceneObject.GetComponent<Popup>()?.StopAnimation();
    }
}
