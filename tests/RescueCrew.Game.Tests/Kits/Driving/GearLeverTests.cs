/*
 * Plays the fuel station scene through the game driver and checks that the gear knob, the truck's
 * gear flags and the gear lights agree. Each test starts the scene, lets it run for a second, then
 * works the pedals or drags the knob. It waits again before looking, since the knob needs time to
 * reach its slot, and ends in AssertKnobOn, which compares points on the screen.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Kits.Driving;

/// <summary>The gear knob of the driving display, played in the fuel station while the camera follows and zooms.</summary>
public class GearLeverTests
{
    private readonly TestGame game = new();

    private GameDriver Driver => game.Driver;

    /// <summary>
    /// Read through the main controller at each use, so a test must start its scene first.
    /// </summary>
    private CarController Truck => Driver.Get<MainController>().Vehicle!;

    [Theory]
    [InlineData(720f)]
    [InlineData(450f)]
    [InlineData(1080f)]
    public void The_knob_sits_on_the_slot_of_the_gear_in_use_while_the_child_drives_at_any_window_size(float windowHeight)
    {
        game.Engine.Screen.Resize(windowHeight);
        game.StartAt(SceneNames.Fueling);
        Driver.RunFor(1f);
        AssertKnobOn(CarController.Drive);

        Driver.HoldUntil("GasPedal", () => Truck.Speed > 3f, "the truck to speed up", timeoutSeconds: 10f);
        Driver.RunFor(0.3f);
        AssertKnobOn(CarController.Drive);

        Driver.HoldUntil("ReversePedal", () => Truck.Speed < -1f, "the truck to back up", timeoutSeconds: 10f);
        // The gear has changed, so the knob gets 1.2 seconds to travel; above it was on the Drive
        // slot already.
        Driver.RunFor(1.2f);
        AssertKnobOn(CarController.Reverse);
    }

    [Fact]
    public void Dragging_the_knob_to_a_slot_puts_that_gear_in_and_lights_its_light()
    {
        game.StartAt(SceneNames.Fueling);
        Driver.RunFor(1f);

        // The truck starts in Drive, so with Reverse first and Drive last every drag is a real
        // change of gear.
        foreach (int gear in new[] { CarController.Reverse, CarController.Neutral, CarController.Drive })
        {
            Driver.DragThrough("GearHandle", [Driver.ScreenPointOf(Driver.FindAny($"GearStop{gear}"))]);
            Driver.RunFor(1.2f);

            Assert.Equal((gear == CarController.Drive, gear == CarController.Neutral, gear == CarController.Reverse), (Truck.IsDriveGear, Truck.IsNeutralGear, Truck.IsReverseGear));
            // Collects the numbers of all the lights that are on, so a second light left burning
            // fails as surely as a dark one.
            Assert.Equal([gear], Enumerable.Range(0, 3).Where(g => Driver.IsShown($"GearLight{g}")));
            AssertKnobOn(gear);
        }
    }

    [Fact]
    public void A_knob_let_go_between_two_slots_drops_into_the_nearer_one()
    {
        game.StartAt(SceneNames.Fueling);
        Driver.RunFor(1f);
        Vector2 neutral = Driver.ScreenPointOf(Driver.FindAny("GearStop1"));
        Vector2 reverse = Driver.ScreenPointOf(Driver.FindAny("GearStop2"));

        // At 0.7 of the way the knob is 0.3 of the gap from reverse and 0.7 from neutral.
        Driver.DragThrough("GearHandle", [Vector2.Lerp(neutral, reverse, 0.7f)]);
        Driver.RunFor(1.2f);

        Assert.True(Truck.IsReverseGear);
        AssertKnobOn(CarController.Reverse);
    }

    /// <summary>Where the child sees them: the knob's middle on the slot's, to the pixel.</summary>
    private void AssertKnobOn(int gear)
    {
        Vector2 knob = Driver.ScreenPointOf(Driver.Find("GearHandle"));
        Vector2 slot = Driver.ScreenPointOf(Driver.FindAny($"GearStop{gear}"));
        Assert.True(Vector2.Distance(knob, slot) < 1f, $"the knob is at {knob}, its slot for gear {gear} at {slot}");
    }
}
