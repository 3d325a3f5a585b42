namespace RescueCrew.Game.Garage;

/// <summary>The spoken lines of the garage scenes, by sound name.</summary>
public static class GarageLines
{
    /// <summary>The car wash's steps in their order, each said as its button lights up.</summary>
    public static IReadOnlyList<string> WashSteps { get; } =
        ["say_wash_blower", "say_wash_shower", "say_wash_soap", "say_wash_brush", "say_wash_towel"];

    public const string FuelNozzle = "say_fuel_nozzle";
    public const string WaterNozzle = "say_water_nozzle";
    public const string Valve = "say_turn_the_wheel";
    public const string PartsInPlace = "say_parts_in_place";
}
