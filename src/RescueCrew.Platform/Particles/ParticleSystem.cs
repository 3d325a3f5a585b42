using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Platform.Particles;

/// <summary>
/// A stream or burst of small pictures (confetti, sparkles, water, foam, air) thrown from its object's
/// position. While playing it emits <see cref="EmissionRate"/> particles a second, plus <see cref="Burst"/>
/// at once when it starts; stopping ends the emission and lets the live particles finish their flight.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly List<Particle> particles = [];
    private float emitDebt;
    private float emittingFor;

    public float EmissionRate { get; set; }

    public int Burst { get; set; }

    /// <summary>How long one play emits, unless <see cref="Looping"/>.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>More than this many live particles are not emitted, so a stuck emitter cannot grow without end.</summary>
    public int MaxParticles { get; set; } = 400;

    public float LifetimeMin { get; set; } = 1f;

    public float LifetimeMax { get; set; } = 1.5f;

    public float SpeedMin { get; set; } = 2f;

    public float SpeedMax { get; set; } = 4f;

    /// <summary>Direction of the throw in degrees (0 is right, 90 up), relative to the object's rotation.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>How far to either side of <see cref="Direction"/> a particle may fly, in degrees.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Downward pull in world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Slows the particles by this fraction of their speed per second, like air does.</summary>
    public float Drag { get; set; }

    public float SizeMin { get; set; } = 0.1f;

    public float SizeMax { get; set; } = 0.2f;

    /// <summary>Particles grow (above 1) or shrink (below 1) to this times their size by the end of their life.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    public float SpinMax { get; set; }

    /// <summary>Particles start upright rather than each at a turn of its own: for pictures with a way up, such as arrows.</summary>
    public bool Upright { get; set; }

    public bool FadeOut { get; set; } = true;

    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>The picture of each particle; none draws a small rounded square.</summary>
    public Sprite? Sprite { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>
    /// The tag of the boxes this system's particles hit: a particle inside an enabled box of an object with this tag
    /// dies there, and the hit is told to the system's object. None (the default) hits nothing.
    /// </summary>
    public string? HitTag { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    public IReadOnlyList<Particle> Particles => particles;

    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        IsEmitting = true;
        emittingFor = 0f;
        emitDebt = 0f;

        // Room for as many as live at once is made now, so that the list does not grow in the frames it plays.
        particles.EnsureCapacity(Math.Min(MaxParticles, Burst + (int)MathF.Ceiling(EmissionRate * LifetimeMax) + 1));
        for (int i = 0; i < Burst; i++)
        {
            Emit();
        }
    }

    public void Stop() => IsEmitting = false;

    /// <summary>Removes the particles inside any of the boxes, and adds each box that one hit to <paramref name="hit"/> once.</summary>
    internal void Collide(BoxGrid boxes, List<BoxCollider> hit)
    {
        bool anyHit = false;
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            Particle p = particles[i];
            if (boxes.At(p.Position) is not { } box)
            {
                continue;
            }

            p.Age = float.PositiveInfinity;
            particles[i] = p;
            anyHit = true;
            if (!hit.Contains(box))
            {
                hit.Add(box);
            }
        }

        // Removed in one pass, in order: taking them out one by one grew worse than linearly with a heavy spray.
        if (anyHit)
        {
            particles.RemoveAll(static p => float.IsPositiveInfinity(p.Age));
        }
    }

    /// <summary>Moves every particle on; called once a frame by the engine.</summary>
    internal void Advance(float dt)
    {
        if (IsEmitting)
        {
            emittingFor += dt;
            emitDebt += EmissionRate * dt;
            while (emitDebt >= 1f)
            {
                emitDebt -= 1f;
                Emit();
            }

            if (!Looping && emittingFor >= Duration)
            {
                IsEmitting = false;
            }
        }

        float slow = Math.Max(0f, 1f - Drag * dt);
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            Particle p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity = new Vector3(p.Velocity.X * slow, (p.Velocity.Y - Gravity * dt) * slow, 0f);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            particles[i] = p;
        }
    }

    protected internal override void OnEnable()
    {
        Engine.Particles.Register(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Engine.Particles.Unregister(this);
        IsEmitting = false;
        particles.Clear();
    }

    private void Emit()
    {
        if (particles.Count >= MaxParticles)
        {
            return;
        }

        SharedRandom random = Engine.Random;
        float angle = (Direction + Transform.EulerAngles.Z + random.Range(-Spread, Spread)) * MathF.PI / 180f;
        float speed = random.Range(SpeedMin, SpeedMax);
        particles.Add(new Particle
        {
            Position = Transform.Position,
            Velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0f),
            Lifetime = random.Range(LifetimeMin, LifetimeMax),
            Size = random.Range(SizeMin, SizeMax),
            Rotation = Upright ? 0f : random.Range(0f, 360f),
            Spin = random.Range(-SpinMax, SpinMax),
            Color = Colors.Count > 0 ? Colors[random.Range(0, Colors.Count)] : Color.White,
        });
    }
}
