using System.Numerics;

namespace RescueCrew.Platform.Physics;

/// <summary>The first collider a ray met: where, the outward direction of its surface there, and how far along the ray.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
