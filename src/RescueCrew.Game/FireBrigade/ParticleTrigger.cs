using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.FireBrigade;

/// <summary>The car accident's fire counter: it knows each fire by the name of the box the water hits for it.</summary>
public sealed class ParticleTrigger : FireCounter
{
    public Dictionary<string, Fire> fires = [];

    protected override int Goal => fires.Count;

    protected override Fire? FireHitBy(BoxCollider other) => fires.GetValueOrDefault(other.Name);
}
