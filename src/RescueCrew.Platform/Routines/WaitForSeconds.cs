namespace RescueCrew.Platform.Routines;

/// <summary>Yielded by a routine to wait the given scaled seconds. Keep one and yield it again to wait without allocating.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
