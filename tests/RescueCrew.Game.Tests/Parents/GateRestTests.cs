/*
 * Checks how long the gate rests after wrong answers. GateRest has no clock of its own: the caller
 * passes the time in seconds, and Wrong returns true on the answer that starts a rest.
 */
using RescueCrew.Game.Parents;

namespace RescueCrew.Game.Tests.Parents;

public class GateRestTests
{
    [Fact]
    public void Three_wrong_answers_in_a_row_rest_the_gate_half_a_minute_and_each_rest_after_it_twice_as_long_up_to_eight_minutes()
    {
        var rest = new GateRest();
        double now = 0;
        var rests = new List<double>();

        // Seven rounds go far enough to see the doubling stop: 30, 60, 120, 240, 480, and then 480
        // twice more.
        for (int round = 0; round < 7; round++)
        {
            Assert.False(rest.Wrong(now));
            Assert.False(rest.Wrong(now));
            Assert.True(rest.Wrong(now));
            double started = now;
            while (rest.IsResting(now))
            {
                // Steps of 0.5 are exact in a double, so the rests can be compared without a
                // tolerance.
                now += 0.5;
            }

            rests.Add(now - started);
        }

        Assert.Equal([30, 60, 120, 240, 480, 480, 480], rests);
    }

    [Fact]
    public void A_right_answer_forgets_the_wrong_ones_before_it_and_the_rests_they_earned()
    {
        var rest = new GateRest();
        rest.Wrong(0);
        rest.Wrong(0);
        rest.Wrong(0);
        rest.Wrong(100);
        rest.Wrong(100);
        // Without this the next wrong answer would be the third and start a rest of 60. After it,
        // three are needed again and the rest is 30, from 100 up to but not including 130.
        rest.Passed();

        Assert.False(rest.Wrong(100));
        Assert.False(rest.Wrong(100));
        Assert.True(rest.Wrong(100));
        Assert.True(rest.IsResting(129.9));
        Assert.False(rest.IsResting(130));
    }
}
