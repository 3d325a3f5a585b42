using System.Numerics;
using RescueCrew.Driver;

namespace RescueCrew.Game.Kits.Helicopters;

/// <summary>How a child steers a helicopter sideways with its joystick to a spot along the way.</summary>
public static class HelicopterSteering
{
    private const float Near = 0.3f;

    /// <summary>Holds the stick toward the spot until the helicopter is over it, pulling softly on the last stretch.</summary>
    public static void FlyOver(GameDriver driver, string joystick, Func<float> helicopterX, float spot)
    {
        driver.RunUntil(() => driver.IsShown(joystick), "the joystick to be there", timeoutSeconds: 5f);
        for (int tries = 0; tries < 6 && MathF.Abs(helicopterX() - spot) > Near; tries++)
        {
            float sign = MathF.Sign(spot - helicopterX());
            float strength = MathF.Abs(spot - helicopterX()) > 3f ? 1f : 0.3f;
            driver.HoldJoystick(
                joystick,
                new Vector2(sign * strength, 0f),
                () => MathF.Sign(spot - helicopterX()) != sign || MathF.Abs(helicopterX() - spot) <= Near || (strength == 1f && MathF.Abs(spot - helicopterX()) <= 3f),
                $"the helicopter over {spot:0}",
                timeoutSeconds: 20f);
            driver.RunFor(0.3f);
        }
    }
}
