using RescueCrew.Game.Flow;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Garage.Vehicles;

/// <summary>
/// The vehicle the garage scenes prepare: the one chosen, or, for a number no vehicle has, the vehicle of the mission
/// being played (the first of its line when that too is unknown), so that a garage never stands empty.
/// </summary>
public static class VehicleToPrepare
{
    /// <summary>Called as a garage scene starts; the record itself is left as it is, for the router to move on from.</summary>
    public static int Number(Engine engine)
    {
        GameManager state = engine.GameState;
        if (VehicleKinds.Of(state.SelectedVehicle) != null)
        {
            return state.SelectedVehicle;
        }

        IReadOnlyList<Mission> line = state.Ambulancelevels ? MissionLines.AmbulanceLine : MissionLines.FireBrigadeLine;
        int vehicle = (line.FirstOrDefault(m => m.LevelName == state.SelectedLevelName) ?? line[0]).Vehicle;
        engine.Log.Warning($"No vehicle has the number {state.SelectedVehicle}; the garage prepares vehicle {vehicle}, the one of its mission line");
        return vehicle;
    }
}
