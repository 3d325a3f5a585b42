using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.Washing;

/// <summary>The hand shower: held over a dust spot, the spot fades a little every physics step until it is gone.</summary>
public sealed class ShowerDrag : CanvasTool<CarWash>, ITriggerHandler
{
    protected override AudioSource? HeldSound => Engine.Sounds?.ShowerSound;

    public void OnTriggerStay(BoxCollider other)
    {
        if (!IsPointerDown || !other.SceneObject.CompareTag("dust") || other.SceneObject.GetComponent<Image>() is not { } spot)
        {
            return;
        }

        float alpha = spot.Color.A - 0.1f;
        spot.Color = Color.White.WithAlpha(alpha);
        if (alpha <= 0.1f)
        {
            other.Enabled = false;
            Script?.DustRemoved();
        }
    }
}
