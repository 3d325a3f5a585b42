using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.FireBrigade;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Scenes;

namespace RescueCrew.Game.PlayThroughs;

/// <summary>
/// How a child plays the helicopter rescue: flies with the joystick to each child in turn, lowers the ladder over
/// it, and waits while the child climbs up and the ladder comes back up.
/// </summary>
public static class HelicopterKidsPlay
{
    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.FbHelicopterKids);
        driver.RunFor(1f);
        HelicopterRescue rescue = driver.Get<HelicopterRescue>();
        foreach (float spot in FbHelicopterKidsScene.KidSpots)
        {
            int before = rescue.kidsCounter;
            FlyOver(driver, rescue, spot);
            driver.Tap(FbHelicopterKidsScene.LadderButtonName);
            driver.RunUntil(() => rescue.kidsCounter > before, $"the child at {spot:0} to be picked up", timeoutSeconds: 5f);
            if (rescue.kidsCounter < HelicopterRescue.KidsToRescue)
            {
                driver.RunUntil(() => !rescue.isLadderOn, "the ladder to come back up", timeoutSeconds: 5f);
            }
        }
    }

    /// <summary>Holds the stick toward the child until the helicopter is over it, pulling softly on the last stretch.</summary>
    public static void FlyOver(GameDriver driver, HelicopterRescue rescue, float spot)
    {
        float X() => rescue.helicopter!.Transform.Position.X;
        const float Near = 0.3f;
        driver.RunUntil(() => driver.IsShown(FbHelicopterKidsScene.JoystickName), "the joystick to be there", timeoutSeconds: 5f);
        for (int tries = 0; tries < 6 && MathF.Abs(X() - spot) > Near; tries++)
        {
            float sign = MathF.Sign(spot - X());
            float strength = MathF.Abs(spot - X()) > 3f ? 1f : 0.3f;
            driver.HoldJoystick(
                FbHelicopterKidsScene.JoystickName,
                new Vector2(sign * strength, 0f),
                () => MathF.Sign(spot - X()) != sign || MathF.Abs(X() - spot) <= Near || (strength == 1f && MathF.Abs(spot - X()) <= 3f),
                $"the helicopter over the child at {spot:0}",
                timeoutSeconds: 20f);
            driver.RunFor(0.3f);
        }
    }
}
