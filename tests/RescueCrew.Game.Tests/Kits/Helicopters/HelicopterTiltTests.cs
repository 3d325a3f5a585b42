/*
 * Steps a HelicopterTilt built with a ten-degree limit and reads its Angle. The lean is the push
 * times the limit with the sign turned, so a push of 0.5 settles near -5.
 */
using RescueCrew.Game.Kits.Helicopters;

namespace RescueCrew.Game.Tests.Kits.Helicopters;

public class HelicopterTiltTests
{
    [Theory]
    [InlineData(1f, -10f)]
    [InlineData(-1f, 10f)]
    [InlineData(0.5f, -5f)]
    public void The_body_leans_into_the_push_within_about_a_second_and_levels_out_once_released(float push, float lean)
    {
        var tilt = new HelicopterTilt(10f);

        for (int i = 0; i < 60; i++)
        {
            tilt.Step(push, 1f / 60f);
        }

        Assert.InRange(tilt.Angle, lean - 0.2f, lean + 0.2f);

        for (int i = 0; i < 60; i++)
        {
            tilt.Step(0f, 1f / 60f);
        }

        Assert.InRange(tilt.Angle, -0.2f, 0.2f);
    }

    [Fact]
    public void The_same_second_leans_as_far_at_thirty_frames_a_second_as_at_sixty()
    {
        var fast = new HelicopterTilt(10f);
        var slow = new HelicopterTilt(10f);

        // Twelve frames at 1/60 s and six at 1/30 s both make 0.2 s, cut off while the body is
        // still turning.
        for (int i = 0; i < 12; i++)
        {
            fast.Step(1f, 1f / 60f);
        }

        for (int i = 0; i < 6; i++)
        {
            slow.Step(1f, 1f / 30f);
        }

        Assert.InRange(slow.Angle - fast.Angle, -0.3f, 0.3f);
        // Without this, two tilts that never moved would agree and pass.
        Assert.True(fast.Angle < -3f);
    }
}
