using System.Collections;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Routines;

/// <summary>
/// A timed routine: an iterator that yields null (wait a frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitUntil"/>, another iterator (run it to its end first) or another routine (wait for it).
/// </summary>
public sealed class Routine
{
    private readonly List<IEnumerator> stack = [];
    private double resumeAt;
    private int resumeFrame;
    private Routine? waitingFor;
    private Func<bool>? waitingUntil;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Add(body);
        IsRunning = true;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; }

    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
        waitingFor = null;
        waitingUntil = null;
    }

    internal bool IsReady(EngineTime time)
    {
        if (waitingFor != null)
        {
            return !waitingFor.IsRunning;
        }

        if (waitingUntil != null)
        {
            return waitingUntil();
        }

        // The allowance absorbs float frame times that add up to a hair under the wait.
        return time.FrameCount >= resumeFrame && time.FrameTime + 1e-5 >= resumeAt;
    }

    /// <summary>Runs the routine until it next waits or ends.</summary>
    internal void Advance(EngineTime time)
    {
        waitingFor = null;
        waitingUntil = null;
        while (IsRunning && stack.Count > 0)
        {
            IEnumerator top = stack[^1];
            bool moved = top.MoveNext();
            if (!IsRunning)
            {
                // The body stopped its own routine (say, by switching its object off), which emptied the stack.
                return;
            }

            if (!moved)
            {
                stack.RemoveAt(stack.Count - 1);
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Add(nested);
                    continue;
                case Routine other when other.IsRunning && other != this:
                    waitingFor = other;
                    return;
                case Routine:
                    continue;
                case WaitForSeconds wait:
                    resumeAt = time.FrameTime + wait.Seconds;
                    resumeFrame = time.FrameCount + 1;
                    return;
                case WaitUntil until:
                    waitingUntil = until.Condition;
                    return;
                default:
                    resumeAt = 0;
                    resumeFrame = time.FrameCount + 1;
                    return;
            }
        }

        if (stack.Count == 0)
        {
            IsRunning = false;
        }
    }
}
