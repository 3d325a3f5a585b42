namespace RescueCrew.Platform.Physics;

/// <summary>
/// A component told, after each fixed step, what overlaps a trigger on its object (or on its body), or which trigger
/// its own colliders are in: enter once, stay every step, exit when they part, as for <see cref="ICollisionHandler2D"/>.
/// Each moment does nothing unless the component writes it, so it writes only the ones it acts on.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other)
    {
    }

    void OnTriggerStay2D(Collider2D other)
    {
    }

    void OnTriggerExit2D(Collider2D other)
    {
    }
}
