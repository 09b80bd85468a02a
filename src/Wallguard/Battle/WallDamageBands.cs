namespace Wallguard.Battle;

/// <summary>
/// How hurt the wall looks by the part of its hit points left: one more crack overlay below three quarters,
/// a half and 30 %, and from 30 % down (until it falls) a warning pulse.
/// </summary>
public static class WallDamageBands
{
    /// <summary>Crack overlays on the wall's picture, shown one more per band.</summary>
    public const int Bands = 3;

    /// <summary>Below this part of its hit points the wall pulses red.</summary>
    public const float WarningBelow = 0.3f;

    // Band k + 1 starts below BandBelow[k].
    private static readonly float[] BandBelow = { 0.75f, 0.5f, WarningBelow };

    /// <summary>The crack band, 0 (unhurt) to <see cref="Bands"/>, for <paramref name="fraction"/> of the hit points left.</summary>
    public static int BandOf(float fraction)
    {
        int band = 0;
        while (band < BandBelow.Length && fraction < BandBelow[band])
        {
            band++;
        }

        return band;
    }

    /// <summary>Whether the wall, still standing with <paramref name="fraction"/> of its hit points, warns that it is about to fall.</summary>
    public static bool IsWarning(float fraction) => fraction > 0f && fraction < WarningBelow;
}
