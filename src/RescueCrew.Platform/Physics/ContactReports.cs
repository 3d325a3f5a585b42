using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// Works out after each physics step which pairs of colliders touch and tells the objects on both sides: enter, stay,
/// exit. Aether reports per pair of fixtures and calls back from inside its step, where nothing may change the world;
/// so the pairs are read from the contacts of the bodies after the step, and the one callback used only notes how fast
/// a pair met, before the step pushed them apart.
/// <para>
/// Only colliders with listeners (a trigger or collision handler on their object or their body's object) are read,
/// each from its own body's contacts: a scene of resting boxes nobody listens to costs nothing here. A collider that
/// gains a listener while it touches something counts that touch as already begun, so its listener hears it stay.
/// </para>
/// </summary>
internal sealed class ContactReports
{
    private readonly List<Collider2D> listened = [];
    private readonly Dictionary<ColliderPair, Touching> touching = [];
    private readonly Dictionary<ColliderPair, ColliderTouch> metDuringStep = [];
    private readonly List<ColliderTouch> departed = [];
    private readonly List<ColliderPair> parted = [];
    private readonly List<(ColliderTouch Touch, Moment Moment)> toTell = [];
    private readonly List<(ColliderTouch Touch, Moment Moment)> arrivals = [];
    private int step;

    private enum Moment
    {
        Enter,
        Stay,
        Exit,
    }

    public bool OnBeginContact(Contact contact)
    {
        if (ColliderTouch.Between(contact, out Collider2D? a, out Collider2D? b) && (a.HasListeners || b.HasListeners))
        {
            metDuringStep.TryAdd(new ColliderPair(a, b), ColliderTouch.Of(contact, a, b));
        }

        return true;
    }

    /// <summary>Before a step, after colliders came, went, or changed body, or the hierarchy changed: finds whose contacts are told.</summary>
    public void FindListeners(List<Collider2D> colliders)
    {
        listened.Clear();
        foreach (Collider2D collider in colliders)
        {
            Rigidbody2D? body = collider.AttachedRigidbody;
            bool listens = HasHandler(collider.SceneObject) || (body != null && body.SceneObject != collider.SceneObject && HasHandler(body.SceneObject));
            if (listens && !collider.HasListeners)
            {
                AlreadyTouching(collider);
            }

            collider.HasListeners = listens;
            if (listens)
            {
                listened.Add(collider);
            }
        }
    }

    /// <summary>The collider leaves the world: what it touched hears the exit at the next step, even if it is back by then.</summary>
    public void Depart(Collider2D collider)
    {
        foreach ((ColliderPair pair, Touching touch) in touching)
        {
            if (pair.Involves(collider))
            {
                departed.Add(touch.Touch);
                parted.Add(pair);
            }
        }

        foreach (ColliderPair pair in parted)
        {
            touching.Remove(pair);
        }

        parted.Clear();
    }

    public void Deliver(Engine engine)
    {
        step++;
        foreach (ColliderTouch gone in departed)
        {
            toTell.Add((gone, Moment.Exit));
        }

        departed.Clear();
        foreach (Collider2D collider in listened)
        {
            for (ContactEdge? edge = collider.BodyInWorld?.ContactList; edge != null; edge = edge.Next)
            {
                // A pair of which both colliders have listeners is read once, from the side of the contact's first fixture.
                if (Touches(edge.Contact, collider, out Collider2D? a, out Collider2D? b) && (collider == a || !a.HasListeners))
                {
                    Read(edge.Contact, a, b);
                }
            }
        }

        metDuringStep.Clear();
        foreach ((ColliderPair pair, Touching touch) in touching)
        {
            if (touch.SeenAt != step)
            {
                parted.Add(pair);

                // With no listener left on either side (a handler was removed, say), nobody is told; the pair is forgotten.
                if (touch.Touch.A.HasListeners || touch.Touch.B.HasListeners)
                {
                    toTell.Add((touch.Touch, Moment.Exit));
                }
            }
        }

        foreach (ColliderPair pair in parted)
        {
            touching.Remove(pair);
        }

        parted.Clear();
        toTell.AddRange(arrivals);
        arrivals.Clear();

        // Handlers may switch colliders off, which changes the sets: tell from the list made before.
        foreach ((ColliderTouch touch, Moment moment) in toTell)
        {
            // A collider switched off or destroyed, even by an earlier handler, meets nothing more; its exit comes once it has left.
            if (moment != Moment.Exit && (IsGone(touch.A) || IsGone(touch.B)))
            {
                continue;
            }

            TellSide(engine, touch, moment, fromA: true);
            TellSide(engine, touch, moment, fromA: false);
        }

        toTell.Clear();
    }

