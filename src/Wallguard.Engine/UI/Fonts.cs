namespace Wallguard.Engine.UI;

/// <summary>Which face of the shipped font texts are drawn with; the game picks it by language.</summary>
public static class Fonts
{
    /// <summary>Draw with the Traditional Chinese regional forms instead of the Simplified ones.</summary>
    public static bool UseTraditionalForms { get; set; }
}
