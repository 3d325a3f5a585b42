/*
 * Checks the spoken instructions of the garage by reading back the clips that were audible during
 * a play. The first test plays a scene through and compares the lines with the expected ones. The
 * second plays the car wash as a child who waits for each line, and notes the frame time of every
 * line and praise, so that it can prove they do not overlap.
 */
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Game.Sound;

namespace RescueCrew.Game.Tests.Garage;

public class GarageLinesTests
{
    /// <summary>
    /// The ambulance's list has no water nozzle: the fire truck is the case here that goes on from
    /// fuel to water.
    /// </summary>
    public static TheoryData<string, int, string[]> Scenes => new()
    {
        { SceneNames.Fueling, MissionLines.FireTruck, [GarageLines.FuelNozzle, GarageLines.Valve, GarageLines.WaterNozzle] },
        { SceneNames.Fueling, MissionLines.Ambulance, [GarageLines.FuelNozzle, GarageLines.Valve] },
        { SceneNames.CarAssembling, MissionLines.Helicopter, [GarageLines.PartsInPlace] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_garage_chore_is_named_aloud_in_its_turn_and_nothing_else_is_said(string scene, int vehicle, string[] lines)
    {
        var game = new TestGame();
        game.Engine.GameState.SelectedVehicle = vehicle;
        game.StartAt(scene);

        ScenePlay.PlayThrough(game.Driver);

        // Distinct keeps the order of first appearance, so a line may be repeated, but a line out
        // of turn or one not listed fails.
        Assert.Equal(lines, game.Speakers.AudiblePlays.Where(c => c.StartsWith("say_", StringComparison.Ordinal)).Distinct());
        var library = new SoundLibrary(game.Log);
        Assert.All(lines, line => Assert.InRange(library.Clip(line).LengthSeconds, 1f, 4f));
    }

    [Fact]
    public void A_child_who_waits_at_each_lit_car_wash_button_hears_its_step_and_never_over_the_praise_before_it()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        // The order must match the order in which the wash lights its buttons, since each step is
        // played as soon as the next line is heard.
        Action<GameDriver>[] steps = [CarWashPlay.BlowLeaves, CarWashPlay.RinseDust, CarWashPlay.SoapBubbles, CarWashPlay.RollBrush, CarWashPlay.Polish];
        var praises = new List<(double At, string Clip)>();
        var saidAt = new List<double>();
        int heard = 0;
        GameDriver driver = game.DriverWatching(() =>
        {
            List<string> plays = [.. game.Speakers.AudiblePlays];
            // Skips the clips handled in earlier frames. This works as long as the list only
            // grows, so the speakers must not be cleared during the play.
            foreach (string clip in plays.Skip(heard))
            {
                if (clip.StartsWith("praise_", StringComparison.Ordinal))
                {
                    praises.Add((game.Engine.Time.FrameTime, clip));
                }
                else if (GarageLines.WashSteps.Contains(clip))
                {
                    saidAt.Add(game.Engine.Time.FrameTime);
                }
            }

            heard = plays.Count;
        });

        for (int i = 0; i < steps.Length; i++)
        {
            // Counted after the step before has returned, so the wait ends only with a line that
            // comes later than that.
            int before = saidAt.Count;
            driver.RunUntil(() => saidAt.Count > before, $"the line of step {i + 1}", timeoutSeconds: 15f);
            steps[i](driver);
        }

        driver.RunUntil(() => game.Scene != SceneNames.CarWash, "the vehicle to leave the car wash", timeoutSeconds: 20f);
        Assert.Equal(GarageLines.WashSteps, game.Speakers.AudiblePlays.Where(c => c.StartsWith("say_", StringComparison.Ordinal)).Distinct());
        var library = new SoundLibrary(game.Log);
        // Without a minimum of praises, the overlap check below could pass on an empty list.
        Assert.True(praises.Count >= 4, $"{praises.Count} praises");
        // A praise that starts at 10.0 s and lasts 1.5 s bars lines from 10.0 up to, but not
        // including, 11.5 s.
        Assert.All(saidAt, said => Assert.DoesNotContain(praises, praise => praise.At <= said && said < praise.At + library.Clip(praise.Clip).LengthSeconds));
    }
}
