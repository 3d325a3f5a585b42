using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Kits.Fires;

namespace RescueCrew.Game.Missions.BurningCar;

/// <summary>How a child puts the car fire out: watch the crash, drive the truck up, switch the hose on, hold the nozzle on each fire.</summary>
public static class BurningCarPlay
{
    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.FbCarAccident);
        BurningCarMission mission = driver.Get<BurningCarMission>();
        driver.RunUntil(() => driver.IsShown("GasPedal") && driver.IsShown("HoseButton"), "the fire truck to take over", timeoutSeconds: 15f);
        driver.RunFor(1f);
        driver.HoldUntil("GasPedal", () => driver.IsShown("HoseHint"), "the truck to reach the fires", timeoutSeconds: 20f);
        driver.HoldUntil("BrakePedal", () => MathF.Abs(mission.FireBrigadeTruck!.Speed) < 0.05f, "the truck to stop", timeoutSeconds: 10f);
        driver.Tap("HoseButton");
        driver.RunFor(0.8f);

        foreach (Fire fire in new[] { mission.CarFireParticles!, mission.Car2FirePar1!, mission.Car2FirePar2! })
        {
            FireHosing.PutOut(driver, fire);
            driver.RunFor(1f);
        }
    }
}
