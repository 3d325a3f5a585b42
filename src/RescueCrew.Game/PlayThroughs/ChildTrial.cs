using RescueCrew.Driver;
using RescueCrew.Driver.Child;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Scenes;

namespace RescueCrew.Game.PlayThroughs;

/// <summary>
/// One scene as a child meets it in its line, with the mission of the line set as the line sets it: opened on a game
/// whose services are up, then played either by the child player, following the hints alone, or by the scene's own
/// play-through, until the next scene opens. The tests and the bench try every scene of both lines this way.
/// </summary>
public sealed record ChildTrial(string Scene, Mission Playing)
{
    /// <summary>What a child at play leaves alone: the skip arrow and the ways out of the scene.</summary>
    public static readonly IReadOnlyList<string> LeftAlone = ["NextButton", "HomeButton", "BackButton", "MenuButton"];

    /// <summary>Every scene of both lines, the garage scenes once for each vehicle, and the bonus level.</summary>
    public static IReadOnlyList<ChildTrial> All { get; } = Every();

    /// <summary>The scene, and the vehicle or the patient where the scene serves several.</summary>
    public string Label => Scene switch
    {
        SceneNames.CarAssembling or SceneNames.Fueling or SceneNames.CarWash => $"{Scene} ({VehicleKinds.Of(Playing.Vehicle)?.Name})",
        SceneNames.Surgery1 => $"{Scene} (patient {Playing.SurgeryNumber + 1})",
        SceneNames.AmCarAccident1 or SceneNames.AmCarAccident2 => $"{Scene} (mission {Playing.SurgeryNumber + 1})",
        _ => Scene,
    };

    private bool IsAmbulance => MissionLines.AmbulanceLine.Contains(Playing);

    /// <summary>Brings the long-lived services up through the splash, sets the mission being played and opens the scene.</summary>
    public void Enter(GameDriver driver)
    {
        driver.Engine.Scenes.LoadScene(SceneNames.Splash);
        driver.RunUntil(() => driver.Engine.Ads is { IsMaxInitialized: true }, "the ad manager to be ready", timeoutSeconds: 1.9f);
        GameManager state = driver.Engine.GameState;
        (state.Ambulancelevels, state.SelectedLevelName, state.SurgeryNumber, state.SelectedVehicle) = (IsAmbulance, Playing.LevelName, Playing.SurgeryNumber, Playing.Vehicle);
        driver.Engine.Scenes.LoadScene(Scene);
        driver.Frame();
    }

    /// <summary>The child plays by the hints until another scene opens; false when it had not in <paramref name="timeoutSeconds"/>.</summary>
    public bool PlayByHints(GameDriver driver, ChildPlayer child, float timeoutSeconds) =>
        child.PlayUntil(() => driver.ActiveSceneName != Scene, timeoutSeconds);

    /// <summary>The scene's own play-through (on a front screen the demo's choice), until another scene opens.</summary>
    public void PlayScripted(GameDriver driver)
    {
        if (GameScenes.Named(Scene)?.Play is { } play)
        {
            play(driver);
        }
        else
        {
            driver.RunFor(1f);
            driver.Tap(Scene == SceneNames.MainMenu ? "PlayButton" : "Mission1");
        }

        driver.RunUntil(() => driver.ActiveSceneName != Scene, $"the scene after '{Scene}'", timeoutSeconds: 20f);
    }

    private static List<ChildTrial> Every()
    {
        Mission firstAmbulance = MissionLines.AmbulanceLine[0], firstFire = MissionLines.FireBrigadeLine[0];
        List<Mission> oneForEachVehicle = [.. MissionLines.AmbulanceLine.Concat(MissionLines.FireBrigadeLine).DistinctBy(m => m.Vehicle)];
        return
        [
            new(SceneNames.MainMenu, firstFire),
            new(SceneNames.AmbulanceSelection, firstAmbulance),
            new(SceneNames.FireBrigadeSelection, firstFire),
            .. oneForEachVehicle.Select(m => new ChildTrial(SceneNames.CarAssembling, m)),
            .. oneForEachVehicle.Select(m => new ChildTrial(SceneNames.Fueling, m)),
            new(SceneNames.CharacterSelection, firstFire),
            .. MissionLines.AmbulanceLine.Select(m => new ChildTrial(m.LevelName, m)),
            .. MissionLines.AmbulanceLine.Select(m => new ChildTrial(SceneNames.Surgery1, m)),
            .. MissionLines.FireBrigadeLine.Select(m => new ChildTrial(m.LevelName, m)),
            .. oneForEachVehicle.Select(m => new ChildTrial(SceneNames.CarWash, m)),
            new(SceneNames.CarTransporter, firstFire),
        ];
    }
}
