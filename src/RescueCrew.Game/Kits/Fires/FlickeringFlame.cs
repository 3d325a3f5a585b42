using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.Fires;

/// <summary>
/// A fire's big flame, one picture: its frames shown in turn and swaying, standing on its base, as tall as the fire is
/// still strong, so that every hit of water shows. It grows in when the fire is lit and sinks away when it goes out.
/// </summary>
public sealed class FlickeringFlame : Component
{
    private const float FramesPerSecond = 9f;
    private const float FullSize = 1.2f;
    private const float WeakestSize = 0.4f;
    private const float Settling = 8f;

    public Fire? Fire;
    public IReadOnlyList<Sprite> Frames = [];

    /// <summary>Where the flame's base stands, in its fire's units.</summary>
    public float BaseHeight;

    private SpriteRenderer? picture;
    private float fullRate;
    private float shown;
    private float phase;

    protected override void Start()
    {
        picture = SceneObject.GetComponent<SpriteRenderer>();
        fullRate = Fire?.Flames?.EmissionRate ?? 0f;

        // Each fire flickers on its own beat, so that a street of them does not sway as one.
        phase = Engine.Random.Range(0f, 10f);
        Update();
    }

    protected override void Update()
    {
        if (picture == null || Fire?.Flames is not { } flames || Frames.Count == 0)
        {
            return;
        }

        bool burning = flames.IsEmitting && !Fire.IsOut;
        float strength = burning && fullRate > 0f ? Math.Clamp(flames.EmissionRate / fullRate, 0f, 1f) : 0f;
        float target = burning ? FullSize * (WeakestSize + ((1f - WeakestSize) * strength)) : 0f;
        shown += (target - shown) * Math.Min(1f, Settling * Time.DeltaTime);
        picture.Enabled = shown > 0.02f;

        float t = (float)Time.FrameTime + phase;
        picture.Sprite = Frames[(int)(t * FramesPerSecond) % Frames.Count];
        float width = shown * (1f + (0.05f * MathF.Sin(t * 6.3f)));
        float height = shown * (1f + (0.07f * MathF.Sin((t * 8.1f) + 1f)));
        Transform.LocalScale = new Vector3(width, height, 1f);
        Transform.LocalPosition = new Vector3(0f, BaseHeight + (picture.Sprite.WorldHeight * height / 2f), 0f);
    }
}
