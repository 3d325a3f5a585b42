namespace RescueCrew.Platform.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> and its kin apply what they are given.</summary>
public enum ForceMode2D
{
    /// <summary>A push (newtons, or newton metres for torque) over the next fixed step.</summary>
    Force,

    /// <summary>A kick (newton seconds) that changes the velocity at once.</summary>
    Impulse,
}
