using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>How a child puts one fire out with the hose on: carries the nozzle near it and holds it there until it is out.</summary>
public static class FireHosing
{
    /// <summary>Where the child holds the nozzle: a little short of the fire and just under it, so the water arcs into it.</summary>
    private static readonly Vector3 ShortOfTheFire = new(-2.2f, 0.2f, 0f);

    public static void PutOut(GameDriver driver, Fire fire)
    {
        Camera camera = Camera.Main(driver.Engine)!;
        Vector3 middle = camera.Transform.Position;
        Vector2 offset = (camera.WorldToDesign(middle + ShortOfTheFire) - camera.WorldToDesign(middle)) * driver.Engine.Screen.Scale;
        driver.CarryAndHoldUntil("Nozzle", driver.ScreenPointOf(fire.SceneObject) + offset, () => fire.IsOut, $"the fire '{fire.Name}' to go out", timeoutSeconds: 20f);
    }
}
