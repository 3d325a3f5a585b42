using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Garage.Assembling;

/// <summary>How a child builds the vehicle: each part from the tray onto its place, not in the tray's order, waiting out the machines.</summary>
public static class AssemblingPlay
{
    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.CarAssembling);
        driver.RunFor(0.5f);
        CarAssembling assembling = driver.Get<CarAssembling>();
        int count = assembling.CurrentVehicleParts.Count;

        // Starting from the middle of the tray and going round, so the order is never the tray's own.
        foreach (int id in Enumerable.Range(0, count).Select(i => (i + count / 2) % count).Reverse())
        {
            SceneObject item = assembling.CurrentGridParts[id].Transform.GetChild(0).SceneObject;
            driver.RunUntil(() => item.GetComponent<ItemDragDrop>()!.IsDraggable, "the tray to be free again", timeoutSeconds: 10f);
            driver.DragOver(item.Name, [assembling.CurrentVehicleParts[id]]);
        }
    }
}
