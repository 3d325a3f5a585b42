using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// Shows the child the pedal to press next while nothing happens: once the driving controls are shown, the vehicle
/// stands and no pedal is held for a moment, the pedal breathes under its hint, a tapping hand with the spoken line
/// that names it. It stays away while a parking bar fills, when standing still is right, and while the scene points
/// at something else to do.
/// </summary>
public sealed class PedalHint : Component
{
    private const float FirstWait = 1.5f;
    private const float LaterWait = 4f;
    private const float BreathSeconds = 1.2f;
    private const float BreathDepth = 0.07f;
    private const float Standing = 0.3f;

    public MainController? Main;

    /// <summary>The pedal that breathes.</summary>
    public Transform? Pedal;

    /// <summary>The hand over the pedal and its line, shown with the breathing.</summary>
    public SceneObject? Hint;

    // Kept from frame to frame, so that looking for other hints leaves no garbage.
    private readonly List<SpokenHint> spokenHints = [];
    private readonly List<SpriteRenderer> pictures = [];
    private readonly List<Image> images = [];
    private float idle;
    private bool drivenOnce;

    protected override void Update()
    {
        if (Waiting())
        {
            idle += Time.DeltaTime;
        }
        else
        {
            drivenOnce |= Main?.Vehicle is { IsAcceleratorPressed: true };
            idle = 0f;
        }

        Show(idle >= (drivenOnce ? LaterWait : FirstWait) && !AnotherHintShows());
        if (Hint is { ActiveSelf: true })
        {
            float breath = 1f + (BreathDepth * MathF.Sin((float)Time.FrameTime * MathF.Tau / BreathSeconds));
            Pedal?.LocalScale = new Vector3(breath, breath, 1f);
        }
    }

    protected override void OnDisable() => Show(false);

    /// <summary>The controls are there to use, and the vehicle stands with no pedal held and no parking bar filling.</summary>
    private bool Waiting() =>
        Main is { Vehicle: { } vehicle } driving
        && driving.ControlsUi is { ActiveInHierarchy: true }
        && Pedal is { SceneObject.ActiveInHierarchy: true }
        && driving.ParkingProgObject is not { ActiveInHierarchy: true }
        && !vehicle.IsAcceleratorPressed && !vehicle.IsBrakePressed
        && MathF.Abs(vehicle.Speed) < Standing;

    /// <summary>The game's hints show its hand or speak their line: one shown elsewhere is what the child does next.</summary>
    private bool AnotherHintShows()
    {
        Engine.FindObjectsOfType(spokenHints);
        foreach (SpokenHint spoken in spokenHints)
        {
            if (spoken.SceneObject != Hint)
            {
                return true;
            }
        }

        Engine.FindObjectsOfType(pictures);
        foreach (SpriteRenderer picture in pictures)
        {
            if (picture.Sprite == Pictures.HintHand)
            {
                return true;
            }
        }

        Engine.FindObjectsOfType(images);
        foreach (Image image in images)
        {
            if (image.Sprite == Pictures.HintHand && (Hint == null || !image.Transform.IsChildOf(Hint.Transform)))
            {
                return true;
            }
        }

        return false;
    }

    private void Show(bool on)
    {
        if (Hint == null || Hint.ActiveSelf == on)
        {
            return;
        }

        Hint.SetActive(on);
        if (!on)
        {
            Pedal?.LocalScale = Vector3.One;
        }
    }
}
