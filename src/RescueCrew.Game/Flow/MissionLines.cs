using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;

namespace RescueCrew.Game.Flow;

/// <summary>The missions of both lines in the order they are played; the index is the mission number.</summary>
public static class MissionLines
{
    public const int FireTruck = 0;
    public const int Helicopter = 1;
    public const int Ambulance = 2;
    public const int TowTruck = 3;

    /// <summary>The same two accident scenes are played twice, each time with another patient and surgery.</summary>
    public static readonly IReadOnlyList<Mission> AmbulanceLine =
    [
        new(SceneNames.AmCarAccident1, Ambulance, Pictures.MissionAm1, 0),
        new(SceneNames.AmCarAccident2, Ambulance, Pictures.MissionAm2, 1),
        new(SceneNames.AmCarAccident1, Ambulance, Pictures.MissionAm3, 2),
        new(SceneNames.AmCarAccident2, Ambulance, Pictures.MissionAm4, 3),
    ];

    public static readonly IReadOnlyList<Mission> FireBrigadeLine =
    [
        new(SceneNames.FbCarAccident, FireTruck, Pictures.MissionFbCarAccident),
        new(SceneNames.FbBuildingsRescue, FireTruck, Pictures.MissionFbBuildingsRescue),
        new(SceneNames.FbBuildingsKidsRescue, FireTruck, Pictures.MissionFbBuildingsKidsRescue),
        new(SceneNames.FbTowTruck, TowTruck, Pictures.MissionFbTowTruck),
        new(SceneNames.FbHelicopterKids, Helicopter, Pictures.MissionFbHelicopterKids),
        new(SceneNames.FbHelicopterFireRescue, Helicopter, Pictures.MissionFbHelicopterFire),
    ];

    /// <summary>
    /// The place, counted from 1, of the mission a scene plays in its line, and the key its line's progress is kept
    /// under; null for a scene no line plays. The surgery belongs to the ambulance mission of its patient.
    /// </summary>
    public static (int Number, string ProgressKey)? PlaceOf(string sceneName, int surgeryNumber)
    {
        if (sceneName == SceneNames.Surgery1)
        {
            int slot = IndexOf(AmbulanceLine, m => m.SurgeryNumber == surgeryNumber);
            return slot >= 0 ? (slot + 1, PreferenceKeys.AmbulanceLevelCleared) : null;
        }

        int mission = IndexOf(FireBrigadeLine, m => m.LevelName == sceneName);
        return mission >= 0 ? (mission + 1, PreferenceKeys.FireBrigadeLevelCleared) : null;
    }

    /// <summary>The mission after the one being played, or null after the last of its line.</summary>
    public static Mission? After(GameManager state)
    {
        if (state.Ambulancelevels)
        {
            int slot = IndexOf(AmbulanceLine, m => m.LevelName == state.SelectedLevelName && m.SurgeryNumber == state.SurgeryNumber);
            return slot >= 0 && slot + 1 < AmbulanceLine.Count ? AmbulanceLine[slot + 1] : null;
        }

        int mission = IndexOf(FireBrigadeLine, m => m.LevelName == state.SelectedLevelName);
        return mission >= 0 && mission + 1 < FireBrigadeLine.Count ? FireBrigadeLine[mission + 1] : null;
    }

    /// <summary>Sets the next mission of the line as the one to play; false, with nothing changed, after the line's last mission.</summary>
    public static bool MoveOn(GameManager state)
    {
        if (After(state) is not { } next)
        {
            return false;
        }

        Choose(state, next);
        return true;
    }

    /// <summary>Sets the first mission of the line being played as the one to play, and returns it.</summary>
    public static Mission StartOver(GameManager state)
    {
        Mission first = state.Ambulancelevels ? AmbulanceLine[0] : FireBrigadeLine[0];
        Choose(state, first);
        return first;
    }

    private static void Choose(GameManager state, Mission mission)
    {
        state.SelectedVehicle = mission.Vehicle;
        state.SelectedLevelName = mission.LevelName;
        if (state.Ambulancelevels)
        {
            state.SurgeryNumber = mission.SurgeryNumber;
        }
    }

    private static int IndexOf(IReadOnlyList<Mission> line, Func<Mission, bool> match)
    {
        for (int i = 0; i < line.Count; i++)
        {
            if (match(line[i]))
            {
                return i;
            }
        }

        return -1;
    }
}
