using RescueCrew.Platform.Triggers;

namespace RescueCrew.Platform.Tests.Triggers;

/// <summary>A box that moves a long way between two fixed steps still meets what it passed on the way.</summary>
public sealed class FastMoverTests
{
    private readonly TriggerStage stage = new();

    [Theory]
    [InlineData(-3f, 0f, 3f, 0f, 0f, "enter", "exit")]
    [InlineData(-3f, 0f, 0f, 0f, 0f, "enter", "stay")]
    [InlineData(-3f, -3f, 3f, 3f, 0f, "enter", "exit")]
    [InlineData(-3f, 2f, 3f, 2f, 0f, "", "")]
    // Diagonally past the post's corner: the path misses it though the rectangle around the path covers it.
    [InlineData(-3f, -0.5f, 1f, 3.5f, 0f, "", "")]
    // Head on, the post coming the other way.
    [InlineData(-2f, 0f, 2f, 0f, -4f, "enter", "exit")]
    // Chasing the post at its own speed: the gap between them never closes.
    [InlineData(-3f, 0f, 1f, 0f, 4f, "", "")]
    public void A_box_is_seen_meeting_what_it_passed_through_within_one_step_and_leaving_it_the_step_after(
        float fromX, float fromY, float toX, float toY, float postToX, string thatStep, string nextStep)
    {
        // A thin post a fifth of a unit wide, one tall, at the origin; the ball is one unit square.
        BoxCollider ball = stage.Box("Ball", fromX, fromY);
        BoxCollider post = stage.Box("Post", 0f, 0f, 0.2f, 1f);
        Assert.Empty(stage.Step());

        TriggerStage.MoveTo(ball, toX, toY);
        TriggerStage.MoveTo(post, postToX, 0f);

        Assert.Equal(Told(thatStep), stage.Step());
        Assert.Equal(Told(nextStep), stage.Step());
    }

    [Fact]
    public void A_box_switched_on_somewhere_else_does_not_sweep_from_where_it_was_switched_off()
    {
        BoxCollider ball = stage.Box("Ball", -3f, 0f);
        stage.Box("Post", 0f, 0f, 0.2f, 1f);
        stage.Step();

        ball.Enabled = false;
        stage.Step();
        TriggerStage.MoveTo(ball, 3f, 0f);
        ball.Enabled = true;

        Assert.Empty(stage.Step());
    }

    private static string[] Told(string moment) => moment.Length == 0 ? [] : [$"Ball {moment} Post", $"Post {moment} Ball"];
}
