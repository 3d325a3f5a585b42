using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Services;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Missions;

/// <summary>
/// What every mission shares, played to its end as a child plays it: the scene it goes on to, one ad break on the
/// way, the stored progress of its line (raised to its number, never lowered), the analytics value it reports, and
/// a clean log with no sound missing.
/// </summary>
public class MissionEndingTests
{
    public static TheoryData<string, int, string, string, int, int, string?> Missions => new()
    {
        // scene, surgery, progress key, next scene, stored before, stored after, "FBLevel" value
        { "FB_CarAccident", 0, "FB_Level_Cleared", "CarWash", 0, 1, "1" },
        { "FB_BuildingsRescue", 0, "FB_Level_Cleared", "CarWash", 1, 2, "2" },
        { "FB_BuildingsKidsRescue", 0, "FB_Level_Cleared", "CarWash", 5, 5, "3" },
        { "FB_TowTruck", 0, "FB_Level_Cleared", "CarWash", 3, 4, "4" },
        { "FB_HelicopterKids", 0, "FB_Level_Cleared", "CarWash", 0, 5, "5" },
        { "FB_HelicopterFireRescue", 0, "FB_Level_Cleared", "CarWash", 6, 6, "6" },
        { "AM_CarAccident1", 0, "AM_Level_Cleared", "Surgery1", 0, 0, null },
        { "AM_CarAccident2", 1, "AM_Level_Cleared", "Surgery1", 1, 1, null },
        { "Surgery1", 0, "AM_Level_Cleared", "CarWash", 0, 1, null },
        { "Surgery1", 1, "AM_Level_Cleared", "CarWash", 0, 2, null },
        { "Surgery1", 2, "AM_Level_Cleared", "CarWash", 4, 4, null },
        { "Surgery1", 3, "AM_Level_Cleared", "CarWash", 2, 4, null },
    };

    [Theory]
    [MemberData(nameof(Missions))]
    public void A_mission_played_to_its_end_moves_on_once_and_keeps_the_larger_progress(
        string scene, int surgery, string progressKey, string next, int storedBefore, int storedAfter, string? reported)
    {
        var game = new TestGame(saved: [(progressKey, storedBefore)]);
        Choose(game.Engine, scene, surgery);
        game.StartAt(scene);
        int adsBefore = game.AdsReported.Count;

        game.Driver.RunFor(0.5f);
        GameScenes.Named(scene)!.Play!(game.Driver);
        game.Driver.WaitForScene(next, timeoutSeconds: 10f);
        game.Driver.RunFor(1f);

        Assert.Equal(storedAfter, game.Preferences.GetInt(progressKey));
        Assert.Equal(adsBefore + 1, game.AdsReported.Count);
        string[] started = [.. game.Analytics.Events.Where(e => e.Name == "FBLevel").SelectMany(e => e.Parameters.Keys)];
        Assert.Equal(reported is null ? [] : [reported], started);
        Assert.Equal(0, game.Engine.ErrorCount);
        Assert.DoesNotContain(game.LogLines.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("is missing", StringComparison.Ordinal));
    }

    /// <summary>The mission a selection would have chosen: its line, vehicle and surgery, as the garage hands it on.</summary>
    private static void Choose(Engine engine, string scene, int surgery)
    {
        GameManager state = engine.GameState;
        bool ambulance = scene.StartsWith("AM_", StringComparison.Ordinal) || scene == "Surgery1";
        Mission mission = ambulance
            ? MissionLines.AmbulanceLine.First(m => m.SurgeryNumber == surgery)
            : MissionLines.FireBrigadeLine.First(m => m.LevelName == scene);
        (state.Ambulancelevels, state.SelectedVehicle, state.SelectedLevelName, state.SurgeryNumber) = (ambulance, mission.Vehicle, mission.LevelName, surgery);
    }
}
