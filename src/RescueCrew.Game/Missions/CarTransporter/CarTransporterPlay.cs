using RescueCrew.Driver;
using RescueCrew.Game.Flow;

namespace RescueCrew.Game.Missions.CarTransporter;

/// <summary>
/// How a child plays the car transporter level: at every stage it holds the gas until the pedals go away. Each jeep
/// drives up to the barrier in the garage and onto the truck up to the cab or the other jeep, the truck drives up
/// to the barrier at its destination, and the jeeps drive off into the garage; standing against a barrier, the
/// vehicle is in its place and the parking bar fills under the held pedal.
/// </summary>
public static class CarTransporterPlay
{
    private const string Gas = "GasPedal";

    private static readonly string[] Stages =
    [
        "Jeep1 in the garage", "Jeep1 onto the truck", "Jeep2 in the garage", "Jeep2 onto the truck",
        "the truck to its destination", "Jeep1 into the final garage", "Jeep2 into the final garage",
    ];

    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.CarTransporter);

        // The garage fades in first; the pedals come with the picture.
        driver.RunFor(1.5f);
        foreach (string stage in Stages)
        {
            driver.RunUntil(() => driver.IsShown(Gas), $"the pedals to come back for {stage}", timeoutSeconds: 15f);
            driver.HoldUntil(Gas, () => !driver.IsShown(Gas), $"{stage}: the pedals to go away", timeoutSeconds: 40f);
        }
    }
}
