using RescueCrew.Driver;
using RescueCrew.Game.Flow;

namespace RescueCrew.Game.Missions.TowTruck;

/// <summary>
/// How a child plays the tow truck mission: closes the picture card, backs the truck up until the hook button
/// comes, presses it, and drives forward to the end of the road; then the same with the second car.
/// </summary>
public static class TowTruckPlay
{
    public const string Gas = "GasPedal";
    public const string Reverse = "ReversePedal";
    public const string HookButton = "HookButton";

    public static void Play(GameDriver driver)
    {
        CloseCard(driver);
        for (int car = 1; car <= 2; car++)
        {
            BackUpToCar(driver, car);
            driver.Tap(HookButton);
            TowToEnd(driver, car);
        }
    }

    public static void CloseCard(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.FbTowTruck);
        driver.RunUntil(() => driver.IsShown("InstructionOk"), "the picture card", timeoutSeconds: 10f);
        driver.RunFor(1f);
        driver.Tap("InstructionOk");
        driver.RunUntil(() => !driver.IsShown("Dialogues"), "the picture card to close", timeoutSeconds: 5f);
    }

    public static void BackUpToCar(GameDriver driver, int car)
    {
        driver.RunUntil(() => driver.IsShown(Gas), $"the pedals for car {car}", timeoutSeconds: 15f);
        driver.HoldUntil(Reverse, () => driver.IsShown(HookButton), $"the hook to reach car {car}", timeoutSeconds: 20f);
    }

    /// <summary>Drives on until the truck has come to the end of the road with that many cars.</summary>
    public static void TowToEnd(GameDriver driver, int arrivals)
    {
        TowTruckMission script = driver.Get<TowTruckMission>();
        driver.HoldUntil(Gas, () => script.TowTruckExitCounter >= arrivals, $"car {arrivals} to reach the end of the road", timeoutSeconds: 40f);
    }
}
