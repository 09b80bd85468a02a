namespace Wallguard.Core;

/// <summary>
/// The bus for events without payload. Parts that must not know each other talk through it; a handler is
/// the same handler when it binds the same method to the same object, so a freshly built delegate unregisters.
/// </summary>
public sealed class EventManager
{
    private static readonly SessionLocal<EventManager?> InstanceSlot = new();
    private readonly EventHandlerTable<Action> handlers = new();

    private EventManager()
    {
    }

    /// <summary>The shared bus, created on first use and again after its last handler left.</summary>
    public static EventManager Instance => InstanceSlot.Value ??= new EventManager();

    internal static bool Exists => InstanceSlot.Value != null;

    internal int EventCount => handlers.EventCount;

    internal bool HasEntry(Eu_Event eu_Event) => handlers.HasEntry(eu_Event);

    internal int HandlerCount(Eu_Event eu_Event) => handlers.HandlerCount(eu_Event);

    /// <summary>Appends <paramref name="action"/>; registering twice means being called twice.</summary>
    public void Registe(Eu_Event eu_Event, Action action) => handlers.Add(eu_Event, action);

    /// <summary>Removes the first registration of <paramref name="action"/>; the bus is discarded once nothing is registered.</summary>
    public void UnRegiste(Eu_Event eu_Event, Action action)
    {
        handlers.Remove(eu_Event, action);
        if (handlers.EventCount == 0 && InstanceSlot.Value == this)
        {
            InstanceSlot.Value = null;
        }
    }

    /// <summary>Calls the handlers registered when the firing starts, in registration order; a failing handler is logged and skipped.</summary>
    public void Fire(Eu_Event eu_Event)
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
                copy[i]();
            }
            catch (Exception e)
            {
                EventHandlerTable<Action>.ReportFailure(eu_Event, e);
            }
        }

        handlers.Release(copy);
    }
}
