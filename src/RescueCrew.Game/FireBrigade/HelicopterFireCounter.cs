using RescueCrew.Game.Shell;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.FireBrigade;

/// <summary>The helicopter's water counting the fires out: each fire's box carries its number among the scene script's fires.</summary>
public sealed class HelicopterFireCounter : FireCounter
{
    protected override int Goal => HelicopterFireRescue.FiresToPutOut;

    private HelicopterFireRescue? Script => FireFight as HelicopterFireRescue;

    protected override Fire? FireHitBy(BoxCollider other) =>
        other.SceneObject.CompareTag(BurningStreetFireCounter.FireTag) && other.SceneObject.GetComponent<ParticleId>() is { } id && Script?.FireParticles.ElementAtOrDefault(id.Number) is { } fire
            ? fire
            : null;

    protected override void Counted() => Script?.FireCounted(Counter1);
}
