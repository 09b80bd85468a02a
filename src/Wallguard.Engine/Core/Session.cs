using System;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Wallguard.Engine.Core;

/// <summary>
/// Everything one run of a game changes: its world and every value kept in a <see cref="SessionLocal{T}"/>
/// (the clock, the pointer, the log's counters, the game's managers...). A session is bound to the async flow
/// that begins it, so the static names (<c>Time.DeltaTime</c>, <c>Tower.Instance</c>) read the state of the run
/// that the calling thread is stepping, and two runs can be stepped at once on two threads.
/// A flow that never began one gets a fresh session of its own on first use.
/// </summary>
public sealed class Session
{
    private static readonly AsyncLocal<Session?> Flow = new(OnFlowChanged);
    private static int slotCount;

    // The flow's session mirrored per thread: the runtime calls OnFlowChanged whenever the thread switches
    // flows, so reading it costs no more than a thread-static field (it is read many times a frame).
    [ThreadStatic]
    private static Session? onThread;

    private object?[] cells;

    private Session(Session? carriedFrom)
    {
        cells = new object?[Volatile.Read(ref slotCount)];
        if (carriedFrom == null)
        {
            return;
        }

        var previous = carriedFrom.cells;
        for (int i = 0; i < previous.Length && i < cells.Length; i++)
        {
            cells[i] = (previous[i] as SessionCell)?.CarryOver();
        }
    }

    /// <summary>The session of the calling flow.</summary>
    public static Session Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => onThread ?? BeginOwn();
    }

    /// <summary>The session's world, once one is created in it.</summary>
    public World? World { get; internal set; }

    /// <summary>
    /// Begins a new session in the calling flow: it starts from nothing, except the host's wiring that the
    /// flow's last session carried (where the log goes, the platform's services, the assets folder).
    /// </summary>
    public static Session Begin()
    {
        var session = new Session(onThread ?? Flow.Value);
        Bind(session);
        return session;
    }

    /// <summary>Makes <paramref name="session"/> the calling flow's until the scope is disposed.</summary>
    public static SessionScope Enter(Session session)
    {
        var previous = Flow.Value;
        if (previous != session)
        {
            Bind(session);
        }

        return new SessionScope(previous, session);
    }

    internal static void Leave(Session? previous, Session entered)
    {
        if (Flow.Value == entered && previous != entered)
        {
            Bind(previous);
        }
    }

    internal static int NextSlot() => Interlocked.Increment(ref slotCount) - 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal object? CellAt(int slot) => slot < cells.Length ? cells[slot] : null;

    /// <summary>Sets a cell; the caller holds the session's lock, readers see the old array or the new one.</summary>
    internal void SetCell(int slot, object cell)
    {
        var grown = cells;
        if (slot >= grown.Length)
        {
            grown = new object?[Math.Max(slot + 1, Volatile.Read(ref slotCount))];
            Array.Copy(cells, grown, cells.Length);
        }

        grown[slot] = cell;
        Volatile.Write(ref cells, grown);
    }

    private static Session BeginOwn()
    {
        var session = Flow.Value ?? new Session(carriedFrom: null);
        Bind(session);
        return session;
    }

    private static void Bind(Session? session)
    {
        Flow.Value = session;
        onThread = session;
    }

    private static void OnFlowChanged(AsyncLocalValueChangedArgs<Session?> change) => onThread = change.CurrentValue;
}
