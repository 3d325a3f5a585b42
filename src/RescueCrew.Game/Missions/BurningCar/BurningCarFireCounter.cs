using RescueCrew.Game.Kits.Fires;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Missions.BurningCar;

/// <summary>The car accident's fire counter: it knows each fire by the name of the box the water hits for it.</summary>
public sealed class BurningCarFireCounter : FireCounter
{
    public Dictionary<string, Fire> Fires = [];

    protected override int Goal => Fires.Count;

    protected override Fire? FireHitBy(BoxCollider other) => Fires.GetValueOrDefault(other.Name);
}
