/*
 * Ties the water's hits to the street's fires by the number on each fire's box, which picks both
 * the fire and its marker, so the script's two lists must keep the same order.
 */
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Missions.BurningStreet;

/// <summary>The building rescue's fire counter: each fire's box carries its number among the scene script's fires and markers.</summary>
public sealed class BurningStreetFireCounter : FireCounter
{
    public const string FireTag = "fireParticles";
    protected override int Goal => Script?.FireParticles.Count ?? 0;

    private BurningStreetMission? Script => FireFight as BurningStreetMission;

    /// <summary>
    /// A box without the tag, without a number or with one outside the list gives null, so it
    /// counts as no fire.
    /// </summary>
    protected override Fire? FireHitBy(BoxCollider other) =>
        other.SceneObject.CompareTag(FireTag) && other.SceneObject.GetComponent<ParticleId>() is { } id && Script?.FireParticles.ElementAtOrDefault(id.Number) is { } fire
            ? fire
            : null;

    protected override void PutOut(BoxCollider other)
    {
        if (other.SceneObject.GetComponent<ParticleId>() is { } id && Script?.Indicators.ElementAtOrDefault(id.Number) is { } marker)
        {
            marker.SetActive(false);
        }
    }
}
