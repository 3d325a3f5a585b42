namespace RescueCrew.Platform.Physics;

/// <summary>How a <see cref="Rigidbody2D"/> moves.</summary>
public enum BodyType2D
{
    /// <summary>Moved by gravity, forces, joints and what it bumps into.</summary>
    Dynamic,

    /// <summary>
    /// Moved only by its velocity or its transform; pushes dynamic bodies and is never pushed. It meets dynamic bodies
    /// only: kinematic and static colliders pass through it unreported.
    /// </summary>
    Kinematic,

    /// <summary>Stays where its transform puts it.</summary>
    Static,
}
