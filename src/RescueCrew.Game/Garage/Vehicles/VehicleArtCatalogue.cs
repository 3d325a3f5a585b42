/*
 * Holds fixed picture sizes, part positions, wheels and inlets for four vehicles, which
 * VehicleKinds pairs with their numbers, sounds and fixings. Coordinates are pixels from the
 * picture's top left with y down; VehicleArt.FromCentre turns them into offsets from the middle
 * with y up. The order of each parts list matters, because VehicleKind.FixingOf matches a part to
 * its machine by index.
 */
using System.Numerics;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Garage.Vehicles;

/// <summary>The measurements of each vehicle's garage pictures, as they were drawn.</summary>
public static class VehicleArtCatalogue
{
    /// <summary>
    /// By index the tank is welded, the ladder screwed, the cabin clicks in and the lights are
    /// screwed. The tank's middle is (15 + 402 / 2, 87 + 96 / 2) = (216, 135), which PartCentre
    /// turns into (-84, 25).
    /// </summary>
    public static readonly VehicleArt FireTruck = new(
        "fire_truck",
        new Vector2(600f, 320f),
        [
            Part("assembly_fire_truck_tank", 15, 87, 402, 96),
            Part("assembly_fire_truck_ladder", 24, 32, 410, 65),
            Part("assembly_fire_truck_cabin", 407, 79, 160, 104),
            Part("assembly_fire_truck_lights", 433, 42, 76, 47),
        ],
        Wheels: [new(new Vector2(140f, 248f), 104f), new(new Vector2(470f, 248f), 104f)],
        FuelInlet: new Vector2(384f, 224f),
        WaterInlet: new Vector2(236f, 224f));

    public static readonly VehicleArt Ambulance = new(
        "ambulance",
        new Vector2(560f, 320f),
        [
            Part("assembly_ambulance_box", 13, 51, 260, 132),
            Part("assembly_ambulance_door", 263, 51, 102, 132),
            Part("assembly_ambulance_cabin", 355, 81, 174, 102),
            Part("assembly_ambulance_lights", 275, 14, 70, 47),
        ],
        Wheels: [new(new Vector2(122f, 248f), 104f), new(new Vector2(424f, 248f), 104f)],
        FuelInlet: new Vector2(330f, 226f),
        WaterInlet: null);

    /// <summary>
    /// The hub is the middle of the rotor picture: 60 + 560 / 2 = 340 and 36 + 40 / 2 = 56. Move
    /// both together.
    /// </summary>
    public static readonly VehicleArt Helicopter = new(
        "helicopter",
        new Vector2(640f, 320f),
        [
            Part("assembly_helicopter_cockpit", 435, 90, 191, 160),
            Part("assembly_helicopter_tail", 63, 85, 211, 132),
            Part("assembly_helicopter_rotor", 61, 37, 558, 64),
            Part("assembly_helicopter_skids", 203, 233, 364, 68),
        ],
        Wheels: [],
        FuelInlet: new Vector2(396f, 160f),
        WaterInlet: null)
    {
        // 560x40, drawn from (60, 36) in the whole picture.
        Rotor = new Rotor(new Sprite("helicopter_rotor", 560f, 40f), Hub: new Vector2(340f, 56f)),
    };

    public static readonly VehicleArt TowTruck = new(
        "tow_truck",
        new Vector2(580f, 320f),
        [
            Part("assembly_tow_truck_cabin", 366, 84, 209, 169),
            Part("assembly_tow_truck_crane", 8, 43, 351, 157),
            Part("assembly_tow_truck_bed", 67, 137, 309, 107),
            Part("assembly_tow_truck_lights", 379, 51, 84, 41),
        ],
        Wheels: [new(new Vector2(180f, 246f), 108f), new(new Vector2(458f, 246f), 108f)],
        FuelInlet: new Vector2(344f, 176f),
        WaterInlet: null);

    private static VehiclePart Part(string name, float left, float top, float width, float height) =>
        new(new Sprite(name, width, height), new Vector2(left, top));
}
