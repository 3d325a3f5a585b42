/*
 * Runs the fueling scene from the gas pedal to the scene that follows, and checks the records, the
 * gauges and the log. Most tests leave the playing to `FuelingPlay` and look at `CarFueling` or
 * the preferences afterwards. One of them plays through a watching driver, which calls back at
 * every frame and so catches the gauges at the end of each pumping. The test of quick taps
 * performs the steps itself, because it needs its own pauses between the taps.
 */
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Fueling;
using RescueCrew.Game.Garage.LockerRoom;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Garage.Fueling;

public class FuelingTests
{
    [Theory]
    [InlineData(MissionLines.FireTruck, false, SceneNames.CharacterSelection)]
    [InlineData(MissionLines.Helicopter, false, SceneNames.CharacterSelection)]
    [InlineData(MissionLines.Ambulance, true, SceneNames.AmCarAccident1)]
    [InlineData(MissionLines.TowTruck, false, SceneNames.CharacterSelection)]
    public void A_child_fuels_every_vehicle_and_the_loop_goes_on_to_its_mission(int vehicle, bool ambulance, string next)
    {
        var game = new TestGame();
        // The state is filled in before the scene opens. With the ambulance flag set, the play
        // goes straight to the selected mission; the other cases stop at the character selection
        // first.
        GameManager state = game.Engine.GameState;
        (state.SelectedVehicle, state.Ambulancelevels, state.SelectedLevelName) = (vehicle, ambulance, SceneNames.AmCarAccident1);
        game.StartAt(SceneNames.Fueling);

        FuelingPlay.Play(game.Driver);
        game.Driver.WaitForScene(next, timeoutSeconds: 10f);

        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.HasPlayedFuelingNumber + vehicle));
    }

    // A number no vehicle has (a hand-set record) gives the vehicle of the mission being played, and the play goes on.
    [Theory]
    [InlineData(99, false, SceneNames.FbTowTruck, MissionLines.TowTruck)]
    [InlineData(-1, true, SceneNames.AmCarAccident2, MissionLines.Ambulance)]
    [InlineData(4, false, "NoSuchMission", MissionLines.FireTruck)]
    public void A_vehicle_number_out_of_range_falls_back_to_the_lines_vehicle_with_a_log_line(int vehicle, bool ambulance, string mission, int shown)
    {
        var game = new TestGame();
        GameManager state = game.Engine.GameState;
        (state.SelectedVehicle, state.Ambulancelevels, state.SelectedLevelName) = (vehicle, ambulance, mission);
        game.StartAt(SceneNames.Fueling);

        FuelingPlay.Play(game.Driver);
        // Read while the fueling scene is still open, since the component belongs to that scene.
        Assert.Equal(shown, game.Driver.Get<CarFueling>().CurrentVehicle);
        game.Driver.RunUntil(() => game.Scene != SceneNames.Fueling, "the vehicle to leave the fueling", timeoutSeconds: 10f);

        // The finished mark goes under the number of the vehicle shown, not under the number that
        // was out of range.
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.HasPlayedFuelingNumber + shown));
        Assert.True(game.LogLines.Contains($"No vehicle has the number {vehicle}; the garage prepares vehicle {shown}"));
    }

    [Fact]
    public void Each_tap_pumps_a_third_the_needle_falls_only_for_fuel_and_after_the_third_tap_no_tap_is_asked_for()
    {
        var game = new TestGame();
        game.Engine.GameState.SelectedVehicle = MissionLines.FireTruck;
        game.StartAt(SceneNames.Fueling);
        CarFueling fueling = game.Driver.Get<CarFueling>();
        // The pumping sound serves as the clock of this test: it plays while the valve pumps and
        // stops when the third is in.
        AudioSource pumping = game.Engine.Find("vaccumSound")!.GetComponent<AudioSource>()!;
        var afterEachTap = new List<(float Needle, float Fuel, float Water, bool PumpHint, bool WaterHint)>();
        bool wasPumping = false;
        GameDriver driver = game.DriverWatching(() =>
        {
            // True only in the first frame after the sound stops, so one pumping gives one entry
            // in the list.
            if (wasPumping && !pumping.IsPlaying)
            {
                // Read as a signed angle, so a needle at 316 degrees counts as -44.
                float needle = Angles.ShortestDelta(0f, fueling.PumpNeedle!.Transform.LocalEulerAngles.Z);
                afterEachTap.Add((MathF.Round(needle), MathF.Round(fueling.FuelFillBar!.FillAmount, 2), MathF.Round(fueling.WaterFillBar!.FillAmount, 2),
                    fueling.FuelPumpIndicator!.ActiveSelf, fueling.IndicatorWater!.ActiveSelf));
            }

            wasPumping = pumping.IsPlaying;
        });

        FuelingPlay.Play(driver);
        // Some more frames, so that the end of the last pumping is recorded even if the play
        // returns before it.
        driver.RunFor(0.5f);

        (float Needle, float Fuel, float Water, bool PumpHint, bool WaterHint)[] expected =
        [
            (22f, 0.33f, 0f, true, false), (-11f, 0.66f, 0f, true, false), (-44f, 0.99f, 0f, false, false),
            (-44f, 0.99f, 0.33f, false, true), (-44f, 0.99f, 0.66f, false, true), (-44f, 0.99f, 0.99f, false, false),
        ];
        // Each fuel tap lowers the needle by 33 degrees (22, -11, -44) and adds 0.33 to the fuel
        // bar. The three water taps fill the other bar and leave the needle at -44. After the
        // third tap of either kind both hints are off. An extra or missing pumping fails too,
        // because the lists must have the same length.
        Assert.Equal(expected, afterEachTap);
    }

    /// <summary>
    /// The pauses run from 0.1 s, where all three taps fall within 0.3 s, to 1.2 s. A tap that
    /// arrives during pumping must be kept and pumped later, not dropped.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    public void Taps_that_come_while_the_valve_still_pumps_each_pump_a_third(float secondsBetweenTaps)
    {
        var game = new TestGame();
        game.Engine.GameState.SelectedVehicle = MissionLines.FireTruck;
        game.StartAt(SceneNames.Fueling);
        CarFueling fueling = game.Driver.Get<CarFueling>();
        game.Driver.HoldUntil("GasPedal", () => !game.Driver.IsShown("GasPedal"), "the truck to stop at the pump", timeoutSeconds: 20f);
        game.Driver.RunFor(1f);
        game.Driver.DragOver("FuelNozzle", [fueling.AllVehicles[MissionLines.FireTruck].GetComponentInChildren<Vehicle>()!.FuelCover!]);
        // The hint shows that the nozzle has settled and the valve takes taps; tapping earlier
        // would test something else.
        game.Driver.RunUntil(() => game.Driver.IsShown("PumpValveHint"), "the valve's hint", timeoutSeconds: 5f);

        for (int tap = 0; tap < 3; tap++)
        {
            game.Driver.Tap("PumpValve");
            game.Driver.RunFor(secondsBetweenTaps);
        }

        // Long enough for the pumpings still waiting to run one after another, even when the taps
        // came 0.1 s apart.
        game.Driver.RunFor(6.5f);
        Assert.Equal(0.99f, fueling.FuelFillBar!.FillAmount, 2);
        // The pedal was hidden when the truck stopped, so its return shows that fueling is done
        // and the truck may move again.
        Assert.True(game.Driver.IsShown("GasPedal"), "the truck is not let go to drive on to the hydrant");
    }
}
