using System;

namespace Wallguard.Engine.Audio;

/// <summary>
/// How a mono voice's pan (-1 left … 1 right) splits into the two channels. The gains are those the desktop's
/// OpenAL Soft applies (measured on its wave writer: 0.596 on each side in the middle, 1 on one side at the
/// edge), so the offline mix and the headroom estimate hear what the window plays.
/// </summary>
public static class PanLaw
{
    // The right channel's gain at pan -1, -0.75, … 1; the left one mirrors it.
    private static readonly float[] RightGains = { 0f, 0.075f, 0.214f, 0.397f, 0.596f, 0.78f, 0.921f, 0.999f, 1f };

    public static float Right(float pan)
    {
        float at = (Math.Clamp(pan, -1f, 1f) + 1f) * 4f;
        int index = Math.Min((int)at, RightGains.Length - 2);
        float t = at - index;
        return RightGains[index] + ((RightGains[index + 1] - RightGains[index]) * t);
    }

    public static float Left(float pan) => Right(-pan);

    /// <summary>The louder channel's gain: what bounds the voice's contribution to the mix's peak.</summary>
    public static float Loudest(float pan) => MathF.Max(Left(pan), Right(pan));
}
