using RescueCrew.Driver;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Missions.BurningStreet;

/// <summary>
/// How a child plays a street of burning houses: switch the hose on, drive from house to house, stop on the mark
/// under a waving child's window and raise the ladder, and hold the nozzle on each fire until it is out.
/// </summary>
public static class BurningStreetPlay
{
    /// <summary>How far behind a house's first fire the truck stops, so the fires are ahead of the nozzle.</summary>
    private const float SprayingDistance = 3.5f;

    public static void Play(GameDriver driver)
    {
        driver.RunFor(1f);
        BurningStreetMission mission = driver.Get<BurningStreetMission>();
        CarController truck = mission.FireTruck!;
        driver.Tap("HoseButton");

        KidRescuePoint[] windows = [.. driver.Engine.FindObjectsOfType<KidRescuePoint>().OrderBy(p => p.Transform.Position.X)];
        Fire[] fires = [.. mission.FireParticles.OrderBy(f => f.Transform.Position.X)];
        foreach (IGrouping<int, Fire> house in fires.GroupBy(f => (int)MathF.Round(f.Transform.Position.X / 6f)))
        {
            if (windows.FirstOrDefault(w => !w.IsRescued && MathF.Round(w.Transform.Position.X / 6f) == house.Key) is { } window)
            {
                DriveTo(driver, truck, () => truck.Transform.Position.X, window.Indicator!.Transform.Position.X);
                driver.Tap("LadderButton");
                driver.RunUntil(() => window.IsRescued, "the child to climb down the ladder", timeoutSeconds: 10f);
                driver.RunFor(1.2f);
            }

            DriveTo(driver, truck, () => truck.Transform.Position.X, house.Min(f => f.Transform.Position.X) - SprayingDistance);
            foreach (Fire fire in house)
            {
                FireHosing.PutOut(driver, fire);
                driver.RunFor(0.8f);
            }
        }
    }

    /// <summary>Drives until the measured point of the truck stands at the place: on, a touch of the brake, back if it rolled past.</summary>
    private static void DriveTo(GameDriver driver, CarController truck, Func<float> at, float place)
    {
        if (at() < place - 0.3f)
        {
            driver.HoldUntil("GasPedal", () => at() >= place - 0.7f, "the truck to come to its place", timeoutSeconds: 30f);
        }

        Stop(driver, truck);
        if (at() > place + 0.6f)
        {
            driver.HoldUntil("ReversePedal", () => at() <= place + 0.2f, "the truck to back up to its place", timeoutSeconds: 20f);
            Stop(driver, truck);
        }
    }

    private static void Stop(GameDriver driver, CarController truck) =>
        driver.HoldUntil("BrakePedal", () => MathF.Abs(truck.Speed) < 0.05f, "the truck to stop", timeoutSeconds: 10f);
}
