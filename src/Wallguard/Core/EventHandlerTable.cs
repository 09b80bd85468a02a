namespace Wallguard.Core;

/// <summary>
/// The handler lists of one bus. Firing works on a copy of the list, taken from a small stock of reused
/// buffers, so a handler may register, unregister or fire again (nested) without disturbing the firing in
/// progress, and the progress event fired every frame allocates nothing.
/// </summary>
internal sealed class EventHandlerTable<TAction>
    where TAction : Delegate
{
    private readonly Dictionary<Eu_Event, List<TAction>> dict = new();
    private readonly Stack<List<TAction>> spareCopies = new();

    public int EventCount => dict.Count;

    public bool HasEntry(Eu_Event eu_Event) => dict.ContainsKey(eu_Event);

    public int HandlerCount(Eu_Event eu_Event) => dict.TryGetValue(eu_Event, out var list) ? list.Count : 0;

    public void Add(Eu_Event eu_Event, TAction action)
    {
        if (!dict.TryGetValue(eu_Event, out var list))
        {
            list = new List<TAction>();
            dict.Add(eu_Event, list);
        }

        list.Add(action);
    }

    /// <summary>Removes the first registration equal to <paramref name="action"/> (same target, same method); drops the event's entry when its list empties.</summary>
    public void Remove(Eu_Event eu_Event, TAction action)
    {
        if (!dict.TryGetValue(eu_Event, out var list))
        {
            return;
        }

        list.Remove(action);
        if (list.Count == 0)
        {
            dict.Remove(eu_Event);
        }
    }

    /// <summary>A copy of the event's handlers to call, or none when the event has no list; hand it back with <see cref="Release"/>.</summary>
    public List<TAction>? Copy(Eu_Event eu_Event)
    {
        if (!dict.TryGetValue(eu_Event, out var list))
        {
            return null;
        }

        var copy = spareCopies.Count > 0 ? spareCopies.Pop() : new List<TAction>(list.Count);
        copy.AddRange(list);
        return copy;
    }

    public void Release(List<TAction> copy)
    {
        copy.Clear();
        spareCopies.Push(copy);
    }

    /// <summary>Writes a failed handler to the error log; the firing goes on with the next handler.</summary>
    public static void ReportFailure(Eu_Event eu_Event, Exception exception)
    {
        Log.Error("event handler of " + eu_Event + " failed: " + exception);
    }
}
