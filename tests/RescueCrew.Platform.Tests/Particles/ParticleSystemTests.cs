/*
 * Counts live particles and reads their state after playing a system for a set time. Make creates
 * a system with just the settings a test cares about, and Run steps the engine frame by frame at
 * 60 a second. Lifetimes are picked against the running time: long ones make the live count equal
 * to the number thrown, short ones let the end of a flight be seen. Minimum and maximum are mostly
 * set equal to take chance out.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Platform.Tests.Particles;

/// <summary>How many particles a system throws, for how long, and how they fly.</summary>
public sealed class ParticleSystemTests
{
    private const float Frame = 1f / 60f;

    private readonly Engine engine = new(new EngineOptions { CatchComponentErrors = false, RandomSeed = 1 });

    [Fact]
    public void Playing_throws_the_burst_at_once()
    {
        ParticleSystem confetti = Make(p => p.Burst = 25);

        confetti.Play();

        // No step has run yet, so the burst must come from Play itself.
        Assert.Equal(25, confetti.ParticleCount);
        Assert.True(confetti.IsPlaying);
    }

    /// <summary>
    /// Nothing dies within the 10 second lifetime, so the count is the number thrown: 30 a second
    /// for 2.5 seconds gives 75, with one either way for rounding.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(30f, 1f)]
    [InlineData(30f, 2.5f)]
    [InlineData(120f, 0.5f)]
    public void A_looping_system_throws_its_emission_rate_every_second(float rate, float seconds)
    {
        ParticleSystem water = Make(p =>
        {
            p.EmissionRate = rate;
            p.Looping = true;
            // Far shorter than each run, so the full count is reached only if the system really
            // loops.
            p.Duration = 0.1f;
            p.LifetimeMin = p.LifetimeMax = 10f;
        });

        water.Play();
        Run(seconds);

        Assert.InRange(water.ParticleCount, rate * seconds - 1f, rate * seconds + 1f);
        Assert.True(water.IsEmitting);
    }

    [Fact]
    public void A_single_play_stops_throwing_after_its_duration_and_plays_until_its_last_particle_is_gone()
    {
        ParticleSystem foam = Make(p =>
        {
            p.EmissionRate = 30f;
            p.Duration = 0.5f;
            p.LifetimeMin = p.LifetimeMax = 1f;
        });

        foam.Play();
        // Just past the duration of 0.5 seconds: 30 a second makes about 15 particles, and the
        // oldest is not yet 1 second old.
        Run(0.55f);
        int thrown = foam.ParticleCount;

        Assert.False(foam.IsEmitting);
        Assert.True(foam.IsPlaying);
        Assert.InRange(thrown, 14, 16);

        // Now at 0.95 seconds. No particle has reached its lifetime and none may be added, so the
        // count must not change.
        Run(0.4f);

        Assert.Equal(thrown, foam.ParticleCount);

        // Now at 1.65 seconds. The last particle left at about 0.5 and is gone by about 1.5.
        Run(0.7f);

        Assert.Equal(0, foam.ParticleCount);
        Assert.False(foam.IsPlaying);
    }

    [Fact]
    public void Stopping_ends_the_throwing_and_lets_the_live_particles_finish_their_flight()
    {
        ParticleSystem air = Make(p =>
        {
            p.EmissionRate = 50f;
            p.Looping = true;
            p.LifetimeMin = p.LifetimeMax = 0.5f;
        });
        air.Play();
        Run(0.3f);

        air.Stop();
        // Taken after Stop, so the check that it is above zero also shows that stopping does not
        // clear the particles.
        int live = air.ParticleCount;
        // Shorter than the lifetime of 0.5 seconds, so the youngest particles are still flying
        // while older ones may have gone.
        Run(0.1f);

        Assert.False(air.IsEmitting);
        Assert.True(live > 0);
        Assert.InRange(air.ParticleCount, 1, live);

        Run(0.5f);

        Assert.False(air.IsPlaying);
    }

    [Fact]
    public void No_more_than_the_maximum_number_of_particles_are_alive_at_once()
    {
        // The burst alone asks for five times the maximum. With a lifetime of 5 seconds the first
        // ten live through the whole run, so there is never room for the 200 a second that follow.
        ParticleSystem sparks = Make(p =>
        {
            p.Burst = 50;
            p.EmissionRate = 200f;
            p.Looping = true;
            p.MaxParticles = 10;
            p.LifetimeMin = p.LifetimeMax = 5f;
        });

        sparks.Play();
        int afterBurst = sparks.ParticleCount;
        Run(1f);

        Assert.Equal(10, afterBurst);
        Assert.Equal(10, sparks.ParticleCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_a_system_off_clears_its_particles_and_it_stays_quiet_when_switched_on(bool wholeObject)
    {
        ParticleSystem sparkles = Make(p =>
        {
            p.Burst = 10;
            p.EmissionRate = 20f;
            p.Looping = true;
        });
        sparkles.Play();
        Run(0.2f);

        // Switching off the object and switching off the component must have the same effect, at
        // once and without a step.
        if (wholeObject)
        {
            sparkles.SceneObject.SetActive(false);
        }
        else
        {
            sparkles.Enabled = false;
        }

        Assert.Equal(0, sparkles.ParticleCount);
        Assert.False(sparkles.IsPlaying);

        if (wholeObject)
        {
            sparkles.SceneObject.SetActive(true);
        }
        else
        {
            sparkles.Enabled = true;
        }

        // Long enough for ten more particles at 20 a second, had the system gone on playing.
        Run(0.5f);

        Assert.Equal(0, sparkles.ParticleCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(9.8f)]
    [InlineData(20f)]
    public void Gravity_pulls_the_particles_down(float gravity)
    {
        // Thrown straight to the right at 3 units a second from (0, 2).
        ParticleSystem drops = Make(p =>
        {
            p.Burst = 1;
            p.Direction = 0f;
            p.Spread = 0f;
            p.SpeedMin = p.SpeedMax = 3f;
            p.Gravity = gravity;
            p.LifetimeMin = p.LifetimeMax = 10f;
        });
        drops.Transform.Position = new Vector3(0f, 2f, 0f);

        drops.Play();
        Run(1f);

        Particle drop = drops.Particles[0];
        Assert.Equal(3f, drop.Position.X, 2);
        Assert.Equal(-gravity, drop.Velocity.Y, 2);
        // Falling from rest for a second covers half of g; stepping frame by frame lands a hair lower.
        Assert.Equal(2f - gravity / 2f, drop.Position.Y, gravity * 0.02f + 1e-3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Particles_start_each_at_a_turn_of_its_own_unless_the_system_keeps_them_upright(bool upright)
    {
        ParticleSystem arrows = Make(p => (p.Burst, p.Upright) = (20, upright));

        arrows.Play();

        // All rotations are zero only for the upright system; for the other, one turned particle
        // is enough to make All return false.
        Assert.Equal(upright, arrows.Particles.All(a => a.Rotation == 0f));
    }

    private ParticleSystem Make(Action<ParticleSystem> configure) =>
        engine.CreateObject("Hose").AddComponent(configure);

    /// <summary>
    /// Rounds to whole frames, because the division may land just under a whole number and a plain
    /// cast would then lose a frame: 0.55 seconds is meant to be 33.
    /// </summary>
    private void Run(float seconds)
    {
        for (int frame = 0; frame < (int)MathF.Round(seconds / Frame); frame++)
        {
            engine.Step(Frame);
        }
    }
}
