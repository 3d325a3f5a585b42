using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.Counting;
using RescueCrew.Game.Kits.Helicopters;

namespace RescueCrew.Game.Missions.HelicopterRescue;

/// <summary>
/// How a child plays the helicopter rescue: flies with the joystick to each child in turn, lowers the ladder over
/// it, and waits while the child climbs up and the ladder comes back up.
/// </summary>
public static class HelicopterRescuePlay
{
    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.FbHelicopterKids);
        driver.RunFor(1f);
        RescueChildren(driver, driver.Get<HelicopterRescueMission>(), HelicopterRescueScene.KidSpots.Count);
    }

    /// <summary>Picks up the children that wait first, one by one, until that many are counted.</summary>
    public static void RescueChildren(GameDriver driver, HelicopterRescueMission rescue, int children)
    {
        GoalCounter kids = rescue.Kids!;
        while (kids.Count < children)
        {
            int before = kids.Count;
            float spot = HelicopterRescueScene.KidSpots[before];
            FlyOver(driver, rescue, spot);
            driver.Tap(HelicopterRescueScene.LadderButtonName);
            driver.RunUntil(() => kids.Count > before, $"the child at {spot:0} to be picked up", timeoutSeconds: 5f);
            if (!kids.IsReached)
            {
                driver.RunUntil(() => !rescue.IsLadderOn, "the ladder to come back up", timeoutSeconds: 5f);
            }
        }
    }

    /// <summary>Holds the stick toward the child until the helicopter is over it.</summary>
    public static void FlyOver(GameDriver driver, HelicopterRescueMission rescue, float spot) =>
        HelicopterSteering.FlyOver(driver, HelicopterRescueScene.JoystickName, () => rescue.Helicopter!.Transform.Position.X, spot);
}
