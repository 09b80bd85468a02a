/*
 * Keeps the state of one run: a stack of enumerators whose top is the one being stepped, and the
 * wait that the scheduler records on suspending and reads to decide when to resume.
 */
using System;
using System.Collections;
using Wallguard.Engine.Core;

namespace Wallguard.Engine.Routines;

/// <summary>One running routine: its stack of nested enumerators and what it is waiting for. Pooled by the scheduler.</summary>
internal sealed class Routine
{
    private IEnumerator?[] stack = new IEnumerator?[4];

    /// <summary>
    /// Raised when the record returns to the pool, so handles from the earlier run stop matching.
    /// </summary>
    public int Version { get; set; }

    public bool Alive { get; set; }

    public Component Owner { get; set; } = null!;

    public int Depth { get; private set; }

    public RoutineWait Wait { get; set; }

    public float Remaining { get; set; }

    public int WaitSetFrame { get; set; }

    public Func<bool>? Condition { get; set; }

    public RoutineHandle Awaited { get; set; }

    public IEnumerator Top => stack[Depth - 1]!;

    public void Push(IEnumerator enumerator)
    {
        if (Depth == stack.Length)
        {
            Array.Resize(ref stack, stack.Length * 2);
        }

        stack[Depth++] = enumerator;
    }

    /// <summary>
    /// Nulls the slot so the array of a pooled record doesn't keep a finished enumerator alive.
    /// </summary>
    public void Pop() => stack[--Depth] = null;

    public void Clear()
    {
        while (Depth > 0)
        {
            Pop();
        }

        Condition = null;
        Awaited = default;
        Owner = null!;
    }
}
