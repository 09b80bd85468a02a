namespace Wallguard.Config;

/// <summary>How much larger one value is than another, as the upgrade previews state it.</summary>
public static class GainPercent
{
    /// <summary>
    /// What going from <paramref name="from"/> to <paramref name="to"/> adds, in whole percent rounded down
    /// (12 to 14 is +16 %, not +17 %); the small margin keeps an exact gain such as +25 % from reading +24 %.
    /// </summary>
    public static int Between(float from, float to) => (int)MathF.Floor((((to / from) - 1f) * 100f) + 0.001f);
}
