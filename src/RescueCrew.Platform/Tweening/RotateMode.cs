namespace RescueCrew.Platform.Tweening;

/// <summary>How a rotation tween turns towards its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>Each axis turns the short way round, never more than half a turn.</summary>
    Shortest,

    /// <summary>Each axis turns through the plain difference, so 0 to 720 spins twice.</summary>
    Full,
}
