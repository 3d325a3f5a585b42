namespace RescueCrew.Platform.Triggers;

/// <summary>
/// A component told, in the fixed step, when another box starts, keeps on and stops overlapping one of its
/// object's boxes. A box switched off or destroyed while overlapping simply stops counting: no exit is told.
/// Each moment does nothing unless the component writes it, so it writes only the ones it acts on.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(BoxCollider other)
    {
    }

    void OnTriggerStay(BoxCollider other)
    {
    }

    void OnTriggerExit(BoxCollider other)
    {
    }
}
