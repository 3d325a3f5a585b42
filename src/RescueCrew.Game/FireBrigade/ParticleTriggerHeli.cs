using RescueCrew.Game.Shell;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.FireBrigade;

/// <summary>The helicopter's water counting the fires out: each fire's box carries its number among the scene script's fires.</summary>
public sealed class ParticleTriggerHeli : FireCounter
{
    protected override int Goal => HelicopterFireRescue.FiresToPutOut;

    private HelicopterFireRescue? Script => _script as HelicopterFireRescue;

    protected override Fire? FireHitBy(BoxCollider other) =>
        other.SceneObject.CompareTag(ParticleTriggerKidsRes.FireTag) && other.SceneObject.GetComponent<ParticleID>() is { } id && Script?.fireParticles.ElementAtOrDefault(id.number) is { } fire
            ? fire
            : null;

    protected override void Counted() => Script?.FireCounted(counter_1);
}
