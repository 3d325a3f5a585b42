/*
 * Checks the exhaust and skid smoke of the vehicles. One test opens a scene per case and looks
 * only at how its vehicles are set up; the other drives the Fueling scene in a fixed order,
 * standing, speeding up, braking and resting, and each stage relies on the state left by the one
 * before.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Game.Tests.Kits.Driving;

public class VehicleSmokeTests
{
    [Theory]
    [InlineData(SceneNames.Fueling, MissionLines.FireTruck)]
    [InlineData(SceneNames.Fueling, MissionLines.Ambulance)]
    [InlineData(SceneNames.Fueling, MissionLines.TowTruck)]
    [InlineData(SceneNames.CarTransporter, MissionLines.FireTruck)]
    [InlineData(SceneNames.AmCarAccident1, MissionLines.Ambulance)]
    [InlineData(SceneNames.AmCarAccident2, MissionLines.Ambulance)]
    [InlineData(SceneNames.FbCarAccident, MissionLines.FireTruck)]
    [InlineData(SceneNames.FbBuildingsRescue, MissionLines.FireTruck)]
    [InlineData(SceneNames.FbTowTruck, MissionLines.TowTruck)]
    public void Every_vehicle_a_child_can_drive_has_its_exhaust_and_skid_puffs(string scene, int selected)
    {
        var game = new TestGame();
        game.Engine.GameState.SelectedVehicle = selected;
        game.StartAt(scene);

        // Inactive vehicles count too, while a controller without a Body is left out.
        CarController[] drivable = [.. game.Engine.FindObjectsOfType<CarController>(includeInactive: true).Where(c => c.Body != null)];
        // Assert.All passes on an empty list, so a scene with no vehicle must fail here.
        Assert.NotEmpty(drivable);
        Assert.All(drivable, car =>
        {
            Assert.Same(AmbulancePictures.SmokePuff, car.Smoke?.Sprite);
            Assert.Same(AmbulancePictures.SmokePuff, car.SkidSmoke?.Sprite);
        });
    }

    [Fact]
    public void Grey_puffs_blow_out_behind_while_the_child_drives_and_a_hard_stop_puffs_at_the_back_wheel()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.Fueling);
        game.Driver.RunFor(1f);
        CarController truck = game.Driver.Get<MainController>().Vehicle!;
        ParticleSystem exhaust = truck.Smoke!;
        ParticleSystem skid = truck.SkidSmoke!;
        Assert.Equal(0, exhaust.ParticleCount);

        game.Driver.HoldUntil("GasPedal", () => truck.Speed > 3f, "the truck to speed up", timeoutSeconds: 10f);
        Assert.True(exhaust.ParticleCount > 5);
        // The truck drives towards greater X, so behind it means a smaller X.
        Assert.All(exhaust.Particles, puff => Assert.True(puff.Position.X < truck.Transform.Position.X, "the puffs are behind the truck"));
        Assert.Equal(0, skid.ParticleCount);

        // The peak is kept from frame to frame, because puffs may have faded by the time the truck
        // is slow enough.
        int mostSkidPuffs = 0;
        game.Driver.HoldUntil("BrakePedal", () =>
        {
            mostSkidPuffs = Math.Max(mostSkidPuffs, skid.ParticleCount);
            return truck.Speed < 0.5f;
        }, "the truck to stop", timeoutSeconds: 10f);
        Assert.True(mostSkidPuffs > 3, "braking hard puffs skid smoke");
        Assert.False(exhaust.IsEmitting);

        // Two seconds without new puffs outlast those in the air, so both counts must reach
        // exactly zero.
        game.Driver.RunFor(2f);
        Assert.Equal((0, 0), (exhaust.ParticleCount, skid.ParticleCount));
    }
}
