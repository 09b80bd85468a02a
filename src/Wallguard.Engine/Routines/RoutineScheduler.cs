/*
 * Runs routines on pooled records: Start advances a new one at once, Step resumes those whose wait
 * is over, and both go through Advance, which runs the top enumerator until it yields something to
 * wait for. Ending a routine only marks it dead in Kill; the record stays in the running list
 * until Compact removes and pools it at the end of Step. Index loops over the list therefore stay
 * valid while routine code starts or stops others.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Wallguard.Engine.Core;
using Wallguard.Engine.Platform;
using Wallguard.Engine.Timing;

namespace Wallguard.Engine.Routines;

/// <summary>
/// Steps the routines of the world once per frame, after the updates. A routine runs its first step at
/// once when started; a wait begins to count in the frame after it was yielded. Routines and their
/// records are pooled, so starting a reused enumerator allocates nothing.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>
    /// Slack in seconds, so rounding left by repeated subtraction doesn't cost a wait an extra
    /// frame.
    /// </summary>
    private const float WaitTolerance = 1e-5f;
    private readonly List<Routine> running = new();
    private readonly Stack<Routine> pool = new();
    /// <summary>
    /// Dead records still in the running list; raised by Kill, zeroed by Compact.
    /// </summary>
    private int deadCount;

    /// <summary>Routines currently running.</summary>
    public int Count => running.Count - deadCount;

    internal RoutineHandle Start(Component owner, IEnumerator enumerator)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Error("routine could not be started because the object '" + owner.Name + "' is inactive");
            return RoutineHandle.None;
        }

        var routine = pool.Count > 0 ? pool.Pop() : new Routine();
        routine.Alive = true;
        routine.Owner = owner;
        routine.Push(enumerator);
        // Counted before the first step, because that step may already end the routine and make
        // Kill count it down again.
        owner.Slots.Routines++;
        running.Add(routine);
        // If the routine finishes within its first step, this handle already reports not running
        // when it is returned.
        var handle = new RoutineHandle(routine);
        Advance(routine);
        return handle;
    }

    internal void Stop(RoutineHandle handle)
    {
        var routine = handle.Target;
        if (routine != null)
        {
            Kill(routine);
        }
    }

    internal void StopAll(Component owner)
    {
        if (owner.Slots.Routines == 0)
        {
            return;
        }

        for (int i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.Alive && routine.Owner == owner)
            {
                Kill(routine);
            }
        }
    }

    internal void Step()
    {
        int frame = Time.FrameCount;
        // Fixed before the loop: routines started during it are appended behind this count and
        // have already had their first step in Start.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            // The frame test must come before the due test, which subtracts time. A wait set in
            // frame 10 is first charged in frame 11, with that frame's delta.
            if (routine.Alive && routine.WaitSetFrame < frame && IsDueGuarded(routine))
            {
                Advance(routine);
            }
        }

        Compact();
    }

    /// <summary>A throwing wait condition ends its routine like a throwing step does; the frame goes on.</summary>
    private bool IsDueGuarded(Routine routine)
    {
        try
        {
            return IsDue(routine);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Kill(routine);
            return false;
        }
    }

    private static bool IsDue(Routine routine)
    {
        switch (routine.Wait)
        {
            case RoutineWait.GameSeconds:
                // With 0.05 s to wait and frames of 0.02 s, 0.03, 0.01 and then -0.01 remain, so
                // the routine resumes on the third frame. The overshoot is not carried into the
                // next wait.
                routine.Remaining -= Time.DeltaTime;
                return routine.Remaining <= WaitTolerance;
            case RoutineWait.RealSeconds:
                routine.Remaining -= Time.UnscaledDeltaTime;
                return routine.Remaining <= WaitTolerance;
            case RoutineWait.Condition:
                return routine.Condition!();
            case RoutineWait.OtherRoutine:
                // An empty or outdated handle counts as ended. If the awaited routine ends earlier
                // in the same pass, the waiting one resumes in that frame, otherwise in the next.
                return !routine.Awaited.IsRunning;
            default:
                return true;
        }
    }

    private void Advance(Routine routine)
    {
        while (routine.Alive)
        {
            bool moved;
            try
            {
                moved = routine.Top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                Kill(routine);
                return;
            }

            // The step may have stopped its own routine; whatever it yielded is then ignored.
            if (!routine.Alive)
            {
                return;
            }

            if (!moved)
            {
                // A finished nested enumerator hands control back to its parent in the same frame;
                // the run ends when the stack is empty.
                routine.Pop();
                if (routine.Depth == 0)
                {
                    Kill(routine);
                    return;
                }

                continue;
            }

            object? yielded = routine.Top.Current;
            if (yielded is IEnumerator nested)
            {
                // The nested enumerator takes its first step at once, without waiting a frame.
                routine.Push(nested);
                continue;
            }

            Suspend(routine, yielded);
            return;
        }
    }

    private static void Suspend(Routine routine, object? yielded)
    {
        routine.WaitSetFrame = Time.FrameCount;
        routine.Condition = null;
        switch (yielded)
        {
            case WaitForSeconds wait:
                routine.Wait = RoutineWait.GameSeconds;
                routine.Remaining = wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                routine.Wait = RoutineWait.RealSeconds;
                routine.Remaining = wait.Seconds;
                break;
            case WaitUntil wait:
                routine.Wait = RoutineWait.Condition;
                routine.Condition = wait.Condition;
                break;
            case RoutineHandle other:
                routine.Wait = RoutineWait.OtherRoutine;
                routine.Awaited = other;
                break;
            // Null and any value of another type, such as a number, wait one frame.
            default:
                routine.Wait = RoutineWait.NextFrame;
                break;
        }
    }

    private void Kill(Routine routine)
    {
        // Keeps a second kill from lowering the owner's count and raising the dead count twice.
        if (!routine.Alive)
        {
            return;
        }

        routine.Alive = false;
        routine.Owner.Slots.Routines--;
        deadCount++;
    }

    private void Compact()
    {
        if (deadCount == 0)
        {
            return;
        }

        // Moves live records down over dead ones, which preserves the order they were started in.
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var routine = running[read];
            if (routine.Alive)
            {
                running[write++] = routine;
                continue;
            }

            routine.Clear();
            // Must change before the record is reused, or an old handle would refer to the new
            // run.
            routine.Version++;
            pool.Push(routine);
        }

        running.RemoveRange(write, running.Count - write);
        deadCount = 0;
    }
}
