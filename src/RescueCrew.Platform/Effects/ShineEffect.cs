using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Effects;

/// <summary>Makes its object's picture glow: drawn once more on top, lightening it by the intensity (about 0.5 to 1.5).</summary>
public sealed class ShineEffect : Component
{
    /// <summary>How much lighter the picture looks; 1 is a clear gleam.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The see-through white drawn over the picture at this intensity.</summary>
    public float GlowAlpha => Math.Clamp(Intensity * 0.35f, 0f, 0.8f);
}
