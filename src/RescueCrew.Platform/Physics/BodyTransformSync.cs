using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using RescueCrew.Platform.Core;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = RescueCrew.Platform.Core.Transform;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// Keeps an Aether body and the transform it belongs to in step. Before the physics step, a transform moved from
/// outside (by a script, a tween or a parent) is pushed into the body: a kinematic body is given the velocity that
/// takes it there within the step, so what stands in its way is pushed; any other body jumps there and keeps its
/// velocity. After the step, where the physics moved the body is written back to the transform.
/// </summary>
internal sealed class BodyTransformSync
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    private Vector3 lastPosition;
    private Quaternion lastRotation;
    private int lastVersion;
    private (AetherVector2 Linear, float Angular)? velocityBeforeDrive;

    public BodyTransformSync(Body body, Transform transform)
    {
        Body = body;
        Transform = transform;
        Remember();
    }

    public Body Body { get; }

    public Transform Transform { get; }

    /// <summary>How many parents the transform had when last measured: parents are written back first, as they carry their children.</summary>
    public int Depth { get; private set; }

    /// <summary>Counts the transform's parents again, after the hierarchy changed.</summary>
    public void MeasureDepth()
    {
        int depth = 0;
        for (Transform? t = Transform.Parent; t != null; t = t.Parent)
        {
            depth++;
        }

        Depth = depth;
    }

    /// <summary>Radians per second the body turns while awake, which tells how finely a step must be split.</summary>
    public float SpinSpeed => Body.Awake ? MathF.Abs(Body.AngularVelocity) : 0f;

    public void PushIfMoved(float stepSeconds)
    {
        // Nothing wrote to the transform or its parents since it was last read: most bodies, sleeping where they lie.
        int version = Transform.Version;
        if (version == lastVersion)
        {
            return;
        }

        lastVersion = version;
        if (Transform.Position == lastPosition && Transform.Rotation == lastRotation)
        {
            return;
        }

        Vector3 position = Transform.Position;
        var target = new AetherVector2(position.X, position.Y);

        // The turn nearest the body's own angle, so that a spinning wheel keeps its count of turns.
        float angle = Body.Rotation + Angles.ShortestDelta(Body.Rotation * RadToDeg, Transform.EulerAngles.Z) * DegToRad;
        if (Body.BodyType == BodyType.Kinematic && Body.Enabled)
        {
            velocityBeforeDrive = (Body.LinearVelocity, Body.AngularVelocity);
            Body.LinearVelocity = (target - Body.Position) / stepSeconds;
            Body.AngularVelocity = (angle - Body.Rotation) / stepSeconds;
        }
        else
        {
            Body.SetTransform(target, angle);
            WakeWithWhatItTouches();
        }

        Remember();
    }

    public void AfterStep()
    {
        if (velocityBeforeDrive is { } before)
        {
            // It is where its transform put it; the velocity a script gave it is what it keeps.
            Body.LinearVelocity = before.Linear;
            Body.AngularVelocity = before.Angular;
            velocityBeforeDrive = null;
            return;
        }

        // Asleep, most of them: nothing moved it.
        if (!Body.Awake || Body.BodyType == BodyType.Static || !Body.Enabled)
        {
            return;
        }

        AetherVector2 position = Body.Position;
        Transform.Position = new Vector3(position.X, position.Y, Transform.Position.Z);
        Transform.Rotation = Angles.FromZ(Body.Rotation * RadToDeg);
        Remember();
    }

    private void Remember()
    {
        lastPosition = Transform.Position;
        lastRotation = Transform.Rotation;
        lastVersion = Transform.Version;
    }

    /// <summary>A body that jumped may leave sleeping bodies hanging in the air, or land inside them.</summary>
    private void WakeWithWhatItTouches()
    {
        if (Body.BodyType != BodyType.Static)
        {
            Body.Awake = true;
        }

        for (ContactEdge? edge = Body.ContactList; edge != null; edge = edge.Next)
        {
            if (edge.Other.BodyType != BodyType.Static)
            {
                edge.Other.Awake = true;
            }
        }
    }
}
