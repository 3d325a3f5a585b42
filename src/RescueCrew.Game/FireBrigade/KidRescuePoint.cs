using System.Collections;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// A window where a child waits: when the truck's raised ladder reaches it with the truck at rest, the child climbs
/// onto the ladder, down it, and off beside the truck; then the ladder goes down. One child climbs at a time.
/// </summary>
public sealed class KidRescuePoint : Component, ITriggerHandler
{
    public const string LadderName = "ladder";
    private const float AtRest = 1f;
    private const float ClimbSeconds = 3f;

    /// <summary>Children drawn over the building and its window frames while they climb.</summary>
    private const int ClimbingOrder = 48;

    public FB_BuildingsKidsRescue? _script;

    /// <summary>The child: the waiting figure at child 0, the climbing one at child 1.</summary>
    public SceneObject? kid;

    /// <summary>The window frame in front of the waiting child.</summary>
    public SceneObject? mask;
    public ParticleSystem? magicAuraPar;
    public ParticleSystem? hitPar;
    public ParticleSystem? parkingSlot;
    public SceneObject? indicator;

    private SceneObject? ladder;

    public bool IsRescued { get; private set; }

    public void OnTriggerStay(BoxCollider other)
    {
        if (other.Name != LadderName || _script == null || _script.IsSomeoneClimbing || IsRescued)
        {
            return;
        }

        if (_script._mainController?.Vehicle?.rb is not { } body || MathF.Abs(body.Velocity.X) >= AtRest)
        {
            return;
        }

        if (SceneObject.GetComponent<BoxCollider>() is { } own)
        {
            own.Enabled = false;
        }

        ladder = other.SceneObject;
        _script.IsSomeoneClimbing = true;
        if (_script.Truck is { } truck)
        {
            truck.LadderLocked = true;
        }

        StartRoutine(Rescue());
    }

    private IEnumerator Rescue()
    {
        SoundManager.instance?.PlayAppreciationSound();
        indicator?.SetActive(false);
        magicAuraPar?.Stop();
        hitPar?.Play();
        parkingSlot?.Stop();
        yield return new WaitForSeconds(0.2f);
        if (kid == null || ladder == null || ladder.Transform.ChildCount < 3)
        {
            Done();
            yield break;
        }

        foreach (SpriteRenderer figure in kid.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            figure.SortingOrder = ClimbingOrder;
        }

        yield return LadderClimb.Climb(kid, ladder.Transform, ClimbSeconds, Done);
    }

    private void Done()
    {
        IsRescued = true;
        if (_script == null)
        {
            return;
        }

        _script.IsSomeoneClimbing = false;
        if (_script.Truck is { } truck)
        {
            truck.LadderLocked = false;
            truck.LowerLadder();
        }

        _script.AllKidsRescued();
    }
}
