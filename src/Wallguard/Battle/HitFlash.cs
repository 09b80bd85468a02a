namespace Wallguard.Battle;

/// <summary>
/// The flash of a hit enemy: its silhouette painted white at the hit, turning red as it fades out over the
/// push-back time. The skill's flash rate is how strongly it starts (0 for none).
/// </summary>
public static class HitFlash
{
    /// <summary>The colour of the first moment of a hit.</summary>
    public static readonly Color White = new(1f, 0.97f, 0.94f);

    /// <summary>The colour the flash has turned to by the time it is gone.</summary>
    public static readonly Color Red = new(1f, 0.2f, 0.16f);

    /// <summary>The flash <paramref name="elapsed"/> seconds into a push back of <paramref name="duration"/> seconds.</summary>
    public static Color At(float flashRate, float elapsed, float duration)
    {
        if (duration <= 0f || flashRate <= 0f || elapsed >= duration)
        {
            return Color.Clear;
        }

        float t = elapsed <= 0f ? 0f : elapsed / duration;

        // White for the first moments so the hit pops, red by half way, fading all along.
        float red = Math.Min(1f, t * 2f);
        return new Color(
            White.R + ((Red.R - White.R) * red),
            White.G + ((Red.G - White.G) * red),
            White.B + ((Red.B - White.B) * red),
            Math.Min(1f, flashRate) * (1f - t));
    }
}
