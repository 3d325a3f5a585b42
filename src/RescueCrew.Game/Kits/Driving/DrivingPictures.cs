/*
 * Holds one shared sprite for each picture of the driving scenes, built once from a name, a width
 * and a height, and gathers them in a list. DrivingHud lays out its pedals, gear gate and dial
 * from these, with drawn sizes of its own that must keep step with the sizes here.
 */
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>The pictures of the driving scenes: the road and its mountains, the fuel station, and the driving controls.</summary>
public static class DrivingPictures
{
    public static readonly Sprite RoadSky = new("road_sky", 1280, 720);
    public static readonly Sprite MountainsFar = new("mountains_far", 2560, 400);
    public static readonly Sprite MountainsNear = new("mountains_near", 2560, 360);
    public static readonly Sprite RoadTile = new("road_tile", 1024, 200);
    public static readonly Sprite RoadEarth = new("road_earth", 1024, 200);
    public static readonly Sprite FuelStation = new("fuel_station", 760, 450);
    public static readonly Sprite FuelPump = new("fuel_pump", 200, 340);
    public static readonly Sprite FuelNozzle = new("fuel_nozzle", 140, 90);
    public static readonly Sprite WaterHydrant = new("water_hydrant", 160, 220);
    public static readonly Sprite WaterNozzle = new("water_nozzle", 140, 90);
    public static readonly Sprite ValveWheel = new("valve_wheel", 120, 120);
    public static readonly Sprite GaugeNeedle = new("gauge_needle", 16, 90);
    public static readonly Sprite FuelBarFrame = new("fuel_bar_frame", 420, 70);
    /// <summary>
    /// 20 px smaller than its frame each way, which leaves a 10 px rim all round when centred.
    /// </summary>
    public static readonly Sprite FuelBarFill = new("fuel_bar_fill", 400, 50);
    public static readonly Sprite WaterBarFrame = new("water_bar_frame", 420, 70);
    public static readonly Sprite WaterBarFill = new("water_bar_fill", 400, 50);
    public static readonly Sprite PedalGas = new("pedal_gas", 150, 220);
    public static readonly Sprite PedalBrake = new("pedal_brake", 170, 150);
    public static readonly Sprite PedalReverse = new("pedal_reverse", 150, 150);
    /// <summary>
    /// The display draws it at 120 by 240, so stops 90 px apart here land 72 apart there.
    /// </summary>
    public static readonly Sprite GearPanel = new("gear_panel", 150, 300);
    public static readonly Sprite GearHandle = new("gear_handle", 90, 90);
    public static readonly Sprite GearLight = new("gear_light", 40, 40);
    public static readonly Sprite Speedometer = new("speedometer", 280, 200);
    /// <summary>
    /// Drawn 104 high and raised by half of that, 52, so its foot sits on the pivot it turns about.
    /// </summary>
    public static readonly Sprite SpeedNeedle = new("speed_needle", 20, 130);
    public static readonly Sprite HosePiece = new("hose_piece", 48, 24);

    /// <summary>
    /// Static initialisers run in textual order, so this stays below the sprites: placed above them
    /// it would collect nulls. A new picture must be added here by hand.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        RoadSky, MountainsFar, MountainsNear, RoadTile, RoadEarth, FuelStation, FuelPump, FuelNozzle, WaterHydrant, WaterNozzle, ValveWheel,
        GaugeNeedle, FuelBarFrame, FuelBarFill, WaterBarFrame, WaterBarFill, PedalGas, PedalBrake, PedalReverse, GearPanel, GearHandle,
        GearLight, Speedometer, SpeedNeedle, HosePiece,
    ];
}
