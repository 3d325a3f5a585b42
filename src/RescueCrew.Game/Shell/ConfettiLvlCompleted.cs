using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Game.Shell;

/// <summary>Plays its confetti when an animation or a control asks.</summary>
public sealed class ConfettiLvlCompleted : Component
{
    public ParticleSystem? par;

    public void PLayConfetti() => par?.Play();
}
