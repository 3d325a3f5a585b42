using System.Collections;
using System.Globalization;

namespace RescueCrew.Game.Flow;

/// <summary>
/// The base of a mission's script: every mission starts and ends by the same rules. Its number is its place in
/// the mission lines; clearing it raises the line's stored progress to that number (never lowers it), praises,
/// and moves on, once.
/// </summary>
public abstract class MissionScript : SceneScript
{
    public const string StartedEvent = "FBLevel";

    private bool cleared;

    /// <summary>The surgery variant being played; only the surgery's patient tells it apart from the game state.</summary>
    protected virtual int Patient => Engine.GameState.SurgeryNumber;

    private (int Number, string ProgressKey)? Place => MissionLines.PlaceOf(Engine.ActiveScene.Name, Patient);

    /// <summary>Reports which fire brigade mission the child starts; the ambulance line reports none.</summary>
    protected void ReportMissionStarted()
    {
        if (Place is { ProgressKey: PreferenceKeys.FireBrigadeLevelCleared } place)
        {
            Report(StartedEvent, place.Number.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Whether the mission was cleared; a cleared mission ignores every later success.</summary>
    protected bool IsCleared => cleared;

    /// <summary>Stores the progress, praises the child and moves on a second later; only the first call counts.</summary>
    protected IEnumerator ClearMission()
    {
        if (cleared)
        {
            yield break;
        }

        cleared = true;
        if (Place is { } place)
        {
            int progress = Math.Max(Engine.Preferences.GetInt(place.ProgressKey), place.Number);
            Engine.Preferences.SetInt(place.ProgressKey, progress);
            string line = place.ProgressKey == PreferenceKeys.AmbulanceLevelCleared ? "Ambulance" : "Fire brigade";
            Engine.Log.Info($"{line} mission {place.Number} cleared; the {line.ToLowerInvariant()} line stands at {progress}");
        }
        else
        {
            Engine.Log.Warning($"Scene '{Engine.ActiveScene.Name}' is no mission of a line; it is cleared without progress");
        }

        Sounds?.PlayAppreciationSound();
        Sounds?.PlayConfettiParticles();
        Sounds?.VictorySound?.Play();
        yield return MoveOnAfter(1f);
    }
}
