using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Missions.BurningCar;
using RescueCrew.Game.Missions.BurningStreet;

namespace RescueCrew.Game.Tests.Kits.FireTruck;

/// <summary>The truck's fuel against a child who is still learning: slow to act is fine, only driving about for long runs it out.</summary>
public class LearnerFuelTests
{
    /// <summary>How long the slow child stands and thinks each time the truck comes to rest or the nozzle is let go.</summary>
    private const float ThinkingSeconds = 30f;

    [Theory]
    [InlineData(SceneNames.FbCarAccident)]
    [InlineData(SceneNames.FbBuildingsRescue)]
    [InlineData(SceneNames.FbBuildingsKidsRescue)]
    public void A_child_who_stops_to_think_at_every_step_finishes_with_fuel_to_spare(string scene)
    {
        var game = new TestGame();
        game.StartAt(scene);
        float lowest = 1f;
        bool wasMoving = false;
        bool wasSpraying = false;
        GameDriver? slow = null;
        slow = game.DriverWatching(() =>
        {
            if (game.Scene != scene || game.Engine.FindObjectOfType<FireTruckController>() is not { FuelBar: { } fuel } truck)
            {
                return;
            }

            lowest = MathF.Min(lowest, fuel.FillAmount);
            CarController car = truck.SceneObject.GetComponent<CarController>()!;
            bool moving = MathF.Abs(car.Speed) > 0.05f;
            bool spraying = truck.WaterShower!.GetComponent<NozzleDrag>()!.IsSpraying;

            // The child stands with the foot on the brake or the hands off everything, never with the pedal or the nozzle held.
            bool idle = !spraying && (car.IsBrakePressed || !game.Engine.Pointer.IsDown) && game.Engine.FindObjectsOfType<Fire>().Any(f => !f.IsOut);
            if (idle && ((wasMoving && !moving) || (wasSpraying && !spraying)))
            {
                for (int frame = 0; frame < ThinkingSeconds / slow!.FrameSeconds; frame++)
                {
                    game.Engine.Step(slow!.FrameSeconds);
                }
            }

            (wasMoving, wasSpraying) = (moving, spraying);
        });

        if (scene == SceneNames.FbCarAccident)
        {
            BurningCarPlay.Play(slow);
        }
        else
        {
            BurningStreetPlay.Play(slow);
        }

        game.Driver.RunUntil(() => game.Scene != scene, "the mission to be done", timeoutSeconds: 10f);
        Assert.InRange(lowest, 0.4f, 1f);
    }

    [Fact]
    public void A_child_who_drives_to_and_fro_without_stopping_at_a_fire_runs_out_and_is_offered_a_refill()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.FbBuildingsRescue);
        game.Driver.RunFor(1.5f);
        FireTruckController truck = game.Driver.Get<FireTruckController>();
        float x() => truck.Transform.Position.X;
        for (int trip = 0; trip < 20 && !truck.HasFailed; trip++)
        {
            game.Driver.HoldUntil("GasPedal", () => x() > 30f || truck.HasFailed, "the truck to reach the far end of the street", timeoutSeconds: 60f);
            if (!truck.HasFailed)
            {
                game.Driver.HoldUntil("ReversePedal", () => x() < -10f || truck.HasFailed, "the truck to back down the street", timeoutSeconds: 60f);
            }
        }

        game.Driver.RunFor(1f);
        Assert.True(game.Driver.IsShown("LevelFailedFuelDialogue"));
        Assert.True(game.Driver.IsShown("RefillFuelButton"));
    }
}
