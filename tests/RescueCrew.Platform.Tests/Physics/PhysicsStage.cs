using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Platform.Tests.Physics;

/// <summary>
/// An engine with a 2D physics world and helpers to put boxes, balls and ground in it. Every object made here carries a
/// <see cref="ContactJournal"/> writing into one shared journal, unless it is made without one.
/// </summary>
internal sealed class PhysicsStage
{
    public const float Step = EngineTime.FixedDeltaTime;

    public PhysicsStage()
    {
        var log = new EngineLog();
        log.AddSink(Log);
        Engine = new Engine(new EngineOptions { CatchComponentErrors = false, RandomSeed = 1, Log = log });
    }

    public Engine Engine { get; }

    public PhysicsWorld Physics => Engine.Physics;

    public MemoryLogSink Log { get; } = new();

    /// <summary>Every report as "Own moment Other", in the order told.</summary>
    public List<string> Journal { get; } = [];

    /// <summary>A body with a box collider, its middle at (x, y).</summary>
    public Rigidbody2D Box(string name, float x, float y, float width = 1f, float height = 1f, BodyType2D type = BodyType2D.Dynamic, bool journal = true)
    {
        SceneObject o = Thing(name, x, y, journal: journal);
        o.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(width, height));
        return o.AddComponent<Rigidbody2D>(r => r.BodyType = type);
    }

    public Rigidbody2D Ball(string name, float x, float y, float radius = 0.5f)
    {
        SceneObject o = Thing(name, x, y);
        o.AddComponent<CircleCollider2D>(c => c.Radius = radius);
        return o.AddComponent<Rigidbody2D>();
    }

    /// <summary>A static collider with no body, its top at <paramref name="top"/>.</summary>
    public BoxCollider2D Ground(string name = "Ground", float top = 0f, float width = 40f, float x = 0f, float thickness = 1f, bool journal = true)
    {
        SceneObject o = Thing(name, x, top - (thickness / 2f), journal: journal);
        return o.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(width, thickness));
    }

    /// <summary>An object at a point with a journal (unless asked not to) and nothing else.</summary>
    public SceneObject Thing(string name, float x, float y, Transform? parent = null, bool journal = true)
    {
        SceneObject o = Engine.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        if (journal)
        {
            Listen(o);
        }

        return o;
    }

    /// <summary>Gives the object a journal, from the next step on.</summary>
    public void Listen(SceneObject o) => o.AddComponent<ContactJournal>(j => j.Journal = Journal);

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.Step(Step);
        }
    }

    /// <summary>Runs 60 frames a second, as the game does, for about the given time.</summary>
    public void Run(float seconds)
    {
        for (int frame = 0; frame < (int)MathF.Round(seconds * 60f); frame++)
        {
            Engine.Step(1f / 60f);
        }
    }

    /// <summary>One fixed step; what was told in it, sorted (the two sides of a pair come in no set order).</summary>
    public string[] StepAndRead()
    {
        Journal.Clear();
        Engine.Step(Step);
        string[] told = [.. Journal.Order(StringComparer.Ordinal)];
        Journal.Clear();
        return told;
    }

    public static Vector2 Where(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);
}

/// <summary>Writes every collision and trigger report its object gets into the stage's journal, and keeps the collisions.</summary>
internal sealed class ContactJournal : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public List<string> Journal { get; set; } = [];

    public List<Collision2D> Collisions { get; } = [];

    public void OnCollisionEnter2D(Collision2D collision) => Write("enter", collision);

    public void OnCollisionStay2D(Collision2D collision) => Write("stay", collision);

    public void OnCollisionExit2D(Collision2D collision) => Write("exit", collision);

    public void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{Name} trigger-enter {other.Name}");

    public void OnTriggerStay2D(Collider2D other) => Journal.Add($"{Name} trigger-stay {other.Name}");

    public void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Name} trigger-exit {other.Name}");

    private void Write(string moment, Collision2D collision)
    {
        Journal.Add($"{Name} {moment} {collision.Collider.Name}");
        Collisions.Add(collision);
    }
}
