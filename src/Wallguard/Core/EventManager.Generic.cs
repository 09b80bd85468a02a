namespace Wallguard.Core;

/// <summary>
/// The bus for events with a payload of type <typeparamref name="T"/> (the game uses bool, int and float).
/// Each payload type has its own bus, separate from the others and from the plain <see cref="EventManager"/>.
/// </summary>
public sealed class EventManager<T>
{
    private static readonly SessionLocal<EventManager<T>?> InstanceSlot = new();
    private readonly EventHandlerTable<Action<T>> handlers = new();

    private EventManager()
    {
    }

    /// <summary>The shared bus of this payload type, created on first use and again after its last handler left.</summary>
    public static EventManager<T> Instance => InstanceSlot.Value ??= new EventManager<T>();

    internal static bool Exists => InstanceSlot.Value != null;

    internal int EventCount => handlers.EventCount;

    internal bool HasEntry(Eu_Event eu_Event) => handlers.HasEntry(eu_Event);

    internal int HandlerCount(Eu_Event eu_Event) => handlers.HandlerCount(eu_Event);

    /// <summary>Appends <paramref name="action"/>; registering twice means being called twice.</summary>
    public void Registe(Eu_Event eu_Event, Action<T> action) => handlers.Add(eu_Event, action);

    /// <summary>Removes the first registration of <paramref name="action"/>; the bus is discarded once nothing is registered.</summary>
    public void UnRegiste(Eu_Event eu_Event, Action<T> action)
    {
        handlers.Remove(eu_Event, action);
        if (handlers.EventCount == 0 && InstanceSlot.Value == this)
        {
            InstanceSlot.Value = null;
        }
    }

    /// <summary>Calls the handlers registered when the firing starts with <paramref name="param"/>; a failing handler is logged and skipped.</summary>
    public void Fire(Eu_Event eu_Event, T param)
    {
        var copy = handlers.Copy(eu_Event);
        if (copy == null)
        {
            return;
        }

        for (int i = 0; i < copy.Count; i++)
        {
            try
            {
                copy[i](param);
            }
            catch (Exception e)
            {
                EventHandlerTable<Action<T>>.ReportFailure(eu_Event, e);
            }
        }

        handlers.Release(copy);
    }
}
