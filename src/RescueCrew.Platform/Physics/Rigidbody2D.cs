using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using RescueCrew.Platform.Core;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// Puts its object into the 2D physics world: it falls, is pushed and pushes, with the shapes of the
/// <see cref="Collider2D"/>s on its object and on the children that have no body of their own. The body is made when
/// the component is enabled on an active object and leaves the world when it is disabled or destroyed, coming back
/// with the velocity it left with. Angles and turning speeds are in degrees, as everywhere in the engine.
/// <para>
/// Moving the transform moves the body: a dynamic or static one jumps there; a kinematic one is given, for the next
/// step, the velocity that takes it there, and so pushes what is in its way (its <see cref="Velocity"/> still reads
/// what a script set). Tweens move transforms once a frame, which at 60 frames against 50 steps a second comes out as
/// uneven strides: fine for pushing, but what rides on a tweened platform by friction slips. For a smooth ride, set the
/// velocity, or move the transform in FixedUpdate.
/// </para>
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    private readonly List<Collider2D> colliders = [];
    private BodyType2D bodyType;
    private float? mass;
    private Vector2? centerOfMass;
    private Vector2 velocity;
    private float angularVelocity;
    private float linearDrag;
    private float angularDrag;
    private float gravityScale = 1f;
    private bool freezeRotation;
    private bool simulated = true;
    private Vector2 pendingForce;
    private float pendingTorque;
    private bool forced;
    private BodyTransformSync? sync;

    public BodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (Body is { } body)
            {
                body.BodyType = ToAether(value);
                ApplyMass();
                WakeUp();
            }
        }
    }

    /// <summary>
    /// Kilograms: from the colliders' density until set, after which it stays whatever colliders come and go (and
    /// how hard the body is to turn grows with it). Zero for kinematic and static bodies, which nothing pushes.
    /// </summary>
    public float Mass
    {
        get => Body?.Mass ?? mass ?? 0f;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be a positive number of kilograms");
            }

            mass = value;
            ApplyMass();
        }
    }

    /// <summary>In the object's local space (unscaled): from the colliders until set, then kept as set.</summary>
    public Vector2 CenterOfMass
    {
        get => Body?.LocalCenter.ToNumerics() ?? centerOfMass ?? Vector2.Zero;
        set
        {
            centerOfMass = value;
            ApplyMass();
        }
    }

    /// <summary>Units per second, in the world.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? velocity;
        set
        {
            velocity = value;
            if (Body is { } body)
            {
                body.LinearVelocity = value.ToAether();
            }
        }
    }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } body ? body.AngularVelocity * RadToDeg : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is { } body)
            {
                body.AngularVelocity = value * DegToRad;
            }
        }
    }

    /// <summary>How quickly the body slows down by itself, as if through thick air: 0 for not at all.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = value;
            if (Body is { } body)
            {
                body.LinearDamping = value;
            }
        }
    }

    /// <summary>How quickly the body stops turning by itself.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            if (Body is { } body)
            {
                body.AngularDamping = value;
            }
        }
    }

    /// <summary>How strongly the world's gravity pulls this body: 0 floats, 1 falls, 2 falls twice as hard.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Body is { } body)
            {
                body.IgnoreGravity = value != 1f;
                NeedsForces();
            }
        }
    }

    /// <summary>The body never turns, whatever hits it.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body is { } body)
            {
                body.FixedRotation = value;
                ApplyMass();
            }
        }
    }

    /// <summary>Switched off, the body stays in place and touches nothing, keeping its colliders and joints for later.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            if (Body is { } body)
            {
                body.Enabled = value;
                WakeUp();
            }
        }
    }

    /// <summary>A body left still for a moment falls asleep and costs nothing until something touches, pushes or moves it.</summary>
    public bool IsAwake => Body?.Awake ?? false;

    internal Body? Body => sync?.Body;

    /// <summary>Being destroyed: its colliders look further up for a body, or stand alone.</summary>
    internal bool IsLeaving { get; private set; }

    public void WakeUp()
    {
        if (Body is { } body && body.BodyType != AetherBodyType.Static)
        {
            body.Awake = true;
        }
    }

    /// <summary>
    /// Pushes through the centre of mass: a force over the next fixed step, an impulse at once. Only a dynamic body in
    /// the world is pushed; the others ignore it.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { BodyType: AetherBodyType.Dynamic } body)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyLinearImpulse(force.ToAether());
        }
        else
        {
            pendingForce += force;
            body.Awake = true;
            NeedsForces();
        }
    }

    /// <summary>Pushes at a point in the world, which turns the body as well unless it is pushed through its centre of mass.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { BodyType: AetherBodyType.Dynamic } body)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyLinearImpulse(force.ToAether(), position.ToAether());
        }
        else
        {
            Vector2 arm = position - body.WorldCenter.ToNumerics();
            pendingForce += force;
            pendingTorque += (arm.X * force.Y) - (arm.Y * force.X);
            body.Awake = true;
            NeedsForces();
        }
    }

    /// <summary>Turns anticlockwise for a positive torque (newton metres), clockwise for a negative one.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { BodyType: AetherBodyType.Dynamic } body)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyAngularImpulse(torque);
        }
        else
        {
            pendingTorque += torque;
            body.Awake = true;
            NeedsForces();
        }
    }

    /// <summary>Puts the set mass and centre back after Aether worked them out again from the fixtures.</summary>
    internal void ApplyMass()
    {
        if (Body is { } body)
        {
            BodyMass.Apply(body, mass, centerOfMass);
        }
    }

    internal void Adopt(Collider2D collider) => colliders.Add(collider);

    internal void Release(Collider2D collider) => colliders.Remove(collider);

    /// <summary>
    /// Gives the body this sub-step's share of the forces added since the last step. Aether forgets forces after every
    /// step it takes, and a fixed step may be taken in several parts.
    /// </summary>
    internal void ApplyForces(Vector2 gravity)
    {
        if (Body is not { BodyType: AetherBodyType.Dynamic, Enabled: true } body)
        {
            return;
        }

        Vector2 force = pendingForce;

        // Aether has no gravity scale: a body that is not pulled by exactly the world's gravity ignores it and is pushed here.
        if (gravityScale != 1f && body.Awake)
        {
            force += gravity * gravityScale * body.Mass;
        }

        if (force != Vector2.Zero)
        {
            body.ApplyForce(force.ToAether());
        }

        if (pendingTorque != 0f)
        {
            body.ApplyTorque(pendingTorque);
        }
    }

    /// <summary>After the step: the forces added for it are spent. Whether the body has forces for the next step too: a gravity of its own.</summary>
    internal bool ForgetForces()
    {
        pendingForce = Vector2.Zero;
        pendingTorque = 0f;
        forced = gravityScale != 1f && Body != null;
        return forced;
    }

    protected internal override void OnEnable()
    {
        Vector3 position = Transform.Position;
        Body body = Engine.Physics.World.CreateBody(new(position.X, position.Y), Transform.EulerAngles.Z * DegToRad, ToAether(bodyType));
        body.Tag = this;
        body.LinearDamping = linearDrag;
        body.AngularDamping = angularDrag;
        body.IgnoreGravity = gravityScale != 1f;
        body.FixedRotation = freezeRotation;
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity * DegToRad;
        body.Enabled = simulated;
        sync = Engine.Physics.AddBody(body, Transform);
        if (gravityScale != 1f)
        {
            NeedsForces();
        }

        // Colliders enabled before this body stood alone, or waited for it.
        foreach (Collider2D collider in SceneObject.GetComponentsInChildren<Collider2D>())
        {
            if (collider.IsActiveAndEnabled && collider.FindRigidbody() == this)
            {
                collider.Join();
            }
        }

        ApplyMass();
        WakeUp();
    }

    protected internal override void OnDisable()
    {
        if (sync == null)
        {
            return;
        }

        velocity = Velocity;
        angularVelocity = AngularVelocity;
        foreach (Collider2D collider in colliders)
        {
            collider.BodyLeft();
        }

        Engine.Physics.RemoveBody(sync);
        sync = null;
        pendingForce = Vector2.Zero;
        pendingTorque = 0f;
    }

    protected internal override void OnDestroy()
    {
        IsLeaving = true;
        foreach (Collider2D collider in colliders.ToArray())
        {
            if (collider.IsActiveAndEnabled && !collider.SceneObject.IsBeingDestroyed())
            {
                collider.Join();
            }
        }
    }

    /// <summary>
    /// Puts the body on the world's list of bodies with forces to add in the coming step; most bodies never are, as Aether
    /// pulls them by the world's gravity itself.
    /// </summary>
    private void NeedsForces()
    {
        if (!forced)
        {
            forced = true;
            Engine.Physics.AddForced(this);
        }
    }

    private static AetherBodyType ToAether(BodyType2D type) => type switch
    {
        BodyType2D.Kinematic => AetherBodyType.Kinematic,
        BodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
