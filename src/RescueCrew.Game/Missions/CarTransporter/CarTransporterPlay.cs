using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.Driving;

namespace RescueCrew.Game.Missions.CarTransporter;

/// <summary>
/// How a child plays the car transporter level: each jeep is driven to the mark in the garage and held on the brake,
/// then up the ramp onto the truck; the truck is driven to its mark and braked; the jeeps drive off into the garage.
/// </summary>
public static class CarTransporterPlay
{
    private const string Gas = "GasPedal";
    private const string Brake = "BrakePedal";

    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.CarTransporter);

        // The garage fades in first; the pedals come with the picture.
        driver.RunFor(1.5f);
        CarTransporterMission level = driver.Get<CarTransporterMission>();
        foreach (CarController jeep in new[] { level.Jeep1!, level.Jeep2! })
        {
            ParkInGarage(driver, jeep);
            DriveOntoTruck(driver, jeep);
        }

        DriveTruck(driver, level.Truck!);
        foreach (CarController jeep in new[] { level.Jeep1!, level.Jeep2! })
        {
            DriveIntoGarage(driver, jeep);
        }
    }

    private static void WaitForControls(GameDriver driver, string stage) =>
        driver.RunUntil(() => driver.IsShown(Gas), $"the pedals to come back for {stage}", timeoutSeconds: 15f);

    private static void ParkInGarage(GameDriver driver, CarController jeep)
    {
        WaitForControls(driver, $"{jeep.Name} in the garage");
        driver.HoldUntil(Gas, () => jeep.Transform.Position.X > 4.6f, $"{jeep.Name} to reach the garage mark", timeoutSeconds: 10f);
        driver.HoldUntil(Brake, () => !driver.IsShown(Gas), $"{jeep.Name} to be parked in the garage", timeoutSeconds: 10f);
    }

    private static void DriveOntoTruck(GameDriver driver, CarController jeep)
    {
        WaitForControls(driver, $"{jeep.Name} on the road");
        driver.HoldUntil(Gas, () => driver.IsShown("ParkingProgress"), $"{jeep.Name} to reach its place on the truck", timeoutSeconds: 20f);
        driver.RunUntil(() => !driver.IsShown(Gas), $"{jeep.Name} to be loaded", timeoutSeconds: 10f);
    }

    private static void DriveTruck(GameDriver driver, CarController truck)
    {
        WaitForControls(driver, "the truck");
        driver.HoldUntil(Gas, () => truck.Transform.Position.X > 217f, "the truck to near its destination", timeoutSeconds: 60f);

        // Short of the mark, the child creeps on a little and brakes again.
        for (int creep = 0; creep < 5 && truck.Transform.Position.X <= 220.5f; creep++)
        {
            driver.HoldUntil(Brake, () => MathF.Abs(truck.Speed) < 0.3f, "the truck to stop", timeoutSeconds: 10f);
            if (truck.Transform.Position.X <= 220.5f)
            {
                driver.HoldUntil(Gas, () => truck.Transform.Position.X > 221f, "the truck to creep onto the mark", timeoutSeconds: 10f);
            }
        }

        driver.HoldUntil(Brake, () => !driver.IsShown(Gas), "the truck to be parked at its destination", timeoutSeconds: 15f);
    }

    private static void DriveIntoGarage(GameDriver driver, CarController jeep)
    {
        WaitForControls(driver, $"{jeep.Name} on the parked truck");
        driver.HoldUntil(Gas, () => !driver.IsShown(Gas), $"{jeep.Name} to reach the final garage", timeoutSeconds: 20f);
    }
}
