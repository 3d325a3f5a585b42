/*
 * Runs a real engine with one particle system and a few boxes, then compares what the handlers
 * heard with how many particles are left. Each test builds the system through Spray and the boxes
 * through Box, changes what its case needs, calls Play and only then steps the engine. HitLog sits
 * on the same object as the system and records the name of the box in each report. Particles live
 * far longer than the one or two steps run, so a drop in ParticleCount means a hit and not old
 * age.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Platform.Tests.Particles;

/// <summary>Particles that reach a box of the tag their system hits die there, and the system's object hears of each box once a step.</summary>
public sealed class ParticleHitTests
{
    private const float Step = EngineTime.FixedDeltaTime;

    /// <summary>
    /// The fixed seed keeps the random directions of a spread burst the same from run to run, which
    /// the count range in the two-box test leans on.
    /// </summary>
    private readonly Engine engine = new(new EngineOptions { CatchComponentErrors = false, RandomSeed = 1 });

    [Theory]
    [InlineData("Fire", true, 0f, true)]
    [InlineData("Fire", true, 45f, true)]
    [InlineData("Wall", true, 0f, false)]
    [InlineData("Fire", false, 0f, false)]
    public void Particles_in_a_box_of_the_hit_tag_die_and_the_box_is_told_once_a_step(string tag, bool boxOn, float boxTurn, bool hits)
    {
        (ParticleSystem spray, HitLog log) = Spray(burst: 20);
        BoxCollider box = Box(tag, new Vector3(0f, 0f, 0f), boxTurn);
        // Switched off before the first step, so the last case shows that a disabled box of the
        // right tag neither kills nor reports.
        box.Enabled = boxOn;

        spray.Play();
        engine.Step(Step);

        Assert.Equal(hits ? ["box"] : [], log.Hits);
        Assert.Equal(hits ? 0 : 20, spray.ParticleCount);
    }

    [Fact]
    public void Each_box_touched_in_a_step_is_told_once_and_a_particle_outside_flies_on()
    {
        (ParticleSystem spray, HitLog log) = Spray(burst: 30, spread: 180f, speed: 30f);
        // The boxes span x from -0.6 to -0.1 and from 0.1 to 0.6, so the burst starts in the gap
        // between them and has to fly into either one.
        Box("Fire", new Vector3(-0.35f, 0f, 0f), 0f, "left", size: 0.5f);
        Box("Fire", new Vector3(0.35f, 0f, 0f), 0f, "right", size: 0.5f);

        spray.Play();
        engine.Step(Step);
        engine.Step(Step);

        Assert.Equal(["left", "right"], log.Hits.Order());
        // At least one of the 30 must survive and at least four must die, which rules out both a
        // system that kills everything and one that barely hits.
        Assert.InRange(spray.ParticleCount, 1, 26);
    }

    /// <summary>Particles resting at a point, against one box: on a cell's edge, below zero, inside a turned box's corners but outside the box, along a long box.</summary>
    [Theory]
    [InlineData(2f, 0f, 2.5f, 0f, 0f, 1f, 1f, true)]
    [InlineData(-3.7f, -1.2f, -3.5f, -1f, 0f, 1f, 1f, true)]
    [InlineData(-3.9f, -1.2f, -3.5f, -1f, 0f, 0.5f, 1f, false)]
    [InlineData(0.6f, 0.6f, 0f, 0f, 45f, 1.4f, 1.4f, false)]
    [InlineData(0.3f, 0.3f, 0f, 0f, 45f, 1.4f, 1.4f, true)]
    [InlineData(5.5f, 10.2f, 3f, 10f, 0f, 6f, 0.5f, true)]
    [InlineData(7.5f, 10.2f, 3f, 10f, 0f, 6f, 0.5f, false)]
    public void A_particle_hits_the_box_it_rests_in_wherever_the_box_lies(float x, float y, float boxX, float boxY, float turn, float width, float height, bool hits)
    {
        (ParticleSystem spray, HitLog log) = Spray(burst: 5, at: new Vector3(x, y, 0f));
        // An edge counts as inside: a box 1 wide at 2.5 starts at x = 2, where the first particle
        // rests. For the turned 1.4 box, (0.6, 0.6) lies 0.85 out along the box's own axis, past
        // its half width of 0.7, though the box's corners reach 0.99 along x and y; (0.3, 0.3)
        // lies 0.42 out and hits.
        BoxCollider box = Box("Fire", new Vector3(boxX, boxY, 0f), turn);
        box.Size = new Vector3(width, height, 1f);

        spray.Play();
        engine.Step(Step);

        Assert.Equal(hits ? ["box"] : [], log.Hits);
        Assert.Equal(hits ? 0 : 5, spray.ParticleCount);
    }

    [Fact]
    public void A_particle_in_two_boxes_is_taken_by_one_and_only_that_box_is_told()
    {
        (ParticleSystem spray, HitLog log) = Spray(burst: 8, at: new Vector3(1.2f, 0.2f, 0f));
        // The boxes span x from 0.5 to 1.5 and from 0.9 to 1.9, so all eight particles at 1.2 rest
        // in both. Which box takes them is left open.
        Box("Fire", new Vector3(1f, 0f, 0f), 0f, "first");
        Box("Fire", new Vector3(1.4f, 0f, 0f), 0f, "second");

        spray.Play();
        engine.Step(Step);

        Assert.Single(log.Hits);
        Assert.Equal(0, spray.ParticleCount);
    }

    [Fact]
    public void A_box_a_handler_switched_off_in_the_step_is_not_told_to_the_handlers_after_it()
    {
        (ParticleSystem spray, HitLog first) = Spray(burst: 10);
        // Added after the log that Spray made, so it is the later of the two handlers to be told.
        HitLog second = spray.SceneObject.AddComponent<HitLog>();
        BoxCollider box = Box("Fire", Vector3.Zero, 0f);
        first.SwitchOff = true;

        spray.Play();
        engine.Step(Step);
        // A further step shows that no late report reaches the second handler and no repeat
        // reaches the first.
        engine.Step(Step);

        Assert.Equal(["box"], first.Hits);
        Assert.Empty(second.Hits);
        Assert.False(box.Enabled);
    }

    [Fact]
    public void A_system_without_a_hit_tag_hits_nothing()
    {
        (ParticleSystem spray, HitLog log) = Spray(burst: 10);
        spray.HitTag = null;
        Box("Fire", Vector3.Zero, 0f);

        spray.Play();
        engine.Step(Step);

        Assert.Empty(log.Hits);
        Assert.Equal(10, spray.ParticleCount);
    }

    /// <summary>
    /// With the default speed and spread the particles stay at the given point, so a test can place
    /// them exactly. Equal minimum and maximum values leave nothing to chance in speed or lifetime.
    /// </summary>
    private (ParticleSystem Spray, HitLog Log) Spray(int burst, float spread = 0f, float speed = 0f, Vector3 at = default)
    {
        SceneObject o = engine.CreateObject("spray");
        o.Transform.Position = at;
        ParticleSystem spray = o.AddComponent<ParticleSystem>(p =>
        {
            (p.Burst, p.Spread, p.SpeedMin, p.SpeedMax, p.Direction) = (burst, spread, speed, speed, 0f);
            (p.LifetimeMin, p.LifetimeMax, p.HitTag) = (5f, 5f, "Fire");
        });
        return (spray, o.AddComponent<HitLog>());
    }

    private BoxCollider Box(string tag, Vector3 at, float turn, string name = "box", float size = 1f)
    {
        SceneObject o = engine.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = at;
        o.Transform.LocalRotation = Angles.FromZ(turn);
        return o.AddComponent<BoxCollider>(b => b.Size = new Vector3(size, size, 1f));
    }

    private sealed class HitLog : Component, IParticleHitHandler
    {
        public List<string> Hits { get; } = [];

        public bool SwitchOff { get; set; }

        public void OnParticleHit(BoxCollider other)
        {
            // Noted before the box is switched off, so the handler that does the switching still
            // has its own report on record.
            Hits.Add(other.Name);
            if (SwitchOff)
            {
                other.Enabled = false;
            }
        }
    }
}