    /// <summary>Whether the contact is a touch between a fixture of <paramref name="collider"/> and one of another collider.</summary>
    private static bool Touches(Contact contact, Collider2D collider, [NotNullWhen(true)] out Collider2D? a, [NotNullWhen(true)] out Collider2D? b) =>
        ColliderTouch.Between(contact, out a, out b) && (a == collider || b == collider) && contact.IsTouching;

    private static bool HasHandler(SceneObject sceneObject)
    {
        foreach (Component component in sceneObject.ComponentList)
        {
            if (component is ITriggerHandler2D or ICollisionHandler2D && !component.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The pair of the two colliders touches after this step: it enters, stays, or (turned trigger or solid) leaves and enters anew.</summary>
    private void Read(Contact contact, Collider2D a, Collider2D b)
    {
        var pair = new ColliderPair(a, b);
        ref Touching known = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, pair, out bool wasTouching);
        if (wasTouching && known.SeenAt == step)
        {
            // Another piece of the same two colliders (a hollow shape comes in convex pieces): the first one found tells.
            return;
        }

        ColliderTouch now = ColliderTouch.Of(contact, a, b);
        if (!wasTouching)
        {
            now = metDuringStep.GetValueOrDefault(pair, now);
            arrivals.Add((now, Moment.Enter));
        }
        else if (known.Touch.IsTrigger != now.IsTrigger)
        {
            toTell.Add((known.Touch, Moment.Exit));
            arrivals.Add((now, Moment.Enter));
        }
        else
        {
            arrivals.Add((now, Moment.Stay));
        }

        known = new Touching(now, step);
    }

    /// <summary>A collider that just gained a listener: what it touches already (as of the last step) goes on, and is heard to stay.</summary>
    private void AlreadyTouching(Collider2D collider)
    {
        for (ContactEdge? edge = collider.BodyInWorld?.ContactList; edge != null; edge = edge.Next)
        {
            if (Touches(edge.Contact, collider, out Collider2D? a, out Collider2D? b))
            {
                touching.TryAdd(new ColliderPair(a, b), new Touching(ColliderTouch.Of(edge.Contact, a, b), step));
            }
        }
    }

    private static bool IsGone(Collider2D collider) => !collider.IsActiveAndEnabled || collider.SceneObject.IsBeingDestroyed();

    private static void TellSide(Engine engine, in ColliderTouch touch, Moment moment, bool fromA)
    {
        Collider2D own = fromA ? touch.A : touch.B;
        Rigidbody2D? ownBody = fromA ? touch.BodyA : touch.BodyB;
        var collision = new Collision2D(
            fromA ? touch.B : touch.A,
            fromA ? touch.BodyB : touch.BodyA,
            own,
            touch.Point,
            fromA ? touch.VelocityOfBSeenFromA : -touch.VelocityOfBSeenFromA);
        TellObject(engine, own.SceneObject, collision, touch.IsTrigger, moment);
        if (ownBody != null && ownBody.SceneObject != own.SceneObject)
        {
            TellObject(engine, ownBody.SceneObject, collision, touch.IsTrigger, moment);
        }
    }

    private static void TellObject(Engine engine, SceneObject sceneObject, in Collision2D collision, bool isTrigger, Moment moment)
    {
        if (sceneObject.IsBeingDestroyed())
        {
            return;
        }

        // Components added by a handler are told from the next step; none are removed before the frame ends.
        IReadOnlyList<Component> components = sceneObject.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (isTrigger && component is ITriggerHandler2D triggerHandler)
                {
                    Tell(triggerHandler, collision.Collider, moment);
                }
                else if (!isTrigger && component is ICollisionHandler2D collisionHandler)
                {
                    Tell(collisionHandler, collision, moment);
                }
            }
            catch (Exception e) when (engine.CatchComponentErrors)
            {
                engine.ReportError(component, $"{(isTrigger ? "OnTrigger" : "OnCollision")}{moment}2D", e);
            }
        }
    }

    private static void Tell(ITriggerHandler2D handler, Collider2D other, Moment moment)
    {
        switch (moment)
        {
            case Moment.Enter:
                handler.OnTriggerEnter2D(other);
                break;
            case Moment.Stay:
                handler.OnTriggerStay2D(other);
                break;
            default:
                handler.OnTriggerExit2D(other);
                break;
        }
    }

    private static void Tell(ICollisionHandler2D handler, in Collision2D collision, Moment moment)
    {
        switch (moment)
        {
            case Moment.Enter:
                handler.OnCollisionEnter2D(collision);
                break;
            case Moment.Stay:
                handler.OnCollisionStay2D(collision);
                break;
            default:
                handler.OnCollisionExit2D(collision);
                break;
        }
    }

    /// <summary>A pair touching as of the step numbered <see cref="SeenAt"/>.</summary>
    private readonly record struct Touching(ColliderTouch Touch, int SeenAt);
}
