using RescueCrew.Driver;
using RescueCrew.Driver.Child;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Platform.Hints;

namespace RescueCrew.Game.Tests.ChildPlay;

/// <summary>
/// A child who knows no scene plays every scene of both lines by its hints alone, with clumsy hands: it must get to the
/// scene that comes next, never see a failure dialog and never press the skip arrow or a way out.
/// </summary>
public class ChildByHintsTests
{
    private const float MostSeconds = 240f;

    public static TheoryData<string, string[], int> Scenes()
    {
        (string Trial, string[] Next)[] table =
        [
            ("MainMenu", ["FireBrigadeSelection", "AmbulanceSelection"]),
            ("AmbulanceSelection", ["CarAssembling"]),
            ("FireBrigadeSelection", ["CarAssembling"]),
            ("CarAssembling (Ambulance)", ["Fueling"]),
            ("CarAssembling (FireTruck)", ["Fueling"]),
            ("CarAssembling (TowTruck)", ["Fueling"]),
            ("CarAssembling (Helicopter)", ["Fueling"]),
            ("Fueling (Ambulance)", ["AM_CarAccident1"]),
            ("Fueling (FireTruck)", ["CharacterSelection"]),
            ("Fueling (TowTruck)", ["CharacterSelection"]),
            ("Fueling (Helicopter)", ["CharacterSelection"]),
            ("CharacterSelection", ["FB_CarAccident"]),
            ("AM_CarAccident1 (mission 1)", ["Surgery1"]),
            ("AM_CarAccident2 (mission 2)", ["Surgery1"]),
            ("AM_CarAccident1 (mission 3)", ["Surgery1"]),
            ("AM_CarAccident2 (mission 4)", ["Surgery1"]),
            ("Surgery1 (patient 1)", ["CarWash"]),
            ("Surgery1 (patient 2)", ["CarWash"]),
            ("Surgery1 (patient 3)", ["CarWash"]),
            ("Surgery1 (patient 4)", ["CarWash"]),
            ("FB_CarAccident", ["CarWash"]),
            ("FB_BuildingsRescue", ["CarWash"]),
            ("FB_BuildingsKidsRescue", ["CarWash"]),
            ("FB_TowTruck", ["CarWash"]),
            ("FB_HelicopterKids", ["CarWash"]),
            ("FB_HelicopterFireRescue", ["CarWash"]),
            ("CarWash (Ambulance)", ["CarAssembling"]),
            ("CarWash (FireTruck)", ["CarAssembling"]),
            ("CarWash (TowTruck)", ["CarAssembling"]),
            ("CarWash (Helicopter)", ["CarAssembling"]),
            ("CarTransporter", ["MainMenu"]),
        ];
        var rows = new TheoryData<string, string[], int>();
        foreach ((string trial, string[] next) in table)
        {
            foreach (int seed in (int[])[1, 2])
            {
                rows.Add(trial, next, seed);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_child_following_only_the_hints_plays_the_scene_to_the_next_one(string trialLabel, string[] nextScenes, int seed)
    {
        ChildTrial trial = ChildTrial.All.Single(t => t.Label == trialLabel);
        var game = new TestGame();
        var failures = new HashSet<string>();
        GameDriver driver = game.DriverWatching(() =>
        {
            foreach (string dialog in (string[])["LevelFailedFuelDialogue", "LevelFailedWaterDialogue"])
            {
                if (game.Driver.IsShown(dialog))
                {
                    failures.Add(dialog);
                }
            }
        });
        trial.Enter(driver);
        var child = new ChildPlayer(driver, seed, ["NextButton", "HomeButton", "BackButton", "MenuButton"]);

        bool finished = trial.PlayByHints(driver, child, MostSeconds);

        string diary = string.Join(Environment.NewLine, child.Diary.TakeLast(12));
        string shown = string.Join(", ", game.Engine.FindObjectsOfType<Hint>().Where(h => h.IsShown).Select(h => $"{h.SceneObject.Name} {h.Kind} at {h.From:0}"));
        Assert.True(finished, $"Seed {seed} was stuck in '{game.Scene}' after {MostSeconds} s with the hints [{shown}] shown; last touches:{Environment.NewLine}{diary}");
        Assert.Contains(game.Scene, nextScenes);
        Assert.Empty(failures);
        Assert.DoesNotContain(child.Touched, name => name is "NextButton" or "HomeButton" or "BackButton" or "MenuButton");
    }
}
