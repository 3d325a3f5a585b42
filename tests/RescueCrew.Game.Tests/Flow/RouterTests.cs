/*
 * Runs scenes in a TestGame and checks where a move leads, what it leaves in the GameManager state
 * and how many ads it reports. The single-step tests start a scene, overwrite the state through
 * Prepare, press once and compare with the ad count noted just before the press. The two walking
 * tests repeat MoveOn until the main menu is reached, so there the state is carried forward by the
 * game itself from one scene to the next. Prepare comes after StartAt, so the scene is started
 * with the new game's own state and only the press meets the prepared values.
 */
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.LockerRoom;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Missions.OperatingRoom;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Flow;

public class RouterTests
{
    /// <summary>
    /// Used in the nextLevel column for a mission name that stays as prepared; the nextSlot and
    /// nextVehicle columns say the same with a negative number, since 0 is a real slot and a real
    /// vehicle there.
    /// </summary>
    private const string Same = "";

    /// <summary>
    /// The chain of scenes: from (scene, line, mission, slot) the router leaves the next mission in the state,
    /// asks for an ad break or not, and loads the next scene. Same means nothing changed.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.CarAssembling, false, SceneNames.FbCarAccident, 0, true, SceneNames.Fueling, Same, -1, -1)]
    [InlineData(SceneNames.Fueling, false, SceneNames.FbTowTruck, 0, true, SceneNames.CharacterSelection, Same, -1, -1)]
    [InlineData(SceneNames.Fueling, true, SceneNames.AmCarAccident2, 1, true, SceneNames.AmCarAccident2, Same, -1, -1)]
    [InlineData(SceneNames.CharacterSelection, false, SceneNames.FbTowTruck, 0, false, SceneNames.FbTowTruck, Same, -1, -1)]
    [InlineData(SceneNames.AmCarAccident1, true, SceneNames.AmCarAccident1, 0, true, SceneNames.Surgery1, Same, -1, -1)]
    [InlineData(SceneNames.AmCarAccident2, true, SceneNames.AmCarAccident2, 1, true, SceneNames.Surgery1, Same, -1, -1)]
    [InlineData(SceneNames.Surgery1, true, SceneNames.AmCarAccident1, 0, true, SceneNames.CarWash, Same, -1, -1)]
    [InlineData(SceneNames.FbCarAccident, false, SceneNames.FbCarAccident, 0, true, SceneNames.CarWash, Same, -1, -1)]
    [InlineData(SceneNames.FbHelicopterFireRescue, false, SceneNames.FbHelicopterFireRescue, 0, true, SceneNames.CarWash, Same, -1, -1)]
    [InlineData(SceneNames.CarWash, true, SceneNames.AmCarAccident1, 0, true, SceneNames.CarAssembling, SceneNames.AmCarAccident2, 1, 2)]
    [InlineData(SceneNames.CarWash, true, SceneNames.AmCarAccident2, 1, true, SceneNames.CarAssembling, SceneNames.AmCarAccident1, 2, 2)]
    [InlineData(SceneNames.CarWash, true, SceneNames.AmCarAccident1, 2, true, SceneNames.CarAssembling, SceneNames.AmCarAccident2, 3, 2)]
    [InlineData(SceneNames.CarWash, true, SceneNames.AmCarAccident2, 3, true, SceneNames.MainMenu, Same, -1, -1)]
    [InlineData(SceneNames.CarWash, true, SceneNames.AmCarAccident1, 1, true, SceneNames.MainMenu, Same, -1, -1)]
    [InlineData(SceneNames.CarWash, false, SceneNames.FbCarAccident, 0, true, SceneNames.CarAssembling, SceneNames.FbBuildingsRescue, -1, 0)]
    [InlineData(SceneNames.CarWash, false, SceneNames.FbBuildingsRescue, 0, true, SceneNames.CarAssembling, SceneNames.FbBuildingsKidsRescue, -1, 0)]
    [InlineData(SceneNames.CarWash, false, SceneNames.FbBuildingsKidsRescue, 0, true, SceneNames.CarAssembling, SceneNames.FbTowTruck, -1, 3)]
    [InlineData(SceneNames.CarWash, false, SceneNames.FbTowTruck, 0, true, SceneNames.CarAssembling, SceneNames.FbHelicopterKids, -1, 1)]
    [InlineData(SceneNames.CarWash, false, SceneNames.FbHelicopterKids, 0, true, SceneNames.CarAssembling, SceneNames.FbHelicopterFireRescue, -1, 1)]
    [InlineData(SceneNames.CarWash, false, SceneNames.FbHelicopterFireRescue, 0, true, SceneNames.MainMenu, Same, -1, -1)]
    [InlineData(SceneNames.FireBrigadeSelection, false, SceneNames.FbCarAccident, 0, false, SceneNames.FireBrigadeSelection, Same, -1, -1)]
    public void Next_moves_along_the_chain(
        string scene, bool ambulance, string level, int slot,
        bool adBreak, string loaded, string nextLevel, int nextSlot, int nextVehicle)
    {
        var game = new TestGame();
        game.StartAt(scene);
        // No row expects vehicle 7, so a router that wrote the vehicle where it should stay would
        // be caught by the last column.
        GameManager state = Prepare(game.Engine, ambulance, level, slot, vehicle: 7);
        // Counted after the scene has started, so an ad reported during the start is not mistaken
        // for the break of this move.
        int adsBefore = game.AdsReported.Count;

        // The handler is called directly, so a row needs neither a visible button nor the wait
        // after which the skip answers.
        game.Engine.FindObjectOfType<UiButtonFunctions>()!.OnClickNextSkip();
        // The scene is read after a single frame, so the change has to be complete by then.
        game.Driver.Frame();

        Assert.Equal(loaded, game.Scene);
        // A true adBreak asks for exactly one new report; two would fail the row as well.
        Assert.Equal(adBreak, game.AdsReported.Count == adsBefore + 1);
        // In the ambulance line the name alone does not tell the place, since two scenes take
        // turns: AmCarAccident1 in slot 0 goes on to AmCarAccident2 in slot 1, but in slot 2 to
        // AmCarAccident2 in slot 3. A pair that is not in the line, AmCarAccident1 with slot 1,
        // ends at the main menu.
        Assert.Equal(nextLevel == Same ? level : nextLevel, state.SelectedLevelName);
        // The fire brigade rows have -1 here: their missions follow one another by name, and the
        // slot keeps its 0.
        Assert.Equal(nextSlot < 0 ? slot : nextSlot, state.SurgeryNumber);
        Assert.Equal(nextVehicle < 0 ? 7 : nextVehicle, state.SelectedVehicle);
        Assert.Equal(ambulance, state.Ambulancelevels);
    }

