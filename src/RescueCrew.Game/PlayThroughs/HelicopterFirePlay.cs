using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.FireBrigade;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Scenes;

namespace RescueCrew.Game.PlayThroughs;

/// <summary>
/// How a child plays the helicopter fire fight: steers down to the lake until the bag is full, then flies over each
/// fire in turn and drops water on it, and fetches more water whenever the refill button shows.
/// </summary>
public static class HelicopterFirePlay
{
    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.FbHelicopterFireRescue);
        HelicopterFireRescue fight = driver.Get<HelicopterFireRescue>();
        FillTheBag(driver, fight);
        for (int i = 0; i < fight.fireParticles.Count; i++)
        {
            Fire fire = fight.fireParticles[i];
            while (!fire.IsOut)
            {
                if (fight.Fill <= 0f)
                {
                    driver.RunUntil(() => driver.IsShown(FbHelicopterFireRescueScene.RefillButtonName), "the refill button", timeoutSeconds: 5f);
                    driver.Tap(FbHelicopterFireRescueScene.RefillButtonName);
                    FillTheBag(driver, fight);
                }

                FlyOver(driver, fight, fire.Transform.Position.X);
                if (!fight.isShowerOn)
                {
                    driver.Tap(FbHelicopterFireRescueScene.ShowerButtonName);
                }

                driver.RunUntil(() => fire.IsOut || fight.Fill <= 0f, $"the fire '{fire.Name}' to go out", timeoutSeconds: 20f);
                if (fight.isShowerOn && i + 1 < fight.fireParticles.Count)
                {
                    driver.Tap(FbHelicopterFireRescueScene.ShowerButtonName);
                }
            }
        }
    }

    /// <summary>Holds the stick down toward the lake until the bag is full and the woods show.</summary>
    private static void FillTheBag(GameDriver driver, HelicopterFireRescue fight)
    {
        driver.RunUntil(() => driver.IsShown(FbHelicopterFireRescueScene.LakeJoystickName), "the lake's joystick", timeoutSeconds: 5f);
        driver.HoldJoystick(FbHelicopterFireRescueScene.LakeJoystickName, new Vector2(0.3f, -1f), () => fight.Fill >= 1f || !driver.IsShown(FbHelicopterFireRescueScene.LakeJoystickName), "the bag to be full", timeoutSeconds: 20f);
        driver.RunUntil(() => driver.IsShown(FbHelicopterFireRescueScene.WoodsJoystickName) && !fight.isController1, "the woods", timeoutSeconds: 5f);
        driver.RunFor(0.6f);
    }

    /// <summary>Holds the stick toward the spot until the helicopter is over it, pulling softly on the last stretch.</summary>
    private static void FlyOver(GameDriver driver, HelicopterFireRescue fight, float spot)
    {
        float X() => fight.helicopter!.Transform.Position.X;
        const float Near = 0.3f;
        for (int tries = 0; tries < 6 && MathF.Abs(X() - spot) > Near; tries++)
        {
            float sign = MathF.Sign(spot - X());
            float strength = MathF.Abs(spot - X()) > 3f ? 1f : 0.3f;
            driver.HoldJoystick(
                FbHelicopterFireRescueScene.WoodsJoystickName,
                new Vector2(sign * strength, 0f),
                () => MathF.Sign(spot - X()) != sign || MathF.Abs(X() - spot) <= Near || (strength == 1f && MathF.Abs(spot - X()) <= 3f),
                $"the helicopter over the fire at {spot:0}",
                timeoutSeconds: 20f);
            driver.RunFor(0.3f);
        }
    }
}
