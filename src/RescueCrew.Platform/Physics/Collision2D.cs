using System.Numerics;

namespace RescueCrew.Platform.Physics;

/// <summary>What an <see cref="ICollisionHandler2D"/> is told about a touch, seen from its own side.</summary>
/// <param name="Collider">The other side's collider.</param>
/// <param name="Rigidbody">The other side's body; null when the other collider is a static one with no body.</param>
/// <param name="OwnCollider">This side's collider that is touching: a body's object hears about each of its colliders.</param>
/// <param name="Point">Where they touch, in the world; on exit, where they last touched.</param>
/// <param name="RelativeVelocity">
/// How fast the other side comes at this one where they touch (its velocity there minus this side's). On enter, the
/// speed they met with, before the step pushed them apart; on exit, as at the last step they touched.
/// </param>
public readonly record struct Collision2D(Collider2D Collider, Rigidbody2D? Rigidbody, Collider2D OwnCollider, Vector2 Point, Vector2 RelativeVelocity);
