using Wallguard.UI;

namespace Wallguard.Automation.Monkey;

/// <summary>Reads one screen of the game by its class: whether it exists, its root object and its state.</summary>
public abstract class ScreenProbe
{
    /// <summary>The screen's name, its class name ("UI_Menu").</summary>
    public abstract string Name { get; }

    /// <summary>The screen's root object; none until it was first shown.</summary>
    public abstract GameObject? Root { get; }

    /// <summary>The screen's state; <see cref="UIState.Hide"/> until it was first shown.</summary>
    public abstract UIState State { get; }
}
