using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Game.Missions.TowTruck;

/// <summary>The end of the road: tells the scene script when the tow truck's body drives in.</summary>
public sealed class EndPointTrigger : Component, ITriggerHandler2D
{
    public const string TowTruckName = "TowTruck";

    public TowTruckMission? Script;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Name == TowTruckName)
        {
            Script?.ExitTowTruck();
        }
    }
}
