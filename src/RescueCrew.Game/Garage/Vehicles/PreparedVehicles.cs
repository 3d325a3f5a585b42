using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Garage.Vehicles;

/// <summary>A garage scene holds one prepared vehicle per vehicle number, in number order, all hidden; the game state names the one to show.</summary>
public static class PreparedVehicles
{
    /// <summary>The prepared vehicle of that number, or null when the scene has none of that number.</summary>
    public static SceneObject? At(this IReadOnlyList<SceneObject> vehicles, int number) =>
        number >= 0 && number < vehicles.Count ? vehicles[number] : null;

    /// <summary>Shows the vehicle of that number; a number the scene has no vehicle for shows none and is logged.</summary>
    public static SceneObject? Show(this IReadOnlyList<SceneObject> vehicles, int number, EngineLog log)
    {
        SceneObject? vehicle = vehicles.At(number);
        if (vehicle == null)
        {
            log.Warning($"No vehicle number {number} is prepared here ({vehicles.Count} are): none is shown");
        }

        vehicle?.SetActive(true);
        return vehicle;
    }
}
