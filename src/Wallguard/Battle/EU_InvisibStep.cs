namespace Wallguard.Battle;

/// <summary>A ninja's invisibility: visible (may still fade), fading, invisible, visible for good.</summary>
public enum EU_InvisibStep
{
    Before = 0,
    Fade = 1,
    After = 2,
    Break = 3,
}
