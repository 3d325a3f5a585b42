/*
 * Holds the table that ties each scene's name to its builder, its onward moves and its demo play.
 * Register hands the names and builders to the engine's catalogue, while Named finds an entry for
 * callers that need its moves. Next and Skip are functions run against the game state at the time
 * of the move, so one entry can lead to different scenes. An ambulance round, for example, runs
 * from CarAssembling through Fueling, a road accident and Surgery1 to CarWash, and from there to
 * CarAssembling again or to MainMenu.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.Fueling;
using RescueCrew.Game.Garage.LockerRoom;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Missions.BurningCar;
using RescueCrew.Game.Missions.BurningStreet;
using RescueCrew.Game.Missions.CarCrash;
using RescueCrew.Game.Missions.CarTransporter;
using RescueCrew.Game.Missions.Crossing;
using RescueCrew.Game.Missions.HelicopterFireRescue;
using RescueCrew.Game.Missions.HelicopterRescue;
using RescueCrew.Game.Missions.OperatingRoom;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Game.Missions.TowTruck;
using RescueCrew.Game.PlayTime;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Scenes;

/// <summary>
/// Every scene of the game, once: the catalogue, the router's chain, the command line's scene names and the demo
/// all read this table. A mission not built yet has the construction board as its builder and walks on by Next.
/// </summary>
public static class GameScenes
{
    /// <summary>
    /// An entry without Next or Skip leaves that move null, as in the menu, the two selections and
    /// GoodNight, so whoever reads a move must allow for null. Surgery1 and several fire missions
    /// have a Next but no Skip. AdBreakOnNext belongs to Next alone: Fueling goes to the same place
    /// either way, but only Next asks for the ad.
    /// </summary>
    public static readonly IReadOnlyList<GameScene> All =
    [
        new(SceneNames.PrivacyConsent, PrivacyConsentScene.Build) { BuildPosition = SceneNames.PrivacyConsentPosition },
        new(SceneNames.Splash, SplashScreenScene.Build) { BuildPosition = SceneNames.SplashPosition },
        new(SceneNames.MainMenu, MainMenuScene.Build) { BuildPosition = SceneNames.MainMenuPosition },
        new(SceneNames.AmbulanceSelection, SelectionScene.BuildAmbulance),
        new(SceneNames.FireBrigadeSelection, SelectionScene.BuildFireBrigade),
        new(SceneNames.CarAssembling, AssemblingScene.Build)
        {
            Next = GameScene.To(SceneNames.Fueling), AdBreakOnNext = true, Skip = GameScene.To(SceneNames.Fueling), Play = AssemblingPlay.Play,
        },
        new(SceneNames.Fueling, FuelingScene.Build) { Next = AfterFueling, AdBreakOnNext = true, Skip = AfterFueling, Play = FuelingPlay.Play },
        new(SceneNames.CharacterSelection, CharacterSelectionScene.Build) { Next = SelectedMission, Skip = SelectedMission, Play = CharacterSelectionPlay.Play },
        new(SceneNames.AmCarAccident1, CarCrashScene.Build) { Next = GameScene.To(SceneNames.Surgery1), AdBreakOnNext = true, Skip = GameScene.To(SceneNames.Surgery1), Play = RoadAccidentPlay.Play },
        new(SceneNames.AmCarAccident2, CrossingScene.Build) { Next = GameScene.To(SceneNames.Surgery1), AdBreakOnNext = true, Skip = GameScene.To(SceneNames.Surgery1), Play = RoadAccidentPlay.Play },
        new(SceneNames.Surgery1, SurgeryScene.Build) { Next = ToCarWash, AdBreakOnNext = true, Play = SurgeryPlay.Play },
        new(SceneNames.FbCarAccident, BurningCarScene.Build) { Next = ToCarWash, AdBreakOnNext = true, Play = BurningCarPlay.Play },
        new(SceneNames.FbBuildingsRescue, BurningStreetScene.BuildRescue) { Next = ToCarWash, AdBreakOnNext = true, Play = BurningStreetPlay.Play },
        new(SceneNames.FbBuildingsKidsRescue, BurningStreetScene.BuildKidsRescue) { Next = ToCarWash, AdBreakOnNext = true, Play = BurningStreetPlay.Play },
        new(SceneNames.FbTowTruck, TowTruckScene.Build) { Next = ToCarWash, AdBreakOnNext = true, Play = TowTruckPlay.Play },
        new(SceneNames.FbHelicopterKids, HelicopterRescueScene.Build) { Next = ToCarWash, AdBreakOnNext = true, Skip = ToCarWash, Play = HelicopterRescuePlay.Play },
        new(SceneNames.FbHelicopterFireRescue, HelicopterFireRescueScene.Build) { Next = ToCarWash, AdBreakOnNext = true, Skip = ToCarWash, Play = HelicopterFireRescuePlay.Play },
        new(SceneNames.CarWash, CarWashScene.Build) { Next = NextMissionOrHome, AdBreakOnNext = true, Skip = LineSelection, Play = CarWashPlay.Play },
        new(SceneNames.CarTransporter, CarTransporterScene.Build) { Next = GameScene.To(SceneNames.MainMenu), Play = CarTransporterPlay.Play },
        new(SceneNames.GoodNight, GoodNightScene.Build),
    ];

    /// <summary>
    /// Must stay below All, because static initialisers run from top to bottom and this one reads
    /// the finished table. Two entries with the same name make ToDictionary throw, which fails the
    /// whole class on first use. Names match by exact case.
    /// </summary>
    private static readonly Dictionary<string, GameScene> ByName = All.ToDictionary(static s => s.Name, StringComparer.Ordinal);

    /// <summary>
    /// A property and not a field on purpose of order: All's initialiser uses it from above, where
    /// a static field declared here would still be null and leave those missions without a move.
    /// </summary>
    private static Func<GameManager, string> ToCarWash => GameScene.To(SceneNames.CarWash);

    /// <summary>The scene of that name, or null for a name the game does not know.</summary>
    public static GameScene? Named(string name) => ByName.GetValueOrDefault(name);

    /// <summary>
    /// Passes every entry to the catalogue, so a scene added to the table needs no further
    /// registration here.
    /// </summary>
    public static void Register(Engine engine, GameContent content)
    {
        foreach (GameScene scene in All)
        {
            // The lambda binds the shared content to the builder, since the catalogue supplies
            // only the scene. Entries without a build position pass -1 and are loaded by name
            // alone.
            engine.Catalogue.Register(scene.Name, s => scene.Build(s, content), scene.BuildPosition);
        }
    }

    /// <summary>The fire brigade picks its crew first; the ambulance drives straight to its mission.</summary>
    private static string AfterFueling(GameManager state) => state.Ambulancelevels ? state.SelectedLevelName : SceneNames.CharacterSelection;

    /// <summary>
    /// Read at the moment of the move, so it follows whichever mission is selected then;
    /// CharacterSelection uses it for both Next and Skip.
    /// </summary>
    private static string SelectedMission(GameManager state) => state.SelectedLevelName;

    /// <summary>
    /// MoveOn changes the state as well as answering, so call this once per real move and never
    /// just to look ahead. True starts another round at CarAssembling; false ends at MainMenu.
    /// </summary>
    private static string NextMissionOrHome(GameManager state) => MissionLines.MoveOn(state) ? SceneNames.CarAssembling : SceneNames.MainMenu;

    /// <summary>Skipping the wash goes back to the line's selection without choosing the next mission.</summary>
    private static string LineSelection(GameManager state) => state.Ambulancelevels ? SceneNames.AmbulanceSelection : SceneNames.FireBrigadeSelection;
}
