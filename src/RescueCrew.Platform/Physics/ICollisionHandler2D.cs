namespace RescueCrew.Platform.Physics;

/// <summary>
/// A component told, after each fixed step, about solid touches of the colliders on its object, and, on a body's object,
/// of all the body's colliders: enter once, stay every step while touching (asleep or not), exit when they part. A
/// collider or body switched off or destroyed while touching parts from what it touched: the exit comes at the next step,
/// to every handler still enabled on either side. Objects being destroyed are told nothing.
/// Each moment does nothing unless the component writes it, so it writes only the ones it acts on.
/// </summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision)
    {
    }

    void OnCollisionStay2D(Collision2D collision)
    {
    }

    void OnCollisionExit2D(Collision2D collision)
    {
    }
}
