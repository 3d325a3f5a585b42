using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Shell;

/// <summary>A slow breathing of the object's scale, forever: up, back, up, down, 12.5 s a cycle.</summary>
public sealed class My_IdleBreath : Component
{
    public bool is_level_1;
    public bool is_level_2;
    public bool is_level_3;
    public bool is_level_4;

    /// <summary>The peak and low scale of the strength that is set; the first flag set wins.</summary>
    public (float Peak, float Low) Strength =>
        is_level_1 ? (1.025f, 0.98f)
        : is_level_2 ? (1.05f, 0.95f)
        : is_level_3 ? (1.1f, 0.9f)
        : is_level_4 ? (1.2f, 0.8f)
        : (1.01f, 0.99f);

    protected override void Start() => Breathe();

    private void Breathe()
    {
        (float peak, float low) = Strength;
        Transform.TweenScaleRound((Flat(peak), 3f), (Flat(1f), 2.5f), (Flat(peak), 3f), (Flat(low), 4f));
    }

    private static Vector3 Flat(float s) => new(s, s, 0f);
}
