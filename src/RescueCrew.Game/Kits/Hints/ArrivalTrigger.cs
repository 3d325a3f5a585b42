using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Kits.Hints;

/// <summary>
/// A place on the way that tells its scene, once, when the awaited object first comes over it (the truck at the
/// houses, a helicopter over the first child or fire), so the scene can show the hint for what comes next.
/// </summary>
public sealed class ArrivalTrigger : Component, ITriggerHandler, ITriggerHandler2D
{
    /// <summary>The name of the object awaited; nothing else coming over the place counts.</summary>
    public string Awaited = string.Empty;

    public Action Arrived = static () => { };

    public void OnTriggerEnter(BoxCollider other) => Arrive(other.SceneObject);

    public void OnTriggerEnter2D(Collider2D other) => Arrive(other.SceneObject);

    private void Arrive(SceneObject other)
    {
        if (other.Name != Awaited)
        {
            return;
        }

        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        if (SceneObject.GetComponent<BoxCollider2D>() is { } box2D)
        {
            box2D.Enabled = false;
        }

        Arrived();
    }
}
