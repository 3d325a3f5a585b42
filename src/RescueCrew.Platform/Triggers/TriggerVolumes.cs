using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Triggers;

/// <summary>
/// Checks, every fixed step, which boxes overlap (seen from the front, depth ignored) and tells the
/// objects of both boxes: enter once, stay every step after, exit when they part. A box that moved since the
/// last step meets what it passed on the way, so a quick one does not slip through a thin one.
/// </summary>
public sealed class TriggerVolumes : EngineSystem
{
    private readonly List<BoxCollider> boxes = [];
    private readonly Dictionary<BoxCollider, (Vector2 Min, Vector2 Max)> lastBounds = [];
    private HashSet<(BoxCollider, BoxCollider)> touching = [];
    private HashSet<(BoxCollider, BoxCollider)> nowTouching = [];

    // Working lists kept from step to step, so that a step leaves no garbage.
    private readonly List<Canvas> canvases = [];
    private readonly List<BoxCollider> live = [];
    private readonly List<(Vector2 Min, Vector2 Max)> bounds = [];
    private readonly List<(Vector2 Min, Vector2 Max)> before = [];
    private readonly List<(BoxCollider, BoxCollider)> pairs = [];

    /// <summary>The boxes switched on, on active objects.</summary>
    internal List<BoxCollider> Live => boxes;

    internal void Register(BoxCollider box) => boxes.Add(box);

    internal void Unregister(BoxCollider box)
    {
        boxes.Remove(box);

        // It stops counting at once: switched on again, even before the next step, it enters afresh, from where it is then.
        lastBounds.Remove(box);
        touching.RemoveWhere(pair => pair.Item1 == box || pair.Item2 == box);
        nowTouching.RemoveWhere(pair => pair.Item1 == box || pair.Item2 == box);
    }

    protected internal override void OnFixedStep()
    {
        if (boxes.Count == 0 && touching.Count == 0)
        {
            return;
        }

        // Widgets' boxes lie on the canvas, which must stand in front of the camera as it is now, as for the pointer.
        CanvasOrder.BottomToTop(Engine, canvases);
        foreach (Canvas canvas in canvases)
        {
            canvas.FollowCamera();
        }

        live.Clear();
        live.AddRange(boxes);
        bounds.Clear();
        before.Clear();
        foreach (BoxCollider box in live)
        {
            (Vector2 Min, Vector2 Max) now = box.WorldBounds();
            bounds.Add(now);
            before.Add(lastBounds.GetValueOrDefault(box, now));
            lastBounds[box] = now;
        }

        nowTouching.Clear();
        for (int i = 0; i < live.Count; i++)
        {
            for (int j = i + 1; j < live.Count; j++)
            {
                if (live[i].SceneObject == live[j].SceneObject)
                {
                    continue;
                }

                // A pair already touching parts as soon as it no longer overlaps; a new one may have met on the way.
                (BoxCollider, BoxCollider) pair = Ordered(live[i], live[j]);
                if (Overlap(bounds[i], bounds[j]) || (!touching.Contains(pair) && MetOnTheWay(before[i], bounds[i], before[j], bounds[j])))
                {
                    nowTouching.Add(pair);
                }
            }
        }

        // Handlers may switch boxes off, which drops their pairs from the sets: go through copies.
        foreach ((BoxCollider a, BoxCollider b) in Copy(nowTouching))
        {
            bool stays = touching.Contains((a, b));
            Tell(a, b, stays ? TriggerMoment.Stay : TriggerMoment.Enter);
            Tell(b, a, stays ? TriggerMoment.Stay : TriggerMoment.Enter);
        }

        foreach ((BoxCollider a, BoxCollider b) in Copy(touching))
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

    private List<(BoxCollider, BoxCollider)> Copy(HashSet<(BoxCollider, BoxCollider)> set)
    {
        pairs.Clear();
        pairs.AddRange(set);
        return pairs;
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    /// <summary>
    /// Whether two boxes, each sliding straight from its bounds at the last step to its bounds now, overlapped at some
    /// moment on the way. Each edge's overlap changes linearly over the move, so the moments it holds form an interval.
    /// </summary>
    private static bool MetOnTheWay((Vector2 Min, Vector2 Max) a0, (Vector2 Min, Vector2 Max) a1, (Vector2 Min, Vector2 Max) b0, (Vector2 Min, Vector2 Max) b1)
    {
        float from = 0f;
        float to = 1f;
        return Holds(b0.Max.X - a0.Min.X, b1.Max.X - a1.Min.X, ref from, ref to)
            && Holds(a0.Max.X - b0.Min.X, a1.Max.X - b1.Min.X, ref from, ref to)
            && Holds(b0.Max.Y - a0.Min.Y, b1.Max.Y - a1.Min.Y, ref from, ref to)
            && Holds(a0.Max.Y - b0.Min.Y, a1.Max.Y - b1.Min.Y, ref from, ref to);
    }

    /// <summary>Narrows [from, to] to the moments an overlap going from start to end over the move is not negative.</summary>
    private static bool Holds(float start, float end, ref float from, ref float to)
    {
        if (start < 0f && end < 0f)
        {
            return false;
        }

        if (start < 0f)
        {
            from = Math.Max(from, start / (start - end));
        }
        else if (end < 0f)
        {
            to = Math.Min(to, start / (start - end));
        }

        return from <= to;
    }

    private static (BoxCollider, BoxCollider) Ordered(BoxCollider a, BoxCollider b) =>
        a.GetHashCode() <= b.GetHashCode() ? (a, b) : (b, a);

    private void Tell(BoxCollider own, BoxCollider other, TriggerMoment moment)
    {
        if (!own.IsActiveAndEnabled || !other.IsActiveAndEnabled)
        {
            return;
        }

        switch (moment)
        {
            case TriggerMoment.Enter:
                Engine.Handlers.Tell(own.SceneObject, nameof(ITriggerHandler.OnTriggerEnter), other, static (ITriggerHandler h, BoxCollider o) => h.OnTriggerEnter(o));
                break;
            case TriggerMoment.Stay:
                Engine.Handlers.Tell(own.SceneObject, nameof(ITriggerHandler.OnTriggerStay), other, static (ITriggerHandler h, BoxCollider o) => h.OnTriggerStay(o));
                break;
            default:
                Engine.Handlers.Tell(own.SceneObject, nameof(ITriggerHandler.OnTriggerExit), other, static (ITriggerHandler h, BoxCollider o) => h.OnTriggerExit(o));
                break;
        }
    }

    private enum TriggerMoment
    {
        Enter,
        Stay,
        Exit,
    }
}
