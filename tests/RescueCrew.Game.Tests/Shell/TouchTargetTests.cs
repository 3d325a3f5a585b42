/*
 * Opens the menus, dialogs, parents' pages and the fueling scene and checks that each named button
 * or handle takes presses over a large enough area. The size isn't read from the layout:
 * OnScreen.TouchArea probes outwards from the target's middle with the engine's own raycasts, so a
 * widget lying on top makes the result smaller. Each test first brings its targets to rest,
 * because their scale while moving would change the measure.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Garage.Fueling;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Parents;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Shell;

/// <summary>What a child's finger must hit is at least 96 pixels across and high on the 1280x720 screen, where it rests.</summary>
public class TouchTargetTests
{
    private const float Smallest = 96f;

    /// <summary>
    /// The first value picks the panel in the test's switch. "fuel" has no case of its own and
    /// falls to the default, so a new key needs a case or it will open the fuel dialog.
    /// </summary>
    public static TheoryData<string, string[]> Overlay => new()
    {
        { "menu", ["MenuButton", "MusicButton", "SoundButton", "PrivacyDocButton", "MoreGamesButton", "RateButton", "ExitButton"] },
        { "exit", ["YesButton", "NoButton"] },
        { "pause", ["ResumeButton", "PauseHomeButton"] },
        { "fuel", ["RetryButton", "FailHomeButton"] },
    };

    [Theory]
    [MemberData(nameof(Overlay))]
    public void The_overlay_s_buttons_are_big_enough_once_shown(string shown, string[] buttons)
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        UiManager ui = game.Engine.Overlay!;
        switch (shown)
        {
            case "menu": ui.OpenMenuItems(); break;
            case "exit": ui.OpenExitDialogue(); break;
            case "pause": ui.OpenDialogue(ui.PauseDialogue!); break;
            default: ui.OpenDialogue(ui.LevelFailedFuelDialogue!); break;
        }

        // Waits out the opening animation, as dialogs grow while they spring up.
        game.Driver.RunFor(1.5f);

        Assert.All(buttons, name => AssertBigEnough(game.Driver, name));
    }

    [Fact]
    public void The_grown_ups_buttons_and_the_gate_s_keys_are_big_enough()
    {
        var game = new TestGame(saved: [(PreferenceKeys.PrivacyPolicy, 1)]);
        game.StartAt(SceneNames.MainMenu);
        game.Driver.RunFor(1.5f);
        Assert.All(["ParentsButton", "PrivacyButton", "BonusButton"], name => AssertBigEnough(game.Driver, name));

        game.Driver.Tap("ParentsButton");
        game.Driver.RunFor(0.2f);
        // Covers Key1 to Key9 and the close button, which can be measured only while the gate is
        // open.
        Assert.All([.. Enumerable.Range(1, 9).Select(d => $"Key{d}"), "GateClose"], name => AssertBigEnough(game.Driver, name));
        // The switches checked next are on the page behind the gate, so it has to be passed first.
        ParentalGatePlay.Pass(game.Driver);
        Assert.All(["MusicSwitch", "SoundSwitch", "AdsSwitch", "KioskSwitch", "ResetProgress", "ParentsClose"], name => AssertBigEnough(game.Driver, name));
    }

    [Theory]
    [InlineData(MissionLines.FireTruck)]
    [InlineData(MissionLines.Ambulance)]
    public void The_fuel_nozzle_is_big_enough_to_pick_up_when_it_is_its_turn(int vehicle)
    {
        var game = new TestGame();
        game.Engine.GameState.SelectedVehicle = vehicle;
        game.StartAt(SceneNames.Fueling);
        // The pedal is hidden once the vehicle stands at the pump, which ends the hold.
        game.Driver.HoldUntil("GasPedal", () => !game.Driver.IsShown("GasPedal"), "the vehicle to stop at the pump", timeoutSeconds: 20f);
        SceneObject nozzle = game.Driver.Find("FuelNozzle");
        // The nozzle is measured only once it can be dragged, the moment the child has to hit it.
        game.Driver.RunUntil(() => nozzle.GetComponent<FuelHandleDrag>()!.IsDraggable, "the nozzle to be ready", timeoutSeconds: 5f);

        AssertBigEnough(game.Driver, "FuelNozzle");
    }

    private static void AssertBigEnough(GameDriver driver, string name)
    {
        Vector2 size = TouchSize(driver, driver.Find(name));
        Assert.True(size.X >= Smallest && size.Y >= Smallest, $"{name} takes a touch over {size.X} x {size.Y} pixels");
    }

    /// <summary>How far, through its middle, a press still lands on the target, as the engine finds presses.</summary>
    private static Vector2 TouchSize(GameDriver driver, SceneObject target)
    {
        (Vector2 min, Vector2 max) = OnScreen.TouchArea(driver, target, driver.ScreenPointOf(target));
        // TouchArea returns the same point twice when the middle takes no press. Without this
        // check the failure would be reported as a size of 1 x 1.
        Assert.True(max != min, $"{target.Name} takes no press at its middle");
        // The reach to each side leaves out the middle pixel, so one is added: 47 to the left and
        // 48 to the right give 95, plus 1 makes 96, just enough.
        return max - min + Vector2.One;
    }
}
