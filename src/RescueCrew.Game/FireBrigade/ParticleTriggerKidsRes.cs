/*
 * Finds the building rescue's fire for a box the water hits, and hides that fire's marker through
 * PutOut. The box's ParticleID number indexes both of the scene script's lists, so fireParticles
 * and indicators must keep the same order.
 */
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.FireBrigade;

/// <summary>The building rescue's fire counter: each fire's box carries its number among the scene script's fires and markers.</summary>
public sealed class ParticleTriggerKidsRes : FireCounter
{
    public const string FireTag = "fireParticles";
    public const int FireCount = 10;

    protected override int Goal => FireCount;

    private FB_BuildingsKidsRescue? Script => _script as FB_BuildingsKidsRescue;

    /// <summary>
    /// An untagged box, one without a ParticleID, or a number outside the list gives null.
    /// </summary>
    protected override Fire? FireHitBy(BoxCollider other) =>
        other.SceneObject.CompareTag(FireTag) && other.SceneObject.GetComponent<ParticleID>() is { } id && Script?.fireParticles.ElementAtOrDefault(id.number) is { } fire
            ? fire
            : null;

    protected override void PutOut(BoxCollider other)
    {
        if (other.SceneObject.GetComponent<ParticleID>() is { } id && Script?.indicators.ElementAtOrDefault(id.number) is { } marker)
        {
            marker.SetActive(false);
        }
    }
}
