using RescueCrew.Game.Flow;

namespace RescueCrew.Game.Garage.Vehicles;

/// <summary>The four vehicles of the game, by vehicle number: the missions name them by number, the garage scenes build one of each.</summary>
public static class VehicleKinds
{
    private static readonly PartFixing[] UsualFixings = [PartFixing.Welding, PartFixing.Screwing, PartFixing.None, PartFixing.Screwing];

    public static readonly VehicleKind FireTruck = new(
        MissionLines.FireTruck, "FireTruck", VehicleArtCatalogue.FireTruck, "engine_fire_truck", UsualFixings, IsFireBrigade: true, IsHelicopter: false);

    public static readonly VehicleKind Helicopter = new(
        MissionLines.Helicopter, "Helicopter", VehicleArtCatalogue.Helicopter, "engine_helicopter", UsualFixings, IsFireBrigade: false, IsHelicopter: true);

    public static readonly VehicleKind Ambulance = new(
        MissionLines.Ambulance, "Ambulance", VehicleArtCatalogue.Ambulance, "engine_ambulance", UsualFixings, IsFireBrigade: false, IsHelicopter: false);

    public static readonly VehicleKind TowTruck = new(
        MissionLines.TowTruck, "TowTruck", VehicleArtCatalogue.TowTruck, "engine_tow_truck", UsualFixings, IsFireBrigade: false, IsHelicopter: false);

    /// <summary>In vehicle number order, so that the entry at a number is the kind with that number.</summary>
    public static IReadOnlyList<VehicleKind> All { get; } = [FireTruck, Helicopter, Ambulance, TowTruck];

    /// <summary>The kind with that vehicle number, or null for a number no vehicle has.</summary>
    public static VehicleKind? Of(int number) => number >= 0 && number < All.Count ? All[number] : null;
}
