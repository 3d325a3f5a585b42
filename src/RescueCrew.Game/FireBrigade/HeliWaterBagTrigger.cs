/*
 * Handles the bag's contact with the lake's box: entering starts the pulse, and staying calls the
 * mission script's FillStep until it returns true, which ends the filling and switches the view.
 */
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.FireBrigade;

/// <summary>The filling helicopter's water bag: dipped in the lake it pulses and fills, and once full it sends the helicopter to the fires.</summary>
public sealed class HeliWaterBagTrigger : Component, ITriggerHandler
{
    public const string LakeName = "Pool";

    public HelicopterFireRescue? _script;

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.SceneObject.Name == LakeName)
        {
            SceneObject.GetComponent<My_Popup>()?.Start_Animation();
        }
    }

    public void OnTriggerStay(BoxCollider other)
    {
        // The name is tested first, so FillStep runs only for contact with the lake.
        if (other.SceneObject.Name != LakeName || _script == null || !_script.FillStep())
        {
            return;
        }

        SoundManager.instance?.vaccumSound?.Stop();
        SoundManager.instance?.PlayAppreciationSound();
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            // With the box off, further contact cannot call FillStep or switch the view a second
            // time.
            box.Enabled = false;
        }

        SceneObject.GetComponent<My_Popup>()?.Stop_Animation();
        _script.SwitchToFireExtinguishingView();
    }

    /// <summary>
    /// Coming out early stops sound and pulse; the next dip starts the pulse again.
    /// </summary>
    public void OnTriggerExit(BoxCollider other)
    {
        SoundManager.instance?.vaccumSound?.Stop();
        SceneObject.GetComponent<My_Popup>()?.Stop_Animation();
    }
}