    /// <summary>
    /// Where the expected scene equals the starting one, the video skip does not move at all, as in
    /// four of the fire brigade missions. From the car wash it leads to the selection of the line,
    /// not to the next assembling. The character choice loads whatever mission the state names,
    /// here AmCarAccident1 although the ambulance flag is false.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.CarAssembling, false, SceneNames.Fueling)]
    [InlineData(SceneNames.Fueling, false, SceneNames.CharacterSelection)]
    [InlineData(SceneNames.Fueling, true, SceneNames.AmCarAccident1)]
    [InlineData(SceneNames.CarWash, true, SceneNames.AmbulanceSelection)]
    [InlineData(SceneNames.CarWash, false, SceneNames.FireBrigadeSelection)]
    [InlineData(SceneNames.CharacterSelection, false, SceneNames.AmCarAccident1)]
    [InlineData(SceneNames.AmCarAccident2, true, SceneNames.Surgery1)]
    [InlineData(SceneNames.FbHelicopterKids, false, SceneNames.CarWash)]
    [InlineData(SceneNames.FbHelicopterFireRescue, false, SceneNames.CarWash)]
    [InlineData(SceneNames.FbCarAccident, false, SceneNames.FbCarAccident)]
    [InlineData(SceneNames.FbBuildingsRescue, false, SceneNames.FbBuildingsRescue)]
    [InlineData(SceneNames.FbBuildingsKidsRescue, false, SceneNames.FbBuildingsKidsRescue)]
    [InlineData(SceneNames.FbTowTruck, false, SceneNames.FbTowTruck)]
    public void Skipping_by_video_moves_on_without_an_ad_and_without_choosing_the_next_mission(string scene, bool ambulance, string loaded)
    {
        var game = new TestGame();
        game.StartAt(scene);
        // The mission and slot are the same for each row, so the checks at the end can use fixed
        // values to show that the skip left them alone, even from the car wash, whose Next would
        // change them.
        GameManager state = Prepare(game.Engine, ambulance, SceneNames.AmCarAccident1, 0, vehicle: 2);
        int adsBefore = game.AdsReported.Count;

        game.Engine.FindObjectOfType<UiButtonFunctions>()!.WatchVideoToSkip();
        game.Driver.Frame();

        Assert.Equal(loaded, game.Scene);
        Assert.Equal(adsBefore, game.AdsReported.Count);
        Assert.Equal(SceneNames.AmCarAccident1, state.SelectedLevelName);
        Assert.Equal(0, state.SurgeryNumber);
    }

