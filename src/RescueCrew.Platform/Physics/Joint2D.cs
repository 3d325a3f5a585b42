using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// Ties the <see cref="Rigidbody2D"/> on this object to <see cref="ConnectedBody"/>, or to a point in the world when
/// there is none. The Aether joint is made before the first step in which both bodies are in the world, and made anew
/// whenever one of them comes back or the connected body or an anchor changes (an Aether joint cannot change bodies).
/// </summary>
public abstract class Joint2D : Component
{
    private Rigidbody2D? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private Joint? joint;
    private bool remake;

    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set => Remake(ref connectedBody, value);
    }

    /// <summary>Where the joint holds this object's body, in the body's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set => Remake(ref anchor, value);
    }

    /// <summary>Where the joint holds the connected body, in its local space; with no connected body, a point in the world.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set => Remake(ref connectedAnchor, value);
    }

    protected internal override void OnEnable()
    {
        if (SceneObject.GetComponent<Rigidbody2D>() == null)
        {
            Engine.Log.Warning($"{GetType().Name} on '{Name}' has no Rigidbody2D on its object to hold; it does nothing");
        }

        Engine.Physics.Register(this);
    }

    protected internal override void OnDisable()
    {
        Engine.Physics.Unregister(this);
        Drop();
    }

    /// <summary>Makes the Aether joint between the two bodies, in the world's coordinates of the moment.</summary>
    private protected abstract Joint Make(Body own, Body connected);

    /// <summary>Puts the settings that the joint can change in place (motor, spring, limits) into it.</summary>
    private protected abstract void Tune(Joint made);

    /// <summary>Changes a setting the joint is made with: it is made anew before the next step.</summary>
    private protected void Remake<T>(ref T field, T value)
    {
        field = value;
        remake = true;
    }

    /// <summary>Changes a setting the joint can take in place, waking its bodies: a sleeping body would not notice.</summary>
    private protected void Retune<T>(ref T field, T value)
    {
        field = value;
        if (joint != null)
        {
            Tune(joint);
            Wake(joint);
        }
    }

    /// <summary>Before each step: the joint stands between the bodies as they are now in the world, or not at all.</summary>
    internal void Settle(PhysicsWorld physics)
    {
        Body? own = SceneObject.GetComponent<Rigidbody2D>()?.Body;
        Body? connected = connectedBody == null ? physics.Ground : connectedBody.Body;
        if (joint != null && !remake && joint.World != null && joint.BodyA == own && joint.BodyB == connected)
        {
            return;
        }

        Drop();
        if (own == null || connected == null || own == connected)
        {
            return;
        }

        Joint made = Make(own, connected);
        Tune(made);
        physics.World.Add(made);
        Wake(made);
        joint = made;
        remake = false;
    }

    private static void Wake(Joint made)
    {
        foreach (Body body in (Body[])[made.BodyA, made.BodyB])
        {
            if (body.BodyType != BodyType.Static)
            {
                body.Awake = true;
            }
        }
    }

    private void Drop()
    {
        joint?.World?.Remove(joint);
        joint = null;
    }
}
