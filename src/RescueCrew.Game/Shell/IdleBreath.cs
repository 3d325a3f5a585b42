using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Shell;

/// <summary>A slow breathing of the object's scale, forever: up, back, up, down, 12.5 s a cycle.</summary>
public sealed class IdleBreath : Component
{
    public bool IsLevel1;
    public bool IsLevel2;
    public bool IsLevel3;
    public bool IsLevel4;

    /// <summary>The peak and low scale of the strength that is set; the first flag set wins.</summary>
    public (float Peak, float Low) Strength =>
        IsLevel1 ? (1.025f, 0.98f)
        : IsLevel2 ? (1.05f, 0.95f)
        : IsLevel3 ? (1.1f, 0.9f)
        : IsLevel4 ? (1.2f, 0.8f)
        : (1.01f, 0.99f);

    protected override void Start() => Breathe();

    private void Breathe()
    {
        (float peak, float low) = Strength;
        Transform.TweenScaleRound((Flat(peak), 3f), (Flat(1f), 2.5f), (Flat(peak), 3f), (Flat(low), 4f));
    }

    private static Vector3 Flat(float s) => new(s, s, 0f);
}
