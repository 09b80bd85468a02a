using System;
using System.Runtime.CompilerServices;

namespace Wallguard.Engine.Core;

/// <summary>
/// A value each <see cref="Session"/> has for itself, as a thread-static field is per thread: a static field of
/// this type is how engine and game keep run state behind their static names. Each session starts from
/// <c>initial</c> (the type's default without one), or, when <c>carried</c>, from the value of the session
/// its flow had before (for the host's wiring, set once before the first session).
/// </summary>
public sealed class SessionLocal<T>
{
    private readonly int slot = Session.NextSlot();
    private readonly Func<T>? initial;
    private readonly bool carried;

    public SessionLocal(Func<T>? initial = null, bool carried = false)
    {
        this.initial = initial;
        this.carried = carried;
    }

    /// <summary>The current session's value, to read or to assign.</summary>
    public ref T Value
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var session = Session.Current;
            object? cell = session.CellAt(slot);
            return ref (cell != null ? Unsafe.As<SessionCell<T>>(cell) : Create(session)).Value;
        }
    }

    private SessionCell<T> Create(Session session)
    {
        // A worker of the session (a host preparing sound, an SDK's answer) may ask at the same time.
        lock (session)
        {
            if (session.CellAt(slot) is { } made)
            {
                return Unsafe.As<SessionCell<T>>(made);
            }

            var cell = new SessionCell<T>(initial != null ? initial() : default!, carried);
            session.SetCell(slot, cell);
            return cell;
        }
    }
}
