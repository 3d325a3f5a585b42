using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using RescueCrew.Platform.Core;
using Transform = RescueCrew.Platform.Core.Transform;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// A shape in the 2D physics world. It belongs to the nearest <see cref="Rigidbody2D"/> on its object or above it, where
/// it sits as it sits relative to that body's object (offsets, turns and scales of the objects between count, and are
/// followed when they change); with no body above, it is a static collider of its own, standing where its object stands.
/// Switched off, or while its body is out of the world, it is not in the world either.
/// </summary>
public abstract class Collider2D : Component
{
    // Shapes smaller than this (a drawing scaled down to nothing) have no fixture until they grow back.
    private const float SmallestArea = 1e-6f;

    private readonly List<Fixture> fixtures = [];
    private readonly List<Shape> shapes = [];
    private bool isTrigger;
    private float friction = 0.4f;
    private float bounciness;
    private float density = 1f;
    private Body? body;
    private BodyTransformSync? ownBody;
    private ShapeFrame frame;
    private int framedAtVersion;
    private int lookedForBodyAt;

    /// <summary>A trigger is not solid: it pushes nothing and tells <see cref="ITriggerHandler2D"/>s what passes through it.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => Change(ref isTrigger, value);
    }

    /// <summary>From 0 (ice) up; two touching colliders grip with the square root of their product.</summary>
    public float Friction
    {
        get => friction;
        set => Change(ref friction, value);
    }

    /// <summary>From 0 (a sandbag) to 1 (a perfect ball); two touching colliders bounce with the larger.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => Change(ref bounciness, value);
    }

    /// <summary>Kilograms per square unit; the body's mass comes from its colliders' density unless it is set.</summary>
    public float Density
    {
        get => density;
        set => Change(ref density, value);
    }

    /// <summary>The body this collider is part of; null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody { get; private set; }

    /// <summary>The Aether body its fixtures are on (its own static one, or its rigidbody's); null while it has none.</summary>
    internal Body? BodyInWorld => body;

    /// <summary>A component on its object or its body's object handles contacts, so its pairs are reported; set by <see cref="ContactReports"/>.</summary>
    internal bool HasListeners { get; set; }

    private PhysicsWorld Physics => Engine.Physics;

    protected internal override void OnEnable()
    {
        Physics.Register(this);
        Join();
    }

    protected internal override void OnDisable()
    {
        Physics.Reports.Depart(this);
        Leave();
        Physics.Unregister(this);
        HasListeners = false;
    }

    /// <summary>Adds this collider's shapes, in its body's local space, mapped through <paramref name="toBody"/>.</summary>
    private protected abstract void AddShapes(List<Shape> into, ShapeFrame toBody);

    /// <summary>A polygon split into convex pieces Aether can use; a collapsed one is left out.</summary>
    private protected void AddPolygon(List<Shape> into, Vertices corners)
    {
        if (corners.Count < 3 || corners.GetArea() < SmallestArea)
        {
            return;
        }

        corners.ForceCounterClockWise();
        if (corners.IsConvex() && corners.Count <= Settings.MaxPolygonVertices)
        {
            into.Add(new PolygonShape(corners, density));
            return;
        }

        if (!corners.IsSimple())
        {
            Engine.Log.Warning($"{GetType().Name} on '{Name}' has edges that cross; it has no shape until its points are fixed");
            return;
        }

        foreach (Vertices piece in Triangulate.ConvexPartition(corners, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
        {
            if (piece.GetArea() >= SmallestArea)
            {
                into.Add(new PolygonShape(piece, density));
            }
        }
    }

    /// <summary>Sets something the shapes are made from, and makes them again.</summary>
    private protected void Change<T>(ref T field, T value)
    {
        field = value;
        Rebuild();
    }

    /// <summary>
    /// Once a step: follows a change of body (after a reparenting, say) or of where it sits on its body. The body is looked
    /// for again only after the hierarchy changed, and the shapes' frame only after its transform or a parent's moved.
    /// </summary>
    internal void Refresh(int hierarchyVersion)
    {
        if (hierarchyVersion != lookedForBodyAt)
        {
            lookedForBodyAt = hierarchyVersion;
            if (FindRigidbody() != AttachedRigidbody)
            {
                Join();
                return;
            }
        }

        int version = Transform.Version;
        if (body == null || version == framedAtVersion)
        {
            return;
        }

        framedAtVersion = version;
        if (ShapeFrame.Between(Transform, BodyTransform) != frame)
        {
            Rebuild();
        }
    }

    /// <summary>Takes its place in the world: on its body if that is in the world, else alone as a static collider.</summary>
    internal void Join()
    {
        Leave();
        Physics.CollidersChanged();
        AttachedRigidbody = FindRigidbody();
        if (AttachedRigidbody == null)
        {
            ownBody = Physics.AddStaticBody(Transform);
            AddFixtures(ownBody.Body);
            return;
        }

        AttachedRigidbody.Adopt(this);
        if (AttachedRigidbody.Body is { } bodyInWorld)
        {
            AddFixtures(bodyInWorld);
            AttachedRigidbody.ApplyMass();
        }
    }

    /// <summary>Its body left the world and took the fixtures with it; the collider waits for the body to come back.</summary>
    internal void BodyLeft()
    {
        Physics.Reports.Depart(this);
        fixtures.Clear();
        body = null;
    }

    /// <summary>The nearest body on this object or above it that is not being destroyed.</summary>
    internal Rigidbody2D? FindRigidbody()
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Rigidbody2D>() is { IsLeaving: false } found)
            {
                return found;
            }
        }

        return null;
    }

    private Transform BodyTransform => AttachedRigidbody?.Transform ?? Transform;

    /// <summary>Makes the shapes again after a setting that shapes them changed.</summary>
    private void Rebuild()
    {
        if (body == null)
        {
            return;
        }

        Body onto = body;
        RemoveFixtures();
        AddFixtures(onto);
        AttachedRigidbody?.ApplyMass();
    }

    private void Leave()
    {
        RemoveFixtures();
        if (ownBody != null)
        {
            Physics.RemoveStaticBody(ownBody);
            ownBody = null;
        }

        if (AttachedRigidbody != null)
        {
            AttachedRigidbody.Release(this);
            AttachedRigidbody.ApplyMass();
            AttachedRigidbody = null;
        }
    }

    private void AddFixtures(Body onto)
    {
        frame = ShapeFrame.Between(Transform, BodyTransform);
        framedAtVersion = Transform.Version;
        shapes.Clear();
        AddShapes(shapes, frame);
        foreach (Shape shape in shapes)
        {
            Fixture fixture = onto.CreateFixture(shape);
            fixture.Tag = this;
            fixture.IsSensor = isTrigger;
            fixture.Friction = friction;
            fixture.Restitution = bounciness;
            fixtures.Add(fixture);
        }

        body = onto;

        // A new fixture on a sleeping body would not meet anything until the body woke.
        if (onto.BodyType != BodyType.Static)
        {
            onto.Awake = true;
        }
    }

    private void RemoveFixtures()
    {
        if (body != null)
        {
            foreach (Fixture fixture in fixtures)
            {
                body.Remove(fixture);
            }
        }

        fixtures.Clear();
        body = null;
    }
}
