using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.UI;

namespace RescueCrew.Driver.Child;

/// <summary>
/// A small child at the game who knows no scene: it looks for the hints on the screen and does what they show, with
/// clumsy hands (<see cref="ChildHands"/>). It taps where a hand taps, carries what a hand carries to where the hand
/// goes, holds a pedal a hint names until something else asks for attention, and pushes a stick the way an arrow
/// points. It never touches the things it is told to leave alone (a skip arrow), even when a hint lies beside them.
/// </summary>
public sealed class ChildPlayer
{
    /// <summary>The longest a child keeps a finger on one thing before it lets go and looks again.</summary>
    private const float MostHoldSeconds = 12f;

    /// <summary>The longest a child holds a pedal or a stick in one go.</summary>
    private const float MostSteerSeconds = 15f;

    /// <summary>How long a child keeps pushing a stick that does not move before letting go.</summary>
    private const float UnansweredSeconds = 0.5f;

    /// <summary>How long the child waits, looking, when no hint shows.</summary>
    private const float LookAgainSeconds = 0.25f;

    private readonly GameDriver driver;
    private readonly ChildHands hands;
    private readonly HashSet<string> untouchable;
    private readonly List<Hint> hints = [];
    private readonly List<string> touched = [];
    private readonly List<string> diary = [];
    private float playedSeconds;
    private float timeoutSeconds;

    /// <param name="untouchable">Names of the things the child leaves alone, and everything on them.</param>
    public ChildPlayer(GameDriver driver, int seed, IEnumerable<string>? untouchable = null)
    {
        this.driver = driver;
        hands = new ChildHands(seed);
        this.untouchable = [.. untouchable ?? []];
    }

    public int Seed => hands.Seed;

    /// <summary>What each press of the child's finger landed on, by name ("" where nothing took it).</summary>
    public IReadOnlyList<string> Touched => touched;

    /// <summary>What the child did, one line a touch with the game time, the hint followed and what the finger landed on, so a failing seed can be read.</summary>
    public IReadOnlyList<string> Diary => diary;

    private Engine Engine => driver.Engine;

    private float Scale => Engine.Screen.Scale;

    /// <summary>
    /// Plays by the hints until <paramref name="done"/> holds, or gives up after <paramref name="timeoutSeconds"/> of
    /// play; true when it was done. A finger still down at the end is lifted.
    /// </summary>
    public bool PlayUntil(Func<bool> done, float timeoutSeconds)
    {
        (playedSeconds, this.timeoutSeconds) = (0f, timeoutSeconds);
        try
        {
            return done() || !driver.Play(_ => FollowHints(), done);
        }
        catch (TimeRanOut)
        {
            return false;
        }
        finally
        {
            if (Engine.Pointer.IsDown)
            {
                Engine.Pointer.Release(Engine.Pointer.Position);
            }
        }
    }

    private void FollowHints()
    {
        while (true)
        {
            if (NextHint() is not { } hint)
            {
                Wait(LookAgainSeconds);
                continue;
            }

            // A child looks a moment before acting, and acts on what still shows then.
            Wait(hands.ReactionSeconds());
            if (!hint.IsShown || !OnScreen(hint.From))
            {
                continue;
            }

            switch (hint.Kind)
            {
                case HintKind.Tap:
                    Tap(hint);
                    break;
                case HintKind.Hold:
                    Hold(hint);
                    break;
                case HintKind.Drag:
                    Carry(hint);
                    break;
                case HintKind.Steer:
                    Steer(hint);
                    break;
            }
        }
    }

    /// <summary>One of the hints shown now whose touch a finger can reach.</summary>
    private Hint? NextHint()
    {
        Engine.FindObjectsOfType(hints);
        hints.RemoveAll(h => !h.IsShown || !OnScreen(h.From));
        return hints.Count == 0 ? null : hands.Pick(hints);
    }

    private void Tap(Hint hint)
    {
        if (Aim(hint.From) is not { } at)
        {
            return;
        }

        Press(at, hint);
        Wait(hands.PressSeconds());
        Engine.Pointer.Release(at);
        Frame();
    }

    private void Hold(Hint hint)
    {
        if (Aim(hint.From) is not { } at)
        {
            return;
        }

        Press(at, hint);
        Wait(hands.PressSeconds());
        HoldOn(() => hint.HoldWhile != null ? hint.WantsHolding : hint.IsShown, MostHoldSeconds);
        Wait(hands.LateSeconds());
        Engine.Pointer.Release(at);
        Frame();
    }

    /// <summary>Picks the thing up, carries it wobbling to the goal (which may move), and lets go there, or keeps it there while the hint wants.</summary>
    private void Carry(Hint hint)
    {
        if (Aim(hint.From) is not { } from)
        {
            return;
        }

        // The child puts the thing itself on the goal, as it sees it: the finger keeps where it took hold, and misses a little.
        Vector2 missAtGoal = (from - hint.From) + (hands.Miss() * Scale);
        Vector2 Goal() => Clamp(hint.To + missAtGoal);

        Press(from, hint);
        Wait(hands.PressSeconds());
        float seconds = hands.CarrySeconds(Vector2.Distance(from, Goal()) / Scale);
        float wobble = hands.Wobble() * Scale;
        float waves = hands.Between(1f, 3f);
        Vector2 at = from;
        for (float t = 0f; t < seconds; t += driver.FrameSeconds)
        {
            Vector2 way = Goal() - from;
            float along = t / seconds;
            Vector2 side = way == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(-way.Y, way.X));
            at = Clamp(from + (way * Smooth(along)) + (side * wobble * MathF.Sin(along * waves * MathF.Tau)));
            Engine.Pointer.Move(at);
            Frame();
        }

