namespace Wallguard.UI;

/// <summary>
/// Whether a new damage number would cross one already on the field. Every number rises along the same
/// easing, quick at first: a younger number below an older one gains on it but never passes its starting
/// height, and an older one below a younger one falls behind. So two numbers come closest either now or when
/// the older one ends, and a new number that would come within a line of another is not shown (the hit still
/// shows on the HP bar and the flash): a pack hit at once shows a readable few instead of a heap of digits.
/// </summary>
public static class DamageNumberSpacing
{
    /// <summary>UI units a digit of the number takes at its size, and its rim on each side.</summary>
    public const float DigitWidth = 12f;

    public const float Rim = 3f;

    /// <summary>UI units two numbers must keep between their baselines to be read apart.</summary>
    public const float LineHeight = 26f;

    public static float HalfWidth(int value) => (Digits(value) * DigitWidth * 0.5f) + Rim;

    /// <summary>
    /// Whether a number starting now at (<paramref name="x"/>, <paramref name="y"/>), <paramref name="halfWidth"/>
    /// either side, would come within a line of one that started at <paramref name="shown"/>
    /// <paramref name="shownAge"/> seconds ago.
    /// </summary>
    public static bool Crosses(Vector2 shown, float shownAge, float shownHalfWidth, float x, float y, float halfWidth)
    {
        if (MathF.Abs(x - shown.X) >= shownHalfWidth + halfWidth || shownAge >= DamageNumber.LifeSeconds)
        {
            return false;
        }

        // How far the shown number stands above the new one: now, and when the shown one's life ends.
        float apart = shown.Y - y;
        float now = apart + DamageNumber.RiseAt(shownAge);
        float atItsEnd = apart + DamageNumber.Rise - DamageNumber.RiseAt(DamageNumber.LifeSeconds - shownAge);
        return MathF.Min(now, atItsEnd) < LineHeight && MathF.Max(now, atItsEnd) > -LineHeight;
    }

    private static int Digits(int value)
    {
        int digits = value < 0 ? 2 : 1;
        for (int rest = Math.Abs(value) / 10; rest > 0; rest /= 10)
        {
            digits++;
        }

        return digits;
    }
}