    /// <summary>
    /// A mission name that is empty (a fresh start straight into the scene) or names no scene must not leave the
    /// child on a faded screen: the line starts over at its first mission, and the log says why.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.CharacterSelection, false, "", SceneNames.FbCarAccident, 0, MissionLines.FireTruck)]
    [InlineData(SceneNames.CharacterSelection, false, "FB_Moon", SceneNames.FbCarAccident, 0, MissionLines.FireTruck)]
    [InlineData(SceneNames.Fueling, true, "", SceneNames.AmCarAccident1, 0, MissionLines.Ambulance)]
    [InlineData(SceneNames.Fueling, true, "AM_Moon", SceneNames.AmCarAccident1, 0, MissionLines.Ambulance)]
    public void A_mission_that_names_no_scene_starts_the_line_over(string scene, bool ambulance, string level, string loaded, int slot, int vehicle)
    {
        var game = new TestGame();
        game.StartAt(scene);
        // Slot 3 and vehicle 7 differ from the first mission's values, so a reset of either can be
        // seen.
        GameManager state = Prepare(game.Engine, ambulance, level, slot: 3, vehicle: 7);

        game.Engine.FindObjectOfType<UiButtonFunctions>()!.OnClickNextSkip();
        game.Driver.Frame();

        Assert.Equal(loaded, game.Scene);
        // The vehicle is reset in both lines, the slot only in the ambulance line: there 3 becomes
        // 0, while the fire brigade line leaves the 3 in place.
        Assert.Equal((loaded, ambulance ? slot : 3, vehicle), (state.SelectedLevelName, state.SurgeryNumber, state.SelectedVehicle));
        // The message has to quote the bad name, so that the log tells which mission was asked
        // for.
        Assert.True(game.LogLines.Contains($"was to go on to '{level}', which is no scene of the game"));
    }

    [Theory]
    [InlineData(true, SceneNames.AmbulanceSelection)]
    [InlineData(false, SceneNames.FireBrigadeSelection)]
    public void Back_from_a_scene_of_the_loop_asks_for_an_ad_and_opens_the_selection_of_the_line(bool ambulance, string selection)
    {
        var game = new TestGame();
        game.StartAt(SceneNames.Fueling);
        // Both rows hold the same ambulance mission, so only the Ambulancelevels flag can decide
        // which selection opens.
        Prepare(game.Engine, ambulance, SceneNames.AmCarAccident2, 1, vehicle: 2);
        int adsBefore = game.AdsReported.Count;

        // The scene is read straight after the tap with no further frame, so the tap itself has to
        // bring the change about.
        game.Driver.Tap("BackButton");

        Assert.Equal(selection, game.Scene);
        Assert.Equal(adsBefore + 1, game.AdsReported.Count);
    }

    [Fact]
    public void The_loop_of_the_fire_brigade_line_can_be_walked_by_its_next_buttons_to_the_main_menu()
    {
        // Played before: the garage scenes show their skip buttons at once.
        var game = new TestGame(saved: [(PreferenceKeys.HasPlayedAssembling, 1), (PreferenceKeys.HasPlayedFueling, 1), (PreferenceKeys.HasPlayedCarWash, 1)]);
        game.StartAt(SceneNames.CarAssembling);
        // Starts at the last mission but one, so the walk covers one change of mission at the car
        // wash and then the end of the line.
        Prepare(game.Engine, ambulance: false, SceneNames.FbHelicopterKids, 0, MissionLines.Helicopter);
        var visited = new List<string>();

        // The expected walk has ten scenes; the limit of 12 ends a chain that never reaches the
        // menu, and the list comparison then fails with the scenes visited.
        while (game.Scene != SceneNames.MainMenu && visited.Count < 12)
        {
            // Kept in a local because the wait below compares the running scene with the one that
            // was left, and MoveOn may already have changed it.
            string scene = game.Scene;
            visited.Add(scene);
            MoveOn(game.Driver);
            game.Driver.RunUntil(() => game.Scene != scene, $"the scene after '{scene}'", timeoutSeconds: 5f);
        }

        // The second lap is the car wash's doing: the test sets the mission once, and the move out
        // of the first car wash has to replace it with FbHelicopterFireRescue.
        Assert.Equal(
            [SceneNames.CarAssembling, SceneNames.Fueling, SceneNames.CharacterSelection, SceneNames.FbHelicopterKids, SceneNames.CarWash,
             SceneNames.CarAssembling, SceneNames.Fueling, SceneNames.CharacterSelection, SceneNames.FbHelicopterFireRescue, SceneNames.CarWash],
            visited);
    }

