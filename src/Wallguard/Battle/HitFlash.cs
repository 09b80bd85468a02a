using Wallguard.Core;

namespace Wallguard.Battle;

/// <summary>
/// The flash of a hit enemy: its silhouette painted white at the hit, turning red as it fades out over the
/// push-back time. The skill's flash rate says how strongly it starts (0 for none). With the player's calmer
/// flashes it is a soft warm tint that only fades, never a white.
/// </summary>
public static class HitFlash
{
    /// <summary>The most the flash covers the enemy: its shape stays readable under it.</summary>
    public const float MaxStrength = 0.85f;

    /// <summary>The colour of the first moment of a hit.</summary>
    public static readonly Color White = new(1f, 0.97f, 0.94f);

    /// <summary>The colour the flash has turned to by the time it is gone.</summary>
    public static readonly Color Red = new(1f, 0.2f, 0.16f);

    /// <summary>The colour of a hit under calmer flashes.</summary>
    public static readonly Color SoftTint = new(1f, 0.62f, 0.5f);

    /// <summary>The most the soft tint covers the enemy.</summary>
    public const float SoftStrength = 0.3f;

    /// <summary>The flash <paramref name="elapsed"/> seconds into a push back of <paramref name="duration"/> seconds.</summary>
    public static Color At(float flashRate, float elapsed, float duration)
    {
        if (duration <= 0f || flashRate <= 0f || elapsed >= duration)
        {
            return Color.Clear;
        }

        float t = elapsed <= 0f ? 0f : elapsed / duration;
        if (PlayOptions.Current.CalmFlashes)
        {
            return SoftTint.WithAlpha(SoftStrength * (1f - t));
        }

        // White for the first quarter so the hit pops, red from three quarters on; strong until late, then gone.
        float red = Math.Clamp((t - 0.25f) * 2f, 0f, 1f);
        return new Color(
            White.R + ((Red.R - White.R) * red),
            White.G + ((Red.G - White.G) * red),
            White.B + ((Red.B - White.B) * red),
            Math.Min(MaxStrength, flashRate + 0.2f) * (1f - (t * t)));
    }
}
