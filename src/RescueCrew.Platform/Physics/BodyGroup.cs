using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// Bodies that belong together, such as a vehicle's body and its wheels, each a body of its own joined to the first:
/// moving the first alone would tear it from the others, so they move as one.
/// </summary>
public static class BodyGroup
{
    /// <summary>
    /// Puts <paramref name="lead"/> at <paramref name="to"/> and the others where they stood beside it, all at rest: a
    /// group set down while moving would carry its old speed on from the new place.
    /// </summary>
    public static void MoveAtRest(Transform lead, IEnumerable<Transform> others, Vector3 to)
    {
        Vector3 shift = to - lead.Position;
        foreach (Transform part in others.Prepend(lead))
        {
            part.Position += shift;
            if (part.SceneObject.GetComponent<Rigidbody2D>() is { } body)
            {
                body.Velocity = Vector2.Zero;
                body.AngularVelocity = 0f;
            }
        }
    }
}
