/*
 * Holds components in a list and stores each one's index in the component itself, so Remove finds
 * its entry without searching. InvokeAll walks the list by index while callbacks may add or remove
 * components, so entries must not move during a pass: Remove only blanks them, and Compact closes
 * the gaps once the pass is over. Outside a pass, Remove compacts at once.
 */
using System.Collections.Generic;

namespace Wallguard.Engine.Core;

/// <summary>
/// The components that receive one per-frame callback, in registration order. Removal leaves a hole that is
/// closed after the pass; components added during a pass are appended and first called in the next frame.
/// Script callbacks skip components not started yet; the engine's animation phase runs them at once.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Component?> items = new();
    private readonly ComponentCallback callback;
    private readonly bool waitsForStart;
    private int holes;
    private bool iterating;

    public CallbackList(ComponentCallback callback)
    {
        this.callback = callback;
        waitsForStart = callback != ComponentCallback.Animation;
    }

    public int Count => items.Count - holes;

    public void Add(Component component)
    {
        // The index is the current end, holes included. The component must not be listed already,
        // or its first entry could no longer be found by Remove.
        SetSlot(component, items.Count);
        items.Add(component);
    }

    public void Remove(Component component)
    {
        int slot = GetSlot(component);
        // A slot of -1 means absent, so removing twice does nothing.
        if (slot < 0)
        {
            return;
        }

        items[slot] = null;
        SetSlot(component, -1);
        holes++;
        if (!iterating)
        {
            Compact();
        }
    }

    public void InvokeAll(World world)
    {
        iterating = true;
        // Fixing the count up front keeps components added by a callback out of this pass.
        int count = items.Count;
        for (int i = 0; i < count; i++)
        {
            var component = items[i];
            if (component != null && (component.IsStarted || !waitsForStart))
            {
                world.Invoke(component, callback);
            }
        }

        iterating = false;
        Compact();
    }

    private void Compact()
    {
        if (holes == 0)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var component = items[read];
            if (component == null)
            {
                continue;
            }

            // Order is kept and moved components get their new index: A, hole, C becomes A, C,
            // with C's slot going from 2 to 1.
            items[write] = component;
            SetSlot(component, write);
            write++;
        }

        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }

    /// <summary>
    /// Any callback other than the three named uses the Animation slot; this mapping must match
    /// SetSlot.
    /// </summary>
    private int GetSlot(Component component) => callback switch
    {
        ComponentCallback.Update => component.Slots.Update,
        ComponentCallback.LateUpdate => component.Slots.LateUpdate,
        ComponentCallback.EndOfFrame => component.Slots.EndOfFrame,
        _ => component.Slots.Animation,
    };

    private void SetSlot(Component component, int slot)
    {
        switch (callback)
        {
            case ComponentCallback.Update:
                component.Slots.Update = slot;
                break;
            case ComponentCallback.LateUpdate:
                component.Slots.LateUpdate = slot;
                break;
            case ComponentCallback.EndOfFrame:
                component.Slots.EndOfFrame = slot;
                break;
            default:
                component.Slots.Animation = slot;
                break;
        }
    }
}
