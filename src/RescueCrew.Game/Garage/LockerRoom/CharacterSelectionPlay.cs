using RescueCrew.Driver;
using RescueCrew.Game.Flow;

namespace RescueCrew.Game.Garage.LockerRoom;

/// <summary>How a child picks a firefighter: the girl, then the uniform button once it shows; she walks off to the mission by herself.</summary>
public static class CharacterSelectionPlay
{
    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.CharacterSelection);
        driver.RunFor(1.5f);
        driver.Tap("girl");
        driver.RunUntil(() => driver.IsShown("UniformButton"), "the uniform button to show", timeoutSeconds: 2f);
        driver.RunFor(1.5f);
        driver.Tap("UniformButton");
    }
}
