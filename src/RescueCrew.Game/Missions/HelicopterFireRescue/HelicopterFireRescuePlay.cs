using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Kits.Helicopters;

namespace RescueCrew.Game.Missions.HelicopterFireRescue;

/// <summary>
/// How a child plays the helicopter fire fight: steers down to the lake until the bag is full, then flies over each
/// fire in turn and drops water on it, and fetches more water whenever the refill button shows.
/// </summary>
public static class HelicopterFireRescuePlay
{
    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.FbHelicopterFireRescue);
        HelicopterFireRescueMission fight = driver.Get<HelicopterFireRescueMission>();
        FillTheBag(driver, fight);
        PutOutFires(driver, fight, fight.FireParticles.Count);
    }

    /// <summary>Puts out the fires in the order they burn, fetching water whenever the bag runs dry, until that many are out.</summary>
    public static void PutOutFires(GameDriver driver, HelicopterFireRescueMission fight, int fires)
    {
        for (int i = 0; i < fires; i++)
        {
            Fire fire = fight.FireParticles[i];
            while (!fire.IsOut)
            {
                if (fight.Fill <= 0f)
                {
                    driver.RunUntil(() => driver.IsShown(HelicopterFireRescueScene.RefillButtonName), "the refill button", timeoutSeconds: 5f);
                    driver.Tap(HelicopterFireRescueScene.RefillButtonName);
                    FillTheBag(driver, fight);
                }

                HelicopterSteering.FlyOver(driver, HelicopterFireRescueScene.WoodsJoystickName, () => fight.Helicopter!.Transform.Position.X, fire.Transform.Position.X);
                if (!fight.IsShowerOn)
                {
                    driver.Tap(HelicopterFireRescueScene.ShowerButtonName);
                }

                driver.RunUntil(() => fire.IsOut || fight.Fill <= 0f, $"the fire '{fire.Name}' to go out", timeoutSeconds: 20f);
            }
        }
    }

    /// <summary>Holds the stick down toward the lake until the bag is full and the woods show.</summary>
    public static void FillTheBag(GameDriver driver, HelicopterFireRescueMission fight)
    {
        driver.RunUntil(() => driver.IsShown(HelicopterFireRescueScene.LakeJoystickName), "the lake's joystick", timeoutSeconds: 5f);
        driver.HoldJoystick(HelicopterFireRescueScene.LakeJoystickName, new Vector2(0.3f, -1f), () => fight.Fill >= 1f || !driver.IsShown(HelicopterFireRescueScene.LakeJoystickName), "the bag to be full", timeoutSeconds: 20f);
        driver.RunUntil(() => driver.IsShown(HelicopterFireRescueScene.WoodsJoystickName) && !fight.IsController1, "the woods", timeoutSeconds: 5f);
        driver.RunFor(0.6f);
    }
}
