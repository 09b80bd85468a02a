using Wallguard.Engine.Core;

namespace Wallguard.Engine.UI;

/// <summary>Which face of the shipped font the session's texts are drawn with; the game picks it by language.</summary>
public static class Fonts
{
    private static readonly SessionLocal<bool> TraditionalForms = new();

    /// <summary>Draw with the Traditional Chinese regional forms instead of the Simplified ones.</summary>
    public static bool UseTraditionalForms
    {
        get => TraditionalForms.Value;
        set => TraditionalForms.Value = value;
    }
}
