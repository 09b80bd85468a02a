namespace Wallguard.UI;

/// <summary>A screen that says which of its buttons the Escape key presses while it is the topmost dialog.</summary>
public interface IBackButton
{
    /// <summary>The button Escape presses now; none when the screen has no way back (a question that must be answered).</summary>
    Button? BackButton { get; }
}
