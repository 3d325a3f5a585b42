using System.Numerics;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Driving;

/// <summary>
/// Shows the child the pedal to press next while nothing happens: once the driving controls are shown, the vehicle
/// stands and no pedal is held for a moment, the pedal breathes under a tapping hand and a voice names it, again
/// now and then while the child waits. It stays away while a parking bar fills, when standing still is right.
/// </summary>
public sealed class PedalHint : Component
{
    private const float FirstWait = 1.5f;
    private const float LaterWait = 4f;
    private const float SpeakEvery = 12f;
    private const float BreathSeconds = 1.2f;
    private const float BreathDepth = 0.07f;
    private const float Standing = 0.3f;

    public MainController? main;

    /// <summary>The pedal that breathes.</summary>
    public Transform? pedal;

    /// <summary>The hand over the pedal, shown with the breathing.</summary>
    public SceneObject? hand;

    public AudioSource? voice;

    private float idle;
    private float sinceSpoken;
    private bool drivenOnce;
    private bool shown;

    public bool IsShown => shown;

    protected override void Start() => Show(false);

    protected override void Update()
    {
        if (Waiting())
        {
            idle += Time.DeltaTime;
        }
        else
        {
            drivenOnce |= main?.Vehicle is { acceleratorPressed: true };
            idle = 0f;
        }

        Show(idle >= (drivenOnce ? LaterWait : FirstWait));
        if (!shown)
        {
            return;
        }

        sinceSpoken += Time.DeltaTime;
        if (sinceSpoken >= SpeakEvery)
        {
            Speak();
        }

        float breath = 1f + (BreathDepth * MathF.Sin((float)Time.FrameTime * MathF.Tau / BreathSeconds));
        pedal?.LocalScale = new Vector3(breath, breath, 1f);
    }

    protected override void OnDisable() => Show(false);

    /// <summary>The controls are there to use, and the vehicle stands with no pedal held and no parking bar filling.</summary>
    private bool Waiting() =>
        main is { Vehicle: { } vehicle } driving
        && driving.controlsUi is { ActiveInHierarchy: true }
        && pedal is { SceneObject.ActiveInHierarchy: true }
        && driving.parkingProgObj is not { ActiveInHierarchy: true }
        && !vehicle.acceleratorPressed && !vehicle.breakPressed
        && MathF.Abs(vehicle.Speed) < Standing;

    private void Show(bool on)
    {
        if (on == shown && hand?.ActiveSelf == on)
        {
            return;
        }

        if (on && !shown)
        {
            Speak();
        }

        shown = on;
        hand?.SetActive(on);
        if (!on)
        {
            pedal?.LocalScale = Vector3.One;
        }
    }

    private void Speak()
    {
        sinceSpoken = 0f;
        voice?.Play();
    }
}
