using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Missions.BurningStreet;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Missions.HelicopterFireRescue;

/// <summary>The helicopter's water counting the fires out: each fire's box carries its number among the scene script's fires.</summary>
public sealed class HelicopterFireCounter : FireCounter
{
    protected override int Goal => Script?.FireParticles.Count ?? 0;

    private HelicopterFireRescueMission? Script => FireFight as HelicopterFireRescueMission;

    protected override Fire? FireHitBy(BoxCollider other) =>
        other.SceneObject.CompareTag(BurningStreetFireCounter.FireTag) && other.SceneObject.GetComponent<ParticleId>() is { } id && Script?.FireParticles.ElementAtOrDefault(id.Number) is { } fire
            ? fire
            : null;

    protected override void Counted() => Script?.FireOut();
}
