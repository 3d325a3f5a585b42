using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Game.Shell;

/// <summary>Plays its confetti when an animation or a control asks.</summary>
public sealed class ConfettiLevelCompleted : Component
{
    public ParticleSystem? Particles;

    public void PLayConfetti() => Particles?.Play();
}
