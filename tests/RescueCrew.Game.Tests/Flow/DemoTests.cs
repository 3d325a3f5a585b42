/*
 * Runs the self-playing demo against a whole test game, once through all its rounds and once from
 * a single scene. The full run works on an unlocked copy of a preference file on disk and records
 * the scenes it passes through, which are compared with a route built from the mission lines. The
 * demo returns when its play is done, so the assertions look at the finished game.
 */
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.LockerRoom;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Missions.CarTransporter;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Game.Tests.Flow;

public class DemoTests
{
    [Fact]
    public void The_demo_plays_every_mission_of_both_lines_and_the_bonus_level_twice_on_a_copy_of_the_saved_progress()
    {
        string folder = Directory.CreateTempSubdirectory("rescuecrew-demo-").FullName;
        try
        {
            string file = Path.Combine(folder, DataFolder.PreferenceFileName);
            var saved = new FilePreferenceStore(file, new EngineLog());
            saved.SetInt(PreferenceKeys.FireBrigadeLevelCleared, 1);
            saved.SetInt(PreferenceKeys.ParentsPlayLimitMinutes, 15);
            // Taken after both values are written, as the reference for the byte comparison at the
            // end.
            byte[] before = File.ReadAllBytes(file);

            // The file is opened again by a second store, so the copy starts from what was really
            // saved.
            var game = new TestGame(preferences: DemoProgress.UnlockedCopy(new FilePreferenceStore(file, new EngineLog())));
            var scenes = new List<string>();
            GameDriver driver = game.DriverWatching(() =>
            {
                // Adds a scene only when it differs from the last one noted, so a scene lasting
                // many frames gives one entry.
                if (scenes.Count == 0 || scenes[^1] != game.Scene)
                {
                    scenes.Add(game.Scene);
                }
            });

            Demo.Play(driver, rounds: 2);

            // Each selection appears once per line, because after a car wash the next mission
            // starts at the car assembling without going back to it. The fire brigade has a
            // character selection before its mission, the ambulance a surgery after it.
            string[] oneRound =
            [
                SceneNames.MainMenu, SceneNames.FireBrigadeSelection,
                .. MissionLines.FireBrigadeLine.SelectMany(m => new[] { SceneNames.CarAssembling, SceneNames.Fueling, SceneNames.CharacterSelection, m.LevelName, SceneNames.CarWash }),
                SceneNames.MainMenu, SceneNames.AmbulanceSelection,
                .. MissionLines.AmbulanceLine.SelectMany(m => new[] { SceneNames.CarAssembling, SceneNames.Fueling, m.LevelName, SceneNames.Surgery1, SceneNames.CarWash }),
                SceneNames.MainMenu, SceneNames.CarTransporter,
            ];
            // Scenes before the first main menu are dropped, as they are not part of a round; the
            // extra main menu at the end is where the last round returns to.
            Assert.Equal([.. oneRound, .. oneRound, SceneNames.MainMenu], scenes.SkipWhile(s => s != SceneNames.MainMenu));
            Assert.Equal(MissionLines.AmbulanceLine.Count, game.Preferences.GetInt(PreferenceKeys.AmbulanceLevelCleared));
            Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.PrivacyPolicy));
            Assert.All(["Demo round 1: FB_TowTruck", "Demo round 2: Surgery1", "Demo round 2: CarTransporter"], line => Assert.True(game.LogLines.Contains(line), line));
            Assert.Equal(0, game.Engine.ErrorCount);
            // Two rounds of play have changed the game's own progress, yet the player's file must
            // be the same to the byte.
            Assert.Equal(before, File.ReadAllBytes(file));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Started_at_a_scene_with_a_play_of_its_own_the_demo_plays_just_that_scene()
    {
        var game = new TestGame(firstScene: SceneNames.CarTransporter);

        Demo.Play(game.Driver);
        // The mission's way back to the menu is waited for here, after the demo's own play has
        // returned.
        game.Driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 15f);

        Assert.True(game.LogLines.Contains(CarTransporterMission.ClearedMessage));
        Assert.Equal(0, game.Engine.ErrorCount);
    }
}
