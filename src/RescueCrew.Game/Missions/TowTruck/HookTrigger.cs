using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Missions.TowTruck;

/// <summary>
/// The tow truck's hook: it tells the scene script when it comes to and leaves the tow point of the car that is due,
/// first "CarTow1", then "CarTow2". Other boxes it meets on the way (the road's signs, the screen's buttons) change nothing.
/// </summary>
public sealed class HookTrigger : Component, ITriggerHandler
{
    public const string FirstTowPoint = "CarTow1";
    public const string SecondTowPoint = "CarTow2";

    public TowTruckMission? Script;

    /// <summary>Cars hooked so far; the scene script raises it.</summary>
    public int Counter;

    /// <summary>The tow point the hook looks for now, or null once both cars are hooked.</summary>
    public string? DueTowPoint => Counter switch
    {
        0 => FirstTowPoint,
        1 => SecondTowPoint,
        _ => null,
    };

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.Name == DueTowPoint)
        {
            Script?.HookReached();
        }
    }

    public void OnTriggerExit(BoxCollider other)
    {
        if (other.Name == DueTowPoint)
        {
            Script?.HookLeft();
        }
    }
}
