/*
 * Keys the contact reports' dictionaries by two colliders regardless of order, so a touch read
 * from either side finds the same entry.
 */
namespace RescueCrew.Platform.Physics;

/// <summary>Two colliders in either order.</summary>
internal readonly struct ColliderPair(Collider2D first, Collider2D second) : IEquatable<ColliderPair>
{
    private readonly Collider2D first = first;
    private readonly Collider2D second = second;

    public bool Involves(Collider2D collider) => first == collider || second == collider;

    public bool Equals(ColliderPair other) =>
        (first == other.first && second == other.second) || (first == other.second && second == other.first);

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    /// <summary>
    /// XOR gives the same hash in both orders, as Equals requires of equal pairs.
    /// </summary>
    public override int GetHashCode() => first.GetHashCode() ^ second.GetHashCode();
}
