namespace Wallguard.Engine.UI;

/// <summary>The pointer events an <see cref="EventTrigger"/> can relay.</summary>
public enum EventTriggerType
{
    PointerDown,
    PointerUp,
    PointerClick,
}
