using RescueCrew.Driver;
using RescueCrew.Game.Kits.Fires;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>How a child puts one fire out with the hose on: takes the nozzle, draws the water onto the fire and holds it there until it is out.</summary>
public static class FireHosing
{
    public static void PutOut(GameDriver driver, Fire fire) =>
        driver.CarryAndHoldUntil("Nozzle", driver.ScreenPointOf(fire.SceneObject), () => fire.IsOut, $"the fire '{fire.Name}' to go out", timeoutSeconds: 20f);
}
