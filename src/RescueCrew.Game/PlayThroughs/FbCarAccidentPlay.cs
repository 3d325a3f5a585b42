using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.FireBrigade;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.PlayThroughs;

/// <summary>How a child puts the car fire out: watch the crash, drive the truck up, switch the hose on, hold the nozzle on each fire.</summary>
public static class FbCarAccidentPlay
{
    /// <summary>Where the child holds the nozzle: a little short of the fire and just under it, so the water arcs into it.</summary>
    private static readonly Vector3 ShortOfTheFire = new(-2.2f, 0.2f, 0f);

    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.FbCarAccident);
        FB_CarAccident_1 mission = driver.Get<FB_CarAccident_1>();
        driver.RunUntil(() => driver.IsShown("GasPedal") && driver.IsShown("HoseButton"), "the fire truck to take over", timeoutSeconds: 15f);
        driver.RunFor(1f);
        driver.HoldUntil("GasPedal", () => driver.IsShown("HoseHint"), "the truck to reach the fires", timeoutSeconds: 20f);
        driver.HoldUntil("BrakePedal", () => MathF.Abs(mission.fireBrigadeTruck!.Speed) < 0.05f, "the truck to stop", timeoutSeconds: 10f);
        driver.Tap("HoseButton");
        driver.RunFor(0.8f);

        foreach (Fire fire in new[] { mission.carFirePar!, mission.car2FirePar_1!, mission.car2FirePar_2! })
        {
            Vector2 aim = driver.ScreenPointOf(fire.SceneObject) + ScreenOffset(driver, ShortOfTheFire);
            driver.CarryAndHoldUntil("Nozzle", aim, () => fire.IsOut, $"the fire '{fire.Name}' to go out", timeoutSeconds: 20f);
            driver.RunFor(1f);
        }
    }

    private static Vector2 ScreenOffset(GameDriver driver, Vector3 world)
    {
        Camera camera = Camera.Main(driver.Engine)!;
        return (camera.WorldToDesign(camera.Transform.Position + world) - camera.WorldToDesign(camera.Transform.Position)) * driver.Engine.Screen.Scale;
    }
}
