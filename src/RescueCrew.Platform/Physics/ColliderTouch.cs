using System.Diagnostics.CodeAnalysis;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// Two colliders touching, as read from one of Aether's contacts (of which a pair has one per pair of fixtures). The
/// bodies are kept as they were, so that an exit still reaches the object of a body the collider has since left.
/// </summary>
internal readonly record struct ColliderTouch(
    Collider2D A,
    Collider2D B,
    Rigidbody2D? BodyA,
    Rigidbody2D? BodyB,
    Vector2 Point,
    Vector2 VelocityOfBSeenFromA,
    bool IsTrigger)
{
    /// <summary>The colliders of the contact's two fixtures, if both are colliders'.</summary>
    public static bool Between(Contact contact, [NotNullWhen(true)] out Collider2D? a, [NotNullWhen(true)] out Collider2D? b)
    {
        a = contact.FixtureA.Tag as Collider2D;
        b = contact.FixtureB.Tag as Collider2D;
        return a != null && b != null;
    }

    /// <summary>The touch read from the contact between the fixtures of <paramref name="a"/> and <paramref name="b"/>, in that order.</summary>
    public static ColliderTouch Of(Contact contact, Collider2D a, Collider2D b)
    {
        contact.GetWorldManifold(out _, out FixedArray2<AetherVector2> points);
        int count = contact.Manifold.PointCount;
        AetherVector2 point = count switch
        {
            0 => contact.FixtureA.Body.Position,
            1 => points[0],
            _ => (points[0] + points[1]) / 2f,
        };
        AetherVector2 velocityOfB = contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(point) - contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(point);
        bool isTrigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        return new ColliderTouch(a, b, a.AttachedRigidbody, b.AttachedRigidbody, point.ToNumerics(), velocityOfB.ToNumerics(), isTrigger);
    }
}
