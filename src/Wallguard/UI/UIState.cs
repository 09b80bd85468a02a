namespace Wallguard.UI;

/// <summary>Where a screen is in its open and close lifecycle.</summary>
public enum UIState
{
    Hide = 0,
    Show = 1,
    Hiding = 2,
}
