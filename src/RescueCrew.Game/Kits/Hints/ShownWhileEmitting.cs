using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Game.Kits.Hints;

/// <summary>Keeps a hint shown exactly while a pulse of particles asks for the same touch, so the two never disagree.</summary>
public sealed class ShownWhileEmitting : Component
{
    public ParticleSystem? Pulse;
    public SceneObject? Hint;

    protected override void LateUpdate()
    {
        bool show = Pulse is { IsEmitting: true, SceneObject.ActiveInHierarchy: true };
        if (Hint != null && Hint.ActiveSelf != show)
        {
            Hint.SetActive(show);
        }
    }
}
