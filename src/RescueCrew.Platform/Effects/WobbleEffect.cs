using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Effects;

/// <summary>A jelly wobble of its object's picture, wider as it grows shorter, drawn only: the transform is left alone.</summary>
public sealed class WobbleEffect : Component
{
    private float phase;

    /// <summary>How far the picture stretches, as a fraction of its size.</summary>
    public float Amount { get; set; } = 0.06f;

    /// <summary>Wobbles per second.</summary>
    public float Speed { get; set; } = 2.5f;

    /// <summary>The factor the picture's width and height are drawn with right now.</summary>
    public Vector2 DrawnScale
    {
        get
        {
            float s = MathF.Sin(phase * MathF.Tau) * Amount;
            return new Vector2(1f + s, 1f - s);
        }
    }

    protected internal override void Update() => phase = (phase + Time.DeltaTime * Speed) % 1f;
}
