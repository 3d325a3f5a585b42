/*
 * Drives HelicopterFlight directly, without a scene: a position goes into Step with a push and a
 * frame time, and the next position comes back to be fed in again. The flight keeps its speed
 * between calls, so each case builds a new one. The table test picks a box and a starting spot,
 * pushes for half a second and compares start with end; the last test runs long enough to reach
 * top speed and the wall.
 */
using System.Numerics;
using RescueCrew.Game.Kits.Helicopters;
using RescueCrew.Game.Missions.HelicopterFireRescue;
using RescueCrew.Game.Missions.HelicopterRescue;

namespace RescueCrew.Game.Tests.Kits.Helicopters;

/// <summary>The flight rule shared by the helicopters: any push moves, then the box holds the helicopter in.</summary>
public class HelicopterFlightTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Used as both the lowest and the highest Y of the one-height boxes, which leaves the
    /// helicopter no room to rise or sink.
    /// </summary>
    private const float Height = 2f;

    public enum Box
    {
        /// <summary>The children's rescue over the roofs, at one height.</summary>
        Rooftops,

        /// <summary>The fire fight over the woods, at one height.</summary>
        Woods,

        /// <summary>The filling over the lake, free in both directions.</summary>
        Lake,
    }

    public enum Spot
    {
        Middle,
        LeftEdge,
        RightEdge,
        BottomEdge,
        TopEdge,
        /// <summary>
        /// Two units left of the box, a place only reached from outside the flight rule.
        /// </summary>
        OutsideLeft,
    }

    public enum Expect
    {
        Stays,
        Right,
        Left,
        Down,
        Up,
        /// <summary>
        /// Back inside the box and less than two units from its left side, whichever way the push
        /// went.
        /// </summary>
        OnLeftEdge,
    }

    [Theory]
    [InlineData(Box.Rooftops, Spot.LeftEdge, -1f, 0f, Expect.Stays)]
    [InlineData(Box.Rooftops, Spot.LeftEdge, 1f, 0f, Expect.Right)]
    [InlineData(Box.Rooftops, Spot.RightEdge, 1f, 0f, Expect.Stays)]
    [InlineData(Box.Rooftops, Spot.RightEdge, -1f, 0f, Expect.Left)]
    [InlineData(Box.Rooftops, Spot.OutsideLeft, 1f, 0f, Expect.OnLeftEdge)]
    [InlineData(Box.Rooftops, Spot.OutsideLeft, -1f, 0f, Expect.OnLeftEdge)]
    [InlineData(Box.Rooftops, Spot.Middle, 0f, -1f, Expect.Stays)] // straight down: no height to lose here
    [InlineData(Box.Rooftops, Spot.Middle, 0f, 0f, Expect.Stays)]
    [InlineData(Box.Woods, Spot.LeftEdge, -1f, 0f, Expect.Stays)]
    [InlineData(Box.Woods, Spot.LeftEdge, 1f, 0f, Expect.Right)]
    [InlineData(Box.Woods, Spot.RightEdge, 1f, 0f, Expect.Stays)]
    [InlineData(Box.Woods, Spot.RightEdge, -1f, 0f, Expect.Left)]
    [InlineData(Box.Woods, Spot.OutsideLeft, 1f, 0f, Expect.OnLeftEdge)]
    [InlineData(Box.Woods, Spot.OutsideLeft, -1f, 0f, Expect.OnLeftEdge)]
    [InlineData(Box.Woods, Spot.Middle, 0f, -1f, Expect.Stays)]
    [InlineData(Box.Woods, Spot.Middle, 0f, 0f, Expect.Stays)]
    [InlineData(Box.Lake, Spot.LeftEdge, -1f, 0f, Expect.Stays)]
    [InlineData(Box.Lake, Spot.LeftEdge, 1f, 0f, Expect.Right)]
    [InlineData(Box.Lake, Spot.RightEdge, 1f, 0f, Expect.Stays)]
    [InlineData(Box.Lake, Spot.RightEdge, -1f, 0f, Expect.Left)]
    [InlineData(Box.Lake, Spot.BottomEdge, 0f, -1f, Expect.Stays)]
    [InlineData(Box.Lake, Spot.BottomEdge, 0f, 1f, Expect.Up)]
    [InlineData(Box.Lake, Spot.TopEdge, 0f, 1f, Expect.Stays)]
    [InlineData(Box.Lake, Spot.TopEdge, 0f, -1f, Expect.Down)]
    [InlineData(Box.Lake, Spot.OutsideLeft, 1f, 0f, Expect.OnLeftEdge)]
    [InlineData(Box.Lake, Spot.OutsideLeft, -1f, 0f, Expect.OnLeftEdge)]
    [InlineData(Box.Lake, Spot.Middle, 0f, -1f, Expect.Down)] // straight down toward the water
    [InlineData(Box.Lake, Spot.Middle, 0f, 0f, Expect.Stays)]
    public void A_push_moves_the_helicopter_within_its_box(Box box, Spot spot, float pushX, float pushY, Expect expect)
    {
        // Rooftops and Woods have equal Y limits, so a push down is swallowed; Lake has a range in
        // both directions and is the box where Up and Down are expected.
        HelicopterFlight flight = box switch
        {
            Box.Rooftops => new(new Vector2(0f, Height), new Vector2(HelicopterRescueMission.FlightEnd, Height)),
            Box.Woods => new(new Vector2(0f, Height), new Vector2(HelicopterFireRescueMission.WoodsEnd, Height)),
            _ => new(HelicopterFireRescueMission.LakeMin, HelicopterFireRescueMission.LakeMax),
        };
        Vector3 start = StartOf(flight, spot);

        Vector3 at = start;
        // Thirty frames of 1/60 s are half a second, enough to gain more than half a unit from a
        // standstill.
        for (int i = 0; i < 30; i++)
        {
            at = flight.Step(at, new Vector2(pushX, pushY), Frame);
        }

        Vector3 moved = at - start;
        switch (expect)
        {
            case Expect.Stays:
                // Exact equality: a helicopter held at a wall, or not pushed, may not creep even
                // by a rounding error.
                Assert.Equal(start, at);
                break;
            case Expect.Right:
                // The other axis must stay exactly zero, so a sideways push cannot leak into
                // height.
                Assert.True(moved.X > 0.5f && moved.Y == 0f, $"moved {moved}");
                break;
            case Expect.Left:
                Assert.True(moved.X < -0.5f && moved.Y == 0f, $"moved {moved}");
                break;
            case Expect.Down:
                Assert.True(moved.Y < -0.5f && moved.X == 0f, $"moved {moved}");
                break;
            case Expect.Up:
                Assert.True(moved.Y > 0.5f && moved.X == 0f, $"moved {moved}");
                break;
            case Expect.OnLeftEdge:
                // From two units outside, the box must bring it in even when the push points away.
                // With a push to the right it may already have flown on a little, hence the two
                // units of room.
                Assert.True(at.X >= flight.Min.X && at.X < flight.Min.X + 2f, $"at {at}");
                break;
        }
    }

    [Fact]
    public void Held_to_one_side_it_flies_no_faster_than_its_top_speed_and_stops_dead_at_the_edge()
    {
        // Zero height leaves only X to test, from the middle of a ten-unit box.
        var flight = new HelicopterFlight(new Vector2(0f, 0f), new Vector2(10f, 0f));
        var at = new Vector3(5f, 0f, 0f);

        // Five seconds of steady push, long enough to cover the five units to the right edge and
        // then lean on it.
        for (int i = 0; i < 300; i++)
        {
            Vector3 next = flight.Step(at, Vector2.UnitX, Frame);
            // Speed is measured from the distance covered in the frame; the small allowance
            // absorbs float rounding in the subtraction and division.
            Assert.True((next.X - at.X) / Frame <= HelicopterFlight.TopSpeed + 1e-3f);
            at = next;
        }

        // Exactly on the edge, neither short of it nor bouncing back.
        Assert.Equal(10f, at.X);

        // Turning back, it sets off at once: the wall took its speed.
        Assert.True(flight.Step(at, -Vector2.UnitX, Frame).X < 10f);
    }

    /// <summary>
    /// Turns a named spot into a position in the given box. Edge spots sit exactly on a limit and
    /// halfway along the other axis, so only one wall is in play; for a box from X 0, OutsideLeft
    /// starts at X -2.
    /// </summary>
    private static Vector3 StartOf(HelicopterFlight flight, Spot spot)
    {
        Vector2 middle = (flight.Min + flight.Max) / 2f;
        Vector2 at = spot switch
        {
            Spot.LeftEdge => new(flight.Min.X, middle.Y),
            Spot.RightEdge => new(flight.Max.X, middle.Y),
            Spot.BottomEdge => new(middle.X, flight.Min.Y),
            Spot.TopEdge => new(middle.X, flight.Max.Y),
            Spot.OutsideLeft => new(flight.Min.X - 2f, middle.Y),
            _ => middle,
        };
        return new Vector3(at, 0f);
    }
}
