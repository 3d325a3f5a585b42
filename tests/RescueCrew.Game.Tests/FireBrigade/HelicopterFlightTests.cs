using System.Numerics;
using RescueCrew.Game.FireBrigade;

namespace RescueCrew.Game.Tests.FireBrigade;

/// <summary>The flight rule shared by the helicopters: any push moves, then the box holds the helicopter in.</summary>
public class HelicopterFlightTests
{
    private const float Frame = 1f / 60f;

    public enum Box
    {
        /// <summary>The rescue over the roofs: 0 to 230 at one height.</summary>
        Rooftops,

        /// <summary>A free flight in both directions, as over the lake.</summary>
        Lake,
    }

    public enum Expect
    {
        Stays,
        Right,
        Left,
        Down,
        OnLeftEdge,
    }

    [Theory]
    [InlineData(Box.Rooftops, 0f, 0f, -1f, 0f, Expect.Stays)] // on the left edge pushing out
    [InlineData(Box.Rooftops, 0f, 0f, 1f, 0f, Expect.Right)] // on the left edge pushing in
    [InlineData(Box.Rooftops, 230f, 0f, 1f, 0f, Expect.Stays)]
    [InlineData(Box.Rooftops, 230f, 0f, -1f, 0f, Expect.Left)]
    [InlineData(Box.Rooftops, -2f, 0f, 1f, 0f, Expect.OnLeftEdge)] // outside pushing back
    [InlineData(Box.Rooftops, -2f, 0f, -1f, 0f, Expect.OnLeftEdge)] // outside pushing away
    [InlineData(Box.Rooftops, 100f, 0f, 0f, -1f, Expect.Stays)] // straight down: no height to lose here
    [InlineData(Box.Rooftops, 100f, 0f, 0f, 0f, Expect.Stays)] // released
    [InlineData(Box.Lake, 0f, 0f, 0f, -1f, Expect.Down)]
    [InlineData(Box.Lake, 0f, -3f, 0f, -1f, Expect.Stays)]
    [InlineData(Box.Lake, -6f, 0f, -1f, 0f, Expect.Stays)]
    [InlineData(Box.Lake, -6f, 0f, 1f, 0f, Expect.Right)]
    public void A_push_moves_the_helicopter_within_its_box(Box box, float x, float y, float pushX, float pushY, Expect expect)
    {
        HelicopterFlight flight = box == Box.Rooftops ? new(new Vector2(0f, 0f), new Vector2(230f, 0f)) : new(new Vector2(-6f, -3f), new Vector2(6f, 3f));
        var start = new Vector3(x, y, 0f);

        Vector3 at = start;
        for (int i = 0; i < 30; i++)
        {
            at = flight.Step(at, new Vector2(pushX, pushY), Frame);
        }

        Vector3 moved = at - start;
        switch (expect)
        {
            case Expect.Stays:
                Assert.Equal(start, at);
                break;
            case Expect.Right:
                Assert.True(moved.X > 0.5f && moved.Y == 0f, $"moved {moved}");
                break;
            case Expect.Left:
                Assert.True(moved.X < -0.5f && moved.Y == 0f, $"moved {moved}");
                break;
            case Expect.Down:
                Assert.True(moved.Y < -0.5f && moved.X == 0f, $"moved {moved}");
                break;
            case Expect.OnLeftEdge:
                Assert.True(at.X >= flight.Min.X && at.X < flight.Min.X + 2f, $"at {at}");
                break;
        }
    }

    [Fact]
    public void Held_to_one_side_it_flies_no_faster_than_its_top_speed_and_stops_dead_at_the_edge()
    {
        var flight = new HelicopterFlight(new Vector2(0f, 0f), new Vector2(10f, 0f));
        var at = new Vector3(5f, 0f, 0f);

        for (int i = 0; i < 300; i++)
        {
            Vector3 next = flight.Step(at, Vector2.UnitX, Frame);
            Assert.True((next.X - at.X) / Frame <= HelicopterFlight.TopSpeed + 1e-3f);
            at = next;
        }

        Assert.Equal(10f, at.X);

        // Turning back, it sets off at once: the wall took its speed.
        Assert.True(flight.Step(at, -Vector2.UnitX, Frame).X < 10f);
    }
}
