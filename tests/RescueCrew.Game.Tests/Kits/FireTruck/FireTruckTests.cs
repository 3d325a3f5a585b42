/*
 * Tests what ends or renews the fire truck's work: a gauge running out, a refill, and hits on the
 * fires. The gauge tests begin at AtTheFires, which returns with the hose switched on; where a
 * gauge must end soon they lower FuelAmount or WaterAmount and then start its consumption. The
 * fire tests call the hit methods directly instead of spraying, which lets them control the exact
 * number of hits.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Missions.BurningCar;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Tests.Kits.FireTruck;

/// <summary>The truck's gauges, nozzle and refills, and the fire rule, in the car accident scene as the child finds it after the crash.</summary>
public class FireTruckTests
{
    /// <summary>
    /// Says how long the nozzle is held: Never leaves it alone, so that only fuel runs down, and
    /// the others hold it until the named gauge is empty.
    /// </summary>
    public enum Hold
    {
        Never,
        UntilWaterRunsOut,
        UntilFuelRunsOut,
    }

    [Theory]
    [InlineData(Hold.Never, "LevelFailedFuelDialogue")]
    [InlineData(Hold.UntilWaterRunsOut, "LevelFailedWaterDialogue")]
    [InlineData(Hold.UntilFuelRunsOut, "LevelFailedFuelDialogue")]
    public void A_gauge_running_empty_stops_the_spray_and_the_truck_and_opens_its_one_dialog(Hold hold, string dialog)
    {
        (TestGame game, FireTruckController truck) = AtTheFires();
        NozzleDrag nozzle = truck.WaterShower!.GetComponent<NozzleDrag>()!;
        float waterBefore = truck.WaterBar!.FillAmount;
        // Fuel falls while the nozzle is held too, so a small amount of 3 makes it end before the
        // water.
        if (hold == Hold.UntilFuelRunsOut)
        {
            truck.FuelAmount = 3f;
            truck.ConsumeFuel();
        }

        if (hold == Hold.Never)
        {
            game.Driver.RunUntil(() => truck.HasFailed, "the fuel to run out", timeoutSeconds: 200f);
            // Exact equality: a nozzle nobody touches may use no water at all, however long the
            // fuel lasts.
            Assert.Equal(waterBefore, truck.WaterBar.FillAmount);
        }
        else
        {
            // The hold ends when either gauge fails; which of them it was shows in the dialog
            // checked below.
            game.Driver.CarryAndHoldUntil("Nozzle", game.Driver.ScreenPointOf(truck.ShowerInPosition!.SceneObject), () => truck.HasFailed, "a gauge to run out", timeoutSeconds: 60f);
        }

        game.Driver.RunFor(1f);
        Assert.True(game.Driver.IsShown(dialog));
        // The two dialogs exclude each other, so the one not expected must stay hidden.
        Assert.False(game.Driver.IsShown(dialog == "LevelFailedFuelDialogue" ? "LevelFailedWaterDialogue" : "LevelFailedFuelDialogue"));
        Assert.False(nozzle.WaterParticles!.IsEmitting);
        Assert.False(game.Engine.Sounds!.ShowerSound!.IsPlaying);
        Assert.False(nozzle.IsDraggable);
        Assert.False(truck.SceneObject.GetComponent<CarController>()!.IsActiveVehicle);

        // Nothing runs on behind the dialog: the other gauge waits too.
        float fuel = truck.FuelBar!.FillAmount;
        float water = truck.WaterBar.FillAmount;
        game.Driver.RunFor(2f);
        Assert.Equal((fuel, water), (truck.FuelBar.FillAmount, truck.WaterBar.FillAmount));
    }

    [Fact]
    public void Water_runs_only_while_the_nozzle_is_held()
    {
        (TestGame game, FireTruckController truck) = AtTheFires();
        truck.WaterAmount = 4f;
        truck.ConsumeWater();
        truck.PauseWaterConsumption();
        // Three presses give about three seconds of spray, and the rests add nine. Water that ran
        // on through the rests would flow for twelve seconds instead of three.
        for (int press = 0; press < 3; press++)
        {
            int frames = 0;
            // The count passes 60 at the 61st check, which ends the hold.
            game.Driver.CarryAndHoldUntil("Nozzle", game.Driver.ScreenPointOf(truck.ShowerInPosition!.SceneObject), () => ++frames > 60, "a second of spraying");
            game.Driver.RunFor(3f);
        }

        Assert.False(truck.HasFailed);
        // At most 0.999 shows that the spraying used water, and at least 0.01 that some is left.
        Assert.InRange(truck.WaterBar!.FillAmount, 0.01f, 0.999f);
    }

    [Theory]
    [InlineData("RefillFuelButton", true)]
    [InlineData("RefillWaterButton", false)]
    public void A_refill_fills_its_gauge_once_and_the_truck_drives_again(string button, bool fuel)
    {
        (TestGame game, FireTruckController truck) = AtTheFires(adsOffByAParent: true);
        // Each gauge is emptied in its own way: fuel runs down unaided, water only while the
        // nozzle is held.
        if (fuel)
        {
            truck.FuelAmount = 2f;
            truck.ConsumeFuel();
            game.Driver.RunUntil(() => truck.HasFailed, "the fuel to run out", timeoutSeconds: 5f);
        }
        else
        {
            truck.WaterAmount = 1f;
            truck.ConsumeWater();
            game.Driver.CarryAndHoldUntil("Nozzle", game.Driver.ScreenPointOf(truck.ShowerInPosition!.SceneObject), () => truck.HasFailed, "the water to run out", timeoutSeconds: 5f);
        }

        game.Driver.RunFor(1f);
        game.Driver.Tap(button);
        game.Driver.RunFor(1f);

        Assert.False(truck.HasFailed);
        Assert.True(truck.SceneObject.GetComponent<CarController>()!.IsActiveVehicle);
        if (fuel)
        {
            // Fuel is being used again by now, so the refilled gauge is already below full; water
            // stays at exactly 1 because nobody holds the nozzle.
            Assert.InRange(truck.FuelBar!.FillAmount, 0.01f, 0.99f);
        }
        else
        {
            Assert.Equal(1f, truck.WaterBar!.FillAmount);
        }

        // A second answer of the same video (the fallback's message after its close) fills nothing more.
        float now = truck.FuelBar!.FillAmount;
        game.Engine.Find(button)?.SendMessage("VideoWatches");
        // No frame is stepped between the reading and this check, so ordinary fuel use cannot
        // account for a difference.
        Assert.Equal(now, truck.FuelBar.FillAmount);
    }

    [Fact]
    public void Each_fire_counts_out_once_and_the_last_one_finishes_the_mission_once()
    {
        (TestGame game, FireTruckController truck) = AtTheFires();
        BurningCarFireCounter counter = truck.WaterShower!.GetComponentInChildren<BurningCarFireCounter>()!;
        var finished = new Finish();
        // The counting receiver is set before the first hit, so no finishing call can be missed.
        counter.FireFight = finished;
        BoxCollider Box(string name) => game.Engine.Find(name)!.GetComponent<BoxCollider>()!;
        // This box belongs to no fire, so its hit must leave the final Count at 3.
        BoxCollider stranger = game.Engine.Find("FireLine")!.AddComponent<BoxCollider>();

        counter.OnParticleHit(stranger);
        foreach (string name in new[] { "FireCollider1", "FireCollider2", "FireCollider3" })
        {
            BoxCollider box = Box(name);
            // Five hits more than a fire needs, to show that a fire already out is not counted
            // again.
            for (int hit = 0; hit < BurningCarScene.HitsPerFire + 5; hit++)
            {
                counter.OnParticleHit(box);
            }

            Assert.False(box.Enabled);
        }

        Assert.Equal(3, counter.Count);
        Assert.Equal(1, finished.Calls);
    }

    [Theory]
    [InlineData(SceneNames.FbCarAccident, 3)]
    [InlineData(SceneNames.FbBuildingsRescue, 10)]
    [InlineData(SceneNames.FbBuildingsKidsRescue, 10)]
    public void Every_fire_of_a_scene_shows_flames_until_the_hit_that_puts_it_out(string scene, int count)
    {
        var game = new TestGame(firstScene: scene);
        game.Driver.Frame();
        Fire[] fires = [.. game.Engine.FindObjectsOfType<Fire>()];

        Assert.Equal(count, fires.Length);
        Assert.All(fires, fire =>
        {
            // With rates in the same ratio as the steps, flames and core run out together if each
            // hit takes one step from each: steps of 2 and 1 with rates of 20 and 10 would both
            // end at the tenth hit.
            Assert.Equal(Fire.FlameStep / Fire.CoreStep, fire.Flames!.EmissionRate / fire.Inner!.EmissionRate, 3);
            int hits = 0;
            // Hit returns true for the hit that puts the fire out, so hits counts only those
            // before it. A later hit returns false again, as the last assertion checks, which
            // keeps one fire from being reported out twice.
            while (!fire.Hit())
            {
                hits++;
                Assert.True(fire.Flames.EmissionRate > 0f, $"{fire.Name}'s flames are gone after {hits} hits while it still burns");
            }

            Assert.Equal(0f, fire.Flames.EmissionRate);
            Assert.False(fire.Hit());
        });
    }

    private static (TestGame Game, FireTruckController Truck) AtTheFires(bool adsOffByAParent = false)
    {
        var game = new TestGame(saved: adsOffByAParent ? [(PreferenceKeys.ParentsHouseAdsOff, 1)] : null);
        game.StartAt(SceneNames.FbCarAccident);
        FireTruckController truck = game.Driver.Get<FireTruckController>();
        // The hose button coming into view is the sign that the truck can be used; the tap still
        // waits 1.5 seconds after it.
        game.Driver.RunUntil(() => game.Driver.IsShown("HoseButton"), "the truck to take over", timeoutSeconds: 15f);
        game.Driver.RunFor(1.5f);
        game.Driver.Tap("HoseButton");
        game.Driver.RunFor(1f);
        return (game, truck);
    }

    /// <summary>
    /// Counts the finishing calls and does nothing else, so a repeated finish shows up as 2.
    /// </summary>
    private sealed class Finish : IFireFight
    {
        public int Calls { get; private set; }

        public void AllFireExtinguished() => Calls++;
    }
}
