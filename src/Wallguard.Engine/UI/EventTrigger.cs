/*
 * Keeps pairs of event type and callback; each pointer handler method passes its own type to
 * Raise, which calls the matching entries in the order they were added.
 */
using System;
using System.Collections.Generic;
using Wallguard.Engine.Core;

namespace Wallguard.Engine.UI;

/// <summary>Relays pointer events on its object to callbacks added by code.</summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<(EventTriggerType Type, Action<PointerEventData> Callback)> entries = new();

    public void Add(EventTriggerType type, Action<PointerEventData> callback) => entries.Add((type, callback));

    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);

    private void Raise(EventTriggerType type, PointerEventData eventData)
    {
        // The index loop lets a callback call Add while it runs: a foreach would throw on the
        // changed list, whereas here the new entry is reached in the same pass.
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Type == type)
            {
                entries[i].Callback(eventData);
            }
        }
    }
}
