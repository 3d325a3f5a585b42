using System.Collections;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.Ladders;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Missions.BurningStreet;

/// <summary>
/// A window where a child waits: when the truck's raised ladder reaches it with the truck at rest, the child climbs
/// onto the ladder, down it, and off beside the truck; then the ladder goes down. One child climbs at a time.
/// </summary>
public sealed class KidRescuePoint : Component, ITriggerHandler
{
    public const string LadderName = "ladder";
    private const float AtRest = 1f;
    private const float ClimbSeconds = 3f;
    private const float LeanSeconds = 0.4f;

    /// <summary>Children drawn over the building and its window frames while they climb.</summary>
    private const int ClimbingOrder = 48;

    public BurningStreetMission? Script;

    /// <summary>The child: the waiting figure at child 0, the climbing one at child 1.</summary>
    public SceneObject? Kid;

    /// <summary>The window frame in front of the waiting child.</summary>
    public SceneObject? Mask;
    public ParticleSystem? MagicAuraParticles;
    public ParticleSystem? HitParticles;
    public ParticleSystem? ParkingSlot;
    public SceneObject? Indicator;

    private SceneObject? ladder;

    public bool IsRescued { get; private set; }

    public void OnTriggerStay(BoxCollider other)
    {
        if (other.Name != LadderName || Script == null || Script.IsSomeoneClimbing || IsRescued)
        {
            return;
        }

        if (Script.MainController?.Vehicle?.Body is not { } body || MathF.Abs(body.Velocity.X) >= AtRest)
        {
            return;
        }

        if (SceneObject.GetComponent<BoxCollider>() is { } own)
        {
            own.Enabled = false;
        }

        ladder = other.SceneObject;
        Script.IsSomeoneClimbing = true;
        if (Script.Truck is { } truck)
        {
            truck.LadderLocked = true;
        }

        StartRoutine(Rescue());
    }

    private IEnumerator Rescue()
    {
        Engine.Sounds?.PlayAppreciationSound();
        Indicator?.SetActive(false);
        MagicAuraParticles?.Stop();
        HitParticles?.Play();
        ParkingSlot?.Stop();
        yield return new WaitForSeconds(0.2f);
        if (Kid == null || ladder == null || ladder.Transform.ChildCount < 3)
        {
            Done();
            yield break;
        }

        // The ladder leans over to the window before the child steps on, and stands up again as the child climbs down.
        if (ladder.GetComponent<LeaningLadder>() is { } leaning)
        {
            leaning.LeanTo(Transform.Position, LeanSeconds);
            yield return new WaitForSeconds(LeanSeconds);
            StartRoutine(StraightenBelow(leaning));
        }

        foreach (SpriteRenderer figure in Kid.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            figure.SortingOrder = ClimbingOrder;
        }

        yield return LadderClimb.Climb(Kid, ladder.Transform, ClimbSeconds, Done);
    }

    private static IEnumerator StraightenBelow(LeaningLadder leaning)
    {
        yield return new WaitForSeconds(LadderClimb.StepOnSeconds);
        // Upright a little before the child is down, when the ladder goes down.
        leaning.Straighten(ClimbSeconds * 0.8f);
    }

    private void Done()
    {
        IsRescued = true;
        if (Script == null)
        {
            return;
        }

        Script.IsSomeoneClimbing = false;
        if (Script.Truck is { } truck)
        {
            truck.LadderLocked = false;
            truck.LowerLadder();
        }

        Script.AllKidsRescued();
    }
}
