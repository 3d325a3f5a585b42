using System.Collections;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.FireBrigade;

/// <summary>A child waiting on a roof: when the lowered rope ladder reaches it, the child is counted and climbs up into the helicopter. It fires once.</summary>
public sealed class KidsHeliRescuePoint : Component, ITriggerHandler
{
    public const string LadderName = "Helilader";
    public const float ClimbSeconds = 2f;

    public HelicopterRescue? _script;
    public SceneObject? kid;
    public ParticleSystem? hitPar;
    private Transform? ladder;

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.SceneObject.Name != LadderName || _script == null || kid == null)
        {
            return;
        }

        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        ladder = other.Transform;
        StartRoutine(PickUp(_script, kid, ladder));
    }

    private IEnumerator PickUp(HelicopterRescue script, SceneObject child, Transform byLadder)
    {
        script.StartRoutine(script.KidSaved());
        hitPar?.Play();
        yield return new WaitForSeconds(0.2f);
        yield return LadderClimb.Climb(child, byLadder, ClimbSeconds, script.RaiseLadder);
    }
}
