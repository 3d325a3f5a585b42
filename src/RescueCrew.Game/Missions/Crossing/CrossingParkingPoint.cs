using RescueCrew.Game.Missions.RoadAccidents;

namespace RescueCrew.Game.Missions.Crossing;

/// <summary>The second mission's places: where the girl crosses, next to the patient and at the hospital.</summary>
public sealed class CrossingParkingPoint : AccidentParkingPoint<CrossingMission>
{
    public const string AtCrossing = "ParkingPoint0";
    public const string CarName = "Car1";

    protected override bool Fires(string vehicle) => Name == AtCrossing ? vehicle == CarName : base.Fires(vehicle);

    protected override void Entered(CrossingMission script)
    {
        if (Name == AtCrossing)
        {
            script.StartAccident(this);
        }
        else
        {
            base.Entered(script);
        }
    }
}
