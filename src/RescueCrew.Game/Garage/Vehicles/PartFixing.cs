namespace RescueCrew.Game.Garage.Vehicles;

/// <summary>How a part is fixed once it is fitted in the workshop: by the welding torch, by the power screwdriver, or not at all (it clicks in).</summary>
public enum PartFixing
{
    None,
    Welding,
    Screwing,
}