    [Theory]
    [InlineData("AmbulanceButton", SceneNames.AmbulanceSelection, 4)]
    [InlineData("PlayButton", SceneNames.FireBrigadeSelection, 6)]
    public void A_whole_line_is_walked_from_its_first_mission_back_to_the_main_menu_with_an_ad_break_at_each_step(string lineButton, string selection, int missions)
    {
        // Played before: the garage scenes show their skip buttons at once.
        var game = new TestGame(saved: [(PreferenceKeys.HasPlayedAssembling, 1), (PreferenceKeys.HasPlayedFueling, 1), (PreferenceKeys.HasPlayedCarWash, 1)]);
        game.StartAt(SceneNames.MainMenu);
        game.Driver.RunFor(1.2f);
        game.Driver.Tap(lineButton);
        game.Driver.WaitForScene(selection, timeoutSeconds: 1f);
        game.Driver.RunFor(0.5f);
        game.Driver.Tap("Mission1");
        // The list starts with the scene the pick has opened, and each pass adds the scene arrived
        // at, so the main menu ends up as its last entry.
        var scenes = new List<string> { game.Scene };

        // A mission takes five scenes in either line, so the list should reach 21 names for the
        // ambulance and 31 for the fire brigade; 60 only stops a walk that goes round for good.
        while (game.Scene != SceneNames.MainMenu && scenes.Count < 60)
        {
            // A mission with no skip button is played through, as a child would.
            string scene = game.Scene;
            MoveOn(game.Driver);
            game.Driver.RunUntil(() => game.Scene != scene, $"the scene after '{scene}'", timeoutSeconds: 5f);
            scenes.Add(game.Scene);
        }

        Assert.Equal(SceneNames.MainMenu, scenes[^1]);
        // One car wash and one assembling for each mission show that none was left out or played
        // twice.
        Assert.Equal(missions, scenes.Count(s => s == SceneNames.CarWash));
        Assert.Equal(missions, scenes.Count(s => s == SceneNames.CarAssembling));

        // The pick is an ad break, and so is every step on except from the character choice and the two garage
        // scenes whose skip button is the video skip, which asks for none.
        string[] noBreak = [SceneNames.CharacterSelection, SceneNames.CarAssembling, SceneNames.Fueling];
        // The final main menu is dropped because nothing is left from there. Ambulance: 20 scenes
        // less 4 assemblings and 4 fuelings is 12, and the pick makes 13. Fire brigade: 30 less
        // three times 6 is 12, and again 13 with the pick.
        int breaks = 1 + scenes.SkipLast(1).Count(s => !noBreak.Contains(s));
        // This is the count since the game began, not a difference, so the start, the menu and the
        // choice of line must not report an ad.
        Assert.Equal(breaks, game.AdsReported.Count);
    }

    /// <summary>
    /// Each scene is passed with its Next button; the surgery's is its skip, which leads only as far as the broken
    /// bone, and setting it moves on. A mission that has no Next button is played to its end.
    /// </summary>
    private static void MoveOn(GameDriver driver)
    {
        if (!driver.IsShown("NextButton"))
        {
            // The scene must have a play in the table, or this fails on null; SceneTableTests
            // demands one for the built scenes that have a Next.
            GameScenes.Named(driver.ActiveSceneName)!.Play!(driver);
            return;
        }

        // Asked before the tap, since in the other scenes the tap can change the active scene.
        bool surgery = driver.ActiveSceneName == SceneNames.Surgery1;

        // The skip answers once the scene has been shown for two seconds.
        driver.RunFor(2f);
        driver.Tap("NextButton");
        if (surgery)
        {
            // The surgery is still running after its skip, so the scene changes only once the
            // X-ray is open and the bones are set, in that order.
            SurgeryPlay.OpenTheXRay(driver);
            SurgeryPlay.SetTheBones(driver);
        }
    }

    /// <summary>
    /// Writes the state directly instead of picking in a selection scene, so a row can use pairs no
    /// pick would give. It returns the engine's own state object, which is why the checks made
    /// after a move see what the router wrote.
    /// </summary>
    private static GameManager Prepare(Engine engine, bool ambulance, string level, int slot, int vehicle)
    {
        GameManager state = engine.GameState;
        state.Ambulancelevels = ambulance;
        state.SelectedLevelName = level;
        state.SurgeryNumber = slot;
        state.SelectedVehicle = vehicle;
        return state;
    }
}
