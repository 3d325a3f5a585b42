using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using RescueCrew.Platform.Core;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = RescueCrew.Platform.Core.Transform;
using Vector2 = System.Numerics.Vector2;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// The engine's 2D physics: an Aether world holding the scene's bodies, colliders and joints. In each fixed step it
/// pushes transforms moved from outside into their bodies, steps the world, writes where the bodies went back to their
/// transforms, and then tells the colliders' objects what touched. Each engine has a world of its own.
/// <para>
/// A body asleep where its transform left it costs next to nothing: a transform is read again only once its
/// <see cref="Transform.Version"/> moved on, what a collider found in the hierarchy only once that changed, and
/// touches only for colliders whose objects have a handler to tell.
/// </para>
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    // Aether was built to turn a body at most a quarter turn per step (Settings.MaxRotation is a constant), which holds
    // a 0.3 m wheel under 24 m/s at 50 steps a second. A step is split in parts while something spins fast, so that each
    // part turns it at most half that; four parts let such a wheel roll at over 90 m/s.
    private const int MostPartsPerStep = 4;

    private static readonly Comparison<BodyTransformSync> ParentsFirst = static (a, b) => a.Depth.CompareTo(b.Depth);

    private readonly List<BodyTransformSync> syncs = [];
    private readonly List<Collider2D> colliders = [];
    private readonly List<Joint2D> joints = [];

    // Bodies with forces to add in the coming step: pushed by a script, or pulled by a gravity of their own.
    private readonly List<Rigidbody2D> forced = [];
    private int seenHierarchy;
    private bool collidersChanged;
    private bool syncsChanged;

    public PhysicsWorld()
    {
        World = new World(new AetherVector2(0f, -9.81f));
        Ground = World.CreateBody(AetherVector2.Zero, 0f, BodyType.Static);
        World.ContactManager.BeginContact += Reports.OnBeginContact;
    }

    /// <summary>Units per second squared; (0, −9.81) unless set.</summary>
    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set => World.Gravity = value.ToAether();
    }

    internal World World { get; }

    /// <summary>A static body at the origin with no shape, holding joints that have no connected body.</summary>
    internal Body Ground { get; }

    internal ContactReports Reports { get; } = new();

    /// <summary>The first collider along the ray from <paramref name="from"/>, up to <paramref name="distance"/> away; triggers only when asked.</summary>
    public RaycastHit2D? Raycast(Vector2 from, Vector2 direction, float distance, bool hitTriggers = false)
    {
        if (!(distance > 0f) || direction == Vector2.Zero)
        {
            return null;
        }

        RaycastHit2D? nearest = null;
        World.RayCast(
            (fixture, point, normal, fraction) =>
            {
                if (fixture.Tag is not Collider2D collider || (collider.IsTrigger && !hitTriggers))
                {
                    return -1f;
                }

                // Answering with the fraction cuts the ray there: any later hit is nearer.
                nearest = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * distance);
                return fraction;
            },
            from.ToAether(),
            (from + (Vector2.Normalize(direction) * distance)).ToAether());
        return nearest;
    }

    /// <summary>A collider that covers the point; triggers only when asked.</summary>
    public Collider2D? OverlapPoint(Vector2 point, bool hitTriggers = false)
    {
        AetherVector2 at = point.ToAether();
        Collider2D? found = null;
        World.QueryAABB(
            fixture =>
            {
                if (fixture.Tag is Collider2D collider && (hitTriggers || !collider.IsTrigger) && fixture.TestPoint(ref at))
                {
                    found = collider;
                    return false;
                }

                return true;
            },
            new AABB(at, at));
        return found;
    }

    protected internal override void OnFixedStep()
    {
        const float step = EngineTime.FixedDeltaTime;

        // What each collider and body found in the hierarchy holds until an object gains or loses a component or a parent.
        int hierarchy = Engine.HierarchyVersion;
        bool hierarchyChanged = hierarchy != seenHierarchy;
        seenHierarchy = hierarchy;
        foreach (Collider2D collider in colliders)
        {
            collider.Refresh(hierarchy);
        }

        if (hierarchyChanged || collidersChanged)
        {
            Reports.FindListeners(colliders);
            collidersChanged = false;
        }

        if (hierarchyChanged || syncsChanged)
        {
            foreach (BodyTransformSync sync in syncs)
            {
                sync.MeasureDepth();
            }

            syncs.Sort(ParentsFirst);
            syncsChanged = false;
        }

        float fastestSpin = 0f;
        foreach (BodyTransformSync sync in syncs)
        {
            sync.PushIfMoved(step);
            fastestSpin = MathF.Max(fastestSpin, sync.SpinSpeed);
        }

        foreach (Joint2D joint in joints)
        {
            joint.Settle(this);
        }

        int parts = PartsFor(fastestSpin);
        Vector2 gravity = Gravity;
        for (int part = 0; part < parts; part++)
        {
            foreach (Rigidbody2D rigidbody in forced)
            {
                rigidbody.ApplyForces(gravity);
            }

            World.Step(step / parts);
        }

        forced.RemoveAll(static rigidbody => !rigidbody.ForgetForces());

        foreach (BodyTransformSync sync in syncs)
        {
            sync.AfterStep();
        }

        Reports.Deliver(Engine);
    }

    internal BodyTransformSync AddBody(Body body, Transform transform) => Track(body, transform);

    /// <summary>The body has forces to add in the coming step; it stays on the list while <see cref="Rigidbody2D.ForgetForces"/> says so.</summary>
    internal void AddForced(Rigidbody2D rigidbody) => forced.Add(rigidbody);

    internal void RemoveBody(BodyTransformSync sync) => Untrack(sync);

    /// <summary>The body of a collider with no <see cref="Rigidbody2D"/> above it.</summary>
    internal BodyTransformSync AddStaticBody(Transform transform)
    {
        Vector3 position = transform.Position;
        Body body = World.CreateBody(new AetherVector2(position.X, position.Y), transform.EulerAngles.Z * MathF.PI / 180f, BodyType.Static);
        return Track(body, transform);
    }

    internal void RemoveStaticBody(BodyTransformSync sync) => Untrack(sync);

    internal void Register(Collider2D collider)
    {
        colliders.Add(collider);
        collidersChanged = true;
    }

    internal void Unregister(Collider2D collider)
    {
        colliders.Remove(collider);
        collidersChanged = true;
    }

    /// <summary>A collider joined a body or stood alone: who hears its contacts is found again before the next step.</summary>
    internal void CollidersChanged() => collidersChanged = true;

    internal void Register(Joint2D joint) => joints.Add(joint);

    internal void Unregister(Joint2D joint) => joints.Remove(joint);

    private BodyTransformSync Track(Body body, Transform transform)
    {
        var sync = new BodyTransformSync(body, transform);
        syncs.Add(sync);
        syncsChanged = true;
        return sync;
    }

    private void Untrack(BodyTransformSync sync)
    {
        syncs.Remove(sync);
        World.Remove(sync.Body);
    }

    /// <summary>How many parts the step needs for the fastest spin of an awake body, in radians per second.</summary>
    private static int PartsFor(float fastestSpin)
    {
        int parts = (int)MathF.Ceiling(fastestSpin * EngineTime.FixedDeltaTime / (Settings.MaxRotation / 2f));
        return Math.Clamp(parts, 1, MostPartsPerStep);
    }
}
