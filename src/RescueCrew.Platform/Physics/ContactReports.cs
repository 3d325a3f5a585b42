using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// Works out after each physics step which pairs of colliders touch and tells the objects on both sides: enter, stay,
/// exit. Aether reports per pair of fixtures and calls back from inside its step, where nothing may change the world;
/// so the pairs are read from its contact list after the step, and the one callback used only notes how fast a pair
/// met, before the step pushed them apart.
/// </summary>
internal sealed class ContactReports
{
    private readonly Dictionary<ColliderPair, ColliderTouch> metDuringStep = [];
    private readonly List<ColliderTouch> departed = [];
    private readonly List<(ColliderTouch Touch, Moment Moment)> toTell = [];
    private Dictionary<ColliderPair, ColliderTouch> touching = [];
    private Dictionary<ColliderPair, ColliderTouch> nowTouching = [];

    private enum Moment
    {
        Enter,
        Stay,
        Exit,
    }

    public bool OnBeginContact(Contact contact)
    {
        if (ColliderTouch.Of(contact) is { } touch)
        {
            metDuringStep.TryAdd(touch.Pair, touch);
        }

        return true;
    }

    /// <summary>The collider leaves the world: what it touched hears the exit at the next step, even if it is back by then.</summary>
    public void Depart(Collider2D collider)
    {
        foreach (ColliderTouch touch in touching.Values)
        {
            if (touch.Pair.Involves(collider))
            {
                departed.Add(touch);
            }
        }

        foreach (ColliderTouch touch in departed)
        {
            touching.Remove(touch.Pair);
        }
    }

    public void Deliver(World world, Engine engine)
    {
        nowTouching.Clear();
        foreach (Contact contact in world.ContactList)
        {
            if (!contact.IsTouching || ColliderTouch.Of(contact) is not { } touch || nowTouching.ContainsKey(touch.Pair))
            {
                continue;
            }

            bool isNew = !touching.ContainsKey(touch.Pair);
            nowTouching.Add(touch.Pair, isNew && metDuringStep.TryGetValue(touch.Pair, out ColliderTouch met) ? met : touch);
        }

        metDuringStep.Clear();
        foreach (ColliderTouch gone in departed)
        {
            toTell.Add((gone, Moment.Exit));
        }

        departed.Clear();
        foreach (ColliderTouch before in touching.Values)
        {
            if (!nowTouching.TryGetValue(before.Pair, out ColliderTouch now) || now.IsTrigger != before.IsTrigger)
            {
                toTell.Add((before, Moment.Exit));
            }
        }

        foreach (ColliderTouch now in nowTouching.Values)
        {
            bool stays = touching.TryGetValue(now.Pair, out ColliderTouch before) && before.IsTrigger == now.IsTrigger;
            toTell.Add((now, stays ? Moment.Stay : Moment.Enter));
        }

        (touching, nowTouching) = (nowTouching, touching);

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
}
