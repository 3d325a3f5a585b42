using System.Collections;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Kits.Ladders;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Missions.HelicopterRescue;

/// <summary>A child waiting on a roof: when the lowered rope ladder reaches it, the child is counted and climbs up into the helicopter. It fires once.</summary>
public sealed class HelicopterKidRescuePoint : Component, ITriggerHandler, IWaitingSpot
{
    public const string LadderName = "Helilader";
    public const float ClimbSeconds = 2f;

    public HelicopterRescueMission? Script;
    public SceneObject? Kid;
    public ParticleSystem? HitParticles;
    private Transform? ladder;

    /// <summary>Still on the roof: the ladder has not reached the child yet.</summary>
    public bool IsWaiting => SceneObject.GetComponent<BoxCollider>() is { Enabled: true };

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.SceneObject.Name != LadderName || Script == null || Kid == null)
        {
            return;
        }

        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        ladder = other.Transform;
        StartRoutine(PickUp(Script, Kid, ladder));
    }

    private IEnumerator PickUp(HelicopterRescueMission script, SceneObject child, Transform byLadder)
    {
        script.StartRoutine(script.KidSaved());
        HitParticles?.Play();
        yield return new WaitForSeconds(0.2f);
        yield return LadderClimb.Climb(child, byLadder, ClimbSeconds, script.RaiseLadder);
    }
}
