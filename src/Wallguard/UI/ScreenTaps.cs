namespace Wallguard.UI;

/// <summary>
/// The gate for widgets that take their own clicks (upgrade buttons, shelf and equip slots, language buttons):
/// a click counts only while the screen that holds the widget takes taps, as the screen's own buttons do.
/// </summary>
public static class ScreenTaps
{
    /// <summary>Whether a click on <paramref name="widget"/> counts now; a widget on no screen always takes it.</summary>
    public static bool Accept(Component widget) => widget.GameObject.GetComponentInParent<ITapGate>()?.TakesTaps ?? true;
}
