/*
 * Feeds a key's raw state to the engine one step at a time and checks the down, held and up
 * answers after it.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;

namespace RescueCrew.Platform.Tests.Input;

public class KeyboardInputTests
{
    [Fact]
    public void A_key_goes_down_once_stays_held_and_comes_up_once()
    {
        var engine = new Engine(new EngineOptions { CatchComponentErrors = false });
        KeyboardInput keys = engine.Keys;
        var seen = new List<string>();

        // The repeated values show that down and up are edges, present just in the step where the
        // state changes.
        foreach (bool held in new[] { false, true, true, false, false })
        {
            keys.Report(GameKey.Right, held);
            engine.Step(1f / 60f);
            seen.Add($"{(keys.WentDown(GameKey.Right) ? "down" : "")}{(keys.IsHeld(GameKey.Right) ? "held" : "")}{(keys.CameUp(GameKey.Right) ? "up" : "")}");
        }

        Assert.Equal(["", "downheld", "held", "up", ""], seen);
        Assert.False(keys.IsHeld(GameKey.Left));
    }
}
