using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Triggers;

/// <summary>
/// Checks, every fixed step, which boxes overlap (seen from the front, depth ignored) and tells the
/// objects of both boxes: enter once, stay every step after, exit when they part.
/// </summary>
public sealed class TriggerVolumes : EngineSystem
{
    private readonly List<BoxCollider> boxes = [];
    private HashSet<(BoxCollider, BoxCollider)> touching = [];
    private HashSet<(BoxCollider, BoxCollider)> nowTouching = [];

    internal void Register(BoxCollider box) => boxes.Add(box);

    internal void Unregister(BoxCollider box) => boxes.Remove(box);

    protected internal override void OnFixedStep()
    {
        BoxCollider[] live = [.. boxes];
        var bounds = new (Vector2 Min, Vector2 Max)[live.Length];
        for (int i = 0; i < live.Length; i++)
        {
            bounds[i] = live[i].WorldBounds();
        }

        nowTouching.Clear();
        for (int i = 0; i < live.Length; i++)
        {
            for (int j = i + 1; j < live.Length; j++)
            {
                if (live[i].SceneObject != live[j].SceneObject && Overlap(bounds[i], bounds[j]))
                {
                    nowTouching.Add(Ordered(live[i], live[j]));
                }
            }
        }

        foreach ((BoxCollider a, BoxCollider b) in nowTouching)
        {
            bool stays = touching.Contains((a, b));
            Tell(a, b, stays ? TriggerMoment.Stay : TriggerMoment.Enter);
            Tell(b, a, stays ? TriggerMoment.Stay : TriggerMoment.Enter);
        }

        foreach ((BoxCollider a, BoxCollider b) in touching)
        {
            // A pair that parted because a box was switched off or destroyed leaves without an exit.
            if (!nowTouching.Contains((a, b)) && a.IsActiveAndEnabled && b.IsActiveAndEnabled)
            {
                Tell(a, b, TriggerMoment.Exit);
                Tell(b, a, TriggerMoment.Exit);
            }
        }

        (touching, nowTouching) = (nowTouching, touching);
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    private static (BoxCollider, BoxCollider) Ordered(BoxCollider a, BoxCollider b) =>
        a.GetHashCode() <= b.GetHashCode() ? (a, b) : (b, a);

    private void Tell(BoxCollider own, BoxCollider other, TriggerMoment moment)
    {
        if (!own.IsActiveAndEnabled || !other.IsActiveAndEnabled)
        {
            return;
        }

        foreach (ITriggerHandler handler in own.SceneObject.GetComponents<ITriggerHandler>())
        {
            if (handler is Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            Engine.Guard((Component)handler, $"OnTrigger{moment}", () =>
            {
                switch (moment)
                {
                    case TriggerMoment.Enter:
                        handler.OnTriggerEnter(other);
                        break;
                    case TriggerMoment.Stay:
                        handler.OnTriggerStay(other);
                        break;
                    default:
                        handler.OnTriggerExit(other);
                        break;
                }
            });
        }
    }

    private enum TriggerMoment
    {
        Enter,
        Stay,
        Exit,
    }
}
