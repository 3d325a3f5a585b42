/*
 * Lets bodies fall onto trigger colliders and checks both their motion and the event lines the
 * stage hands back. A test places its objects on the stage, steps time, and compares lines of the
 * form "who event whom", where trigger events carry a "trigger-" prefix that solid contacts lack.
 * xUnit builds a fresh instance for each test, so the stage starts empty every time.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Platform.Tests.Physics;

/// <summary>A trigger tells what passes through it and pushes nothing.</summary>
public sealed class TriggerTests
{
    private readonly PhysicsStage stage = new();

    [Fact]
    public void A_ball_falls_through_a_trigger_as_through_air_and_both_hear_enter_stay_and_exit()
    {
        SceneObject zone = stage.Thing("Zone", 0f, 0f);
        zone.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(4f, 1f); b.IsTrigger = true; });
        Rigidbody2D ball = stage.Ball("Ball", 0f, 2f, radius: 0.25f);
        // The yardstick: same height and radius, but at x = 10 it misses the zone, which spans x
        // from -2 to 2.
        Rigidbody2D alone = stage.Ball("Alone", 10f, 2f, radius: 0.25f);
        var told = new List<string>();

        for (int step = 0; step < 60; step++)
        {
            told.AddRange(stage.StepAndRead());
        }

        Assert.Equal(alone.Transform.Position.Y, ball.Transform.Position.Y, 1e-4f);
        Assert.Equal(alone.Velocity, ball.Velocity);
        string[] once = ["Ball trigger-enter Zone", "Zone trigger-enter Ball", "Ball trigger-exit Zone", "Zone trigger-exit Ball"];
        foreach (string line in once)
        {
            Assert.Single(told, line);
        }

        Assert.Contains("Ball trigger-stay Zone", told);
        // The spaces matter: " enter " matches a solid contact but not "trigger-enter", where a
        // hyphen stands before the word.
        Assert.DoesNotContain(told, line => line.Contains(" enter ", StringComparison.Ordinal) || line.Contains("Alone", StringComparison.Ordinal));
        Assert.True(told.IndexOf("Ball trigger-enter Zone") < told.IndexOf("Ball trigger-stay Zone"));
        Assert.True(told.LastIndexOf("Ball trigger-stay Zone") < told.IndexOf("Ball trigger-exit Zone"));
    }

    [Fact]
    public void A_collider_made_a_trigger_while_touching_stops_holding_up_and_is_told_as_a_trigger()
    {
        BoxCollider2D ground = stage.Ground();
        Rigidbody2D box = stage.Box("Box", 0f, 0.52f);
        stage.Run(1f);

        // The box has come to rest by now, so the switch happens during a live solid contact,
        // which has to end before the trigger one counts.
        ground.IsTrigger = true;

        Assert.Equal(["Box exit Ground", "Box trigger-enter Ground", "Ground exit Box", "Ground trigger-enter Box"], stage.StepAndRead());
        stage.Run(0.5f);
        Assert.True(box.Transform.Position.Y < -0.5f);
    }
}
