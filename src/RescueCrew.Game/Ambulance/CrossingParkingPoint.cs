namespace RescueCrew.Game.Ambulance;

/// <summary>The second mission's places: where the girl crosses, next to the patient and at the hospital.</summary>
public sealed class CrossingParkingPoint : AccidentParkingPoint<CrossingRescue>
{
    public const string AtCrossing = "ParkingPoint0";
    public const string CarName = "Car1";

    protected override bool Fires(string vehicle) => Name == AtCrossing ? vehicle == CarName : base.Fires(vehicle);

    protected override void Entered(CrossingRescue script)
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
