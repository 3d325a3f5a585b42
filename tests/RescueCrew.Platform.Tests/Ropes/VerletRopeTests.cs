/*
 * Hangs a rope between two anchors, steps the engine and checks the shape it takes: slack,
 * overstretched, or resting on a floor. Hose builds the pump, the nozzle and the rope between
 * them, and Run advances the engine in sixtieths of a second. The first and last points are
 * expected exactly on their anchors, while the points between are judged by ranges and by how
 * little they move once settled.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Ropes;

namespace RescueCrew.Platform.Tests.Ropes;

public class VerletRopeTests
{
    private readonly Engine engine = new(new EngineOptions { CatchComponentErrors = false, RandomSeed = 1 });

    private (VerletRope Rope, Transform Pump, Transform Nozzle) Hose(float length)
    {
        Transform pump = engine.CreateObject("pump").Transform;
        Transform nozzle = engine.CreateObject("nozzle").Transform;
        nozzle.Position = new Vector3(2f, 0f, 0f);
        VerletRope rope = engine.CreateObject("hose").AddComponent<VerletRope>(r => (r.StartAnchor, r.EndAnchor, r.Length, r.Segments) = (pump, nozzle, length, 16));
        return (rope, pump, nozzle);
    }

    private void Run(float seconds)
    {
        // The cast drops a part step: 0.5 seconds gives 30 steps.
        for (int i = 0; i < (int)(seconds * 60f); i++)
        {
            engine.Step(1f / 60f);
        }
    }

    [Fact]
    public void A_hose_longer_than_the_gap_hangs_down_between_its_pinned_ends_and_comes_to_rest()
    {
        (VerletRope rope, _, _) = Hose(length: 4f);

        Run(8f);
        // A copy, so that later steps cannot alter the points being compared.
        Vector2[] settled = [.. rope.Points];
        Run(0.5f);

        Assert.Equal(Vector2.Zero, rope.Points[0]);
        Assert.Equal(new Vector2(2f, 0f), rope.Points[^1]);
        // Four units of rope over a gap of two could reach at most 1.73 down, as a sharp V; a
        // hanging curve stays a little above that.
        Assert.InRange(rope.Points.Min(p => p.Y), -1.7f, -1f);
        Assert.All(rope.Points.Zip(settled), p => Assert.True(Vector2.Distance(p.First, p.Second) < 0.02f, "the hose is at rest"));
    }

    [Fact]
    public void Carrying_the_nozzle_far_away_pulls_the_hose_taut_without_tearing_or_flying_apart()
    {
        (VerletRope rope, _, Transform nozzle) = Hose(length: 3f);
        Run(1f);

        for (int i = 0; i <= 60; i++)
        {
            // Moves 0.15 a step, 9 units a second, and ends at x = 2 + 60 * 0.15 = 11.
            nozzle.Position = new Vector3(2f + i * 0.15f, 1f, 0f);
            engine.Step(1f / 60f);
        }

        Run(0.5f);
        Assert.Equal(new Vector2(11f, 1f), rope.Points[^1]);
        Assert.All(rope.Points, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
        float longest = rope.Points.Zip(rope.Points.Skip(1)).Max(p => Vector2.Distance(p.First, p.Second));
        // The ends are about 11.05 apart, so 16 equal segments measure 0.69, far over the 0.19 of
        // the unstretched hose; a longer one would mean the stretch is unevenly shared.
        Assert.InRange(longest, 0.6f, 0.8f);
    }

    [Fact]
    public void A_hose_with_ground_under_it_lies_down_on_the_ground_instead_of_sagging_through_and_comes_to_rest()
    {
        (VerletRope rope, _, _) = Hose(length: 4f);
        (rope.Floor, rope.Thickness) = (-0.5f, 0.2f);

        Run(8f);
        Vector2[] settled = [.. rope.Points];
        Run(0.5f);

        // Points run along the middle of the hose, so they rest half its thickness above the
        // floor: -0.5 + 0.1.
        Assert.Equal(-0.4f, rope.Points.Min(p => p.Y), 3);
        // Three points within a thousandth of that height show a flat stretch, not one low point
        // touching down.
        Assert.True(rope.Points.Count(p => p.Y < -0.399f) >= 3, "a stretch of the hose lies flat on the ground");
        Assert.All(rope.Points.Zip(settled), p => Assert.True(Vector2.Distance(p.First, p.Second) < 0.02f, "the hose is at rest"));
    }
}
