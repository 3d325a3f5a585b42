using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Bench;

/// <summary>A behaviour with a typical amount of per-frame work: it circles around where it started.</summary>
internal sealed class Wanderer : Component
{
    public float Speed { get; set; } = 1f;

    public float Radius { get; set; } = 1f;

    private float angle;

    protected override void Update()
    {
        angle += Time.DeltaTime * Speed;
        Transform.LocalPosition = new Vector3(MathF.Cos(angle) * Radius, MathF.Sin(angle) * Radius, 0f);
    }
}