        at = Goal();
        Engine.Pointer.Move(at);
        Frame();
        if (hint.HoldWhile != null)
        {
            at = Scrub(hint, missAtGoal);
        }
        else
        {
            Wait(hands.PressSeconds());
        }

        Engine.Pointer.Release(at);
        Frame();
    }

    /// <summary>Keeps the finger on the goal, rubbing round it as a child does, while the hint wants it kept there.</summary>
    private Vector2 Scrub(Hint hint, Vector2 missAtGoal)
    {
        float radius = hands.Scrub() * Scale;
        float turn = hands.Between(2f, 5f);
        Vector2 at = Engine.Pointer.Position;
        for (float t = 0f; t < MostHoldSeconds && hint.WantsHolding; t += driver.FrameSeconds)
        {
            at = Clamp(hint.To + missAtGoal + (new Vector2(MathF.Cos(t * turn), MathF.Sin(t * turn * 1.3f)) * radius));
            Engine.Pointer.Move(at);
            Frame();
        }

        Wait(hands.LateSeconds());
        return at;
    }

    private void Steer(Hint hint)
    {
        if (hint.Touch?.SceneObject.GetComponent<Joystick>() is { } stick)
        {
            Push(hint, stick);
        }
        else
        {
            HoldPedal(hint);
        }
    }

    /// <summary>
    /// Holds the pedal for as long as the hint asks, or else until something else shows that asks for the child, or
    /// until the pedal goes; and lets go a little late.
    /// </summary>
    private void HoldPedal(Hint hint)
    {
        if (Aim(hint.From) is not { } at || hint.Touch is not { } pedal)
        {
            return;
        }

        Press(at, hint);
        HoldOn(() => pedal.SceneObject.ActiveInHierarchy && (hint.HoldWhile != null ? hint.WantsHolding : !AnotherHintShows(hint)), MostSteerSeconds);
        Wait(hands.LateSeconds());
        Engine.Pointer.Release(at);
        Frame();
    }

    /// <summary>
    /// Puts a finger on the stick, pushes it the way the hint points, follows the hint as it turns, and lets go once it
    /// is gone or the stick stops answering.
    /// </summary>
    private void Push(Hint hint, Joystick stick)
    {
        Vector2 centre = hint.From;
        float reach = stick.Radius * Scale * hands.Between(0.6f, 1f);
        Vector2 at = centre + (hands.Miss() * Scale * 0.3f);
        Press(at, hint);
        Vector2 Pushed() => centre + (new Vector2(hint.Direction.X, -hint.Direction.Y) * reach);
        float slide = hands.Between(0.15f, 0.4f);
        for (float t = 0f; t < slide; t += driver.FrameSeconds)
        {
            Engine.Pointer.Move(Vector2.Lerp(at, Pushed(), t / slide));
            Frame();
        }

        // A stick that does not move under the finger (the game took it back) is let go, to be taken again.
        float unanswered = 0f;
        for (float t = 0f; t < MostSteerSeconds && hint.IsShown && !AnotherHintShows(hint) && unanswered < UnansweredSeconds; t += driver.FrameSeconds)
        {
            Engine.Pointer.Move(Pushed());
            Frame();
            unanswered = stick.Direction == Vector2.Zero ? unanswered + driver.FrameSeconds : 0f;
        }

        Wait(hands.LateSeconds());
        Engine.Pointer.Release(Engine.Pointer.Position);
        Frame();
    }

    private void HoldOn(Func<bool> wanted, float mostSeconds)
    {
        for (float t = 0f; t < mostSeconds && wanted(); t += driver.FrameSeconds)
        {
            Frame();
        }
    }

    private bool AnotherHintShows(Hint hint)
    {
        Engine.FindObjectsOfType(hints);
        return hints.Exists(h => h != hint && h.IsShown && OnScreen(h.From));
    }

    /// <summary>Where the finger lands aiming at the point: beside it, or on it when beside it lies something to leave alone; null when even the point is.</summary>
    private Vector2? Aim(Vector2 point)
    {
        Vector2 beside = Clamp(point + (hands.Miss() * Scale));
        if (!Forbidden(beside))
        {
            return beside;
        }

        return Forbidden(point) ? null : point;
    }

    private bool Forbidden(Vector2 at)
    {
        for (Transform? t = Engine.Pointer.TopmostAt(at)?.Transform; t != null; t = t.Parent)
        {
            if (untouchable.Contains(t.SceneObject.Name))
            {
                return true;
            }
        }

        return false;
    }

    private void Press(Vector2 at, Hint hint)
    {
        string name = Engine.Pointer.TopmostAt(at)?.Name ?? string.Empty;
        touched.Add(name);
        diary.Add(FormattableString.Invariant($"{Engine.Time.FrameTime:0.0} s: {hint.Kind} for '{hint.SceneObject.Name}' ({hint.Control}) at ({at.X:0}, {at.Y:0}) on '{name}'"));
        Engine.Pointer.Press(at);
        Frame();
    }

    private void Wait(float seconds)
    {
        for (float t = 0f; t < seconds; t += driver.FrameSeconds)
        {
            Frame();
        }
    }

    private void Frame()
    {
        driver.Frame();
        playedSeconds += driver.FrameSeconds;
        if (playedSeconds > timeoutSeconds)
        {
            throw new TimeRanOut();
        }
    }

    private bool OnScreen(Vector2 point) => point.X >= 0f && point.Y >= 0f && point.X < Engine.Screen.Width && point.Y < Engine.Screen.Height;

    private Vector2 Clamp(Vector2 point) =>
        Vector2.Clamp(point, Vector2.One, new Vector2(Engine.Screen.Width - 1f, Engine.Screen.Height - 1f));

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    // Unwinds the play from the frame it was in once the time given is up.
    private sealed class TimeRanOut : Exception;
}
