namespace Wallguard.Audio;

/// <summary>
/// How a volley's bolts are heard apart: each leaves a few milliseconds after the one before (the bolt sounds
/// carry that lead-in in their samples, so the ripple is exact whatever the frame rate), in an order that turns
/// from volley to volley, and each is panned toward where the volley flies, spread a little by its place in the
/// volley, so five bolts are a short ripple across the field instead of one click on the beat.
/// </summary>
public static class VolleySpread
{
    /// <summary>Seconds of silence before each place of the ripple: uneven steps, so no two volleys' ripples are the same comb.</summary>
    public static readonly float[] Leads = { 0f, 0.007f, 0.012f, 0.02f, 0.026f };

    /// <summary>Pan between neighbouring bolts: the volley fans out a little.</summary>
    public const float FanPan = 0.07f;

    /// <summary>The most bolts a volley looses.</summary>
    public static int MaxBolts => Leads.Length;

    /// <summary>The place in the ripple (which lead-in) of bolt <paramref name="bolt"/> of <paramref name="bolts"/> in the <paramref name="volley"/>-th volley: a different bolt leads each time.</summary>
    public static int Place(int bolt, int bolts, int volley)
    {
        int count = Math.Clamp(bolts, 1, MaxBolts);
        return (int)(((uint)bolt + (uint)volley) % (uint)count);
    }

    /// <summary>The pan of bolt <paramref name="bolt"/> of <paramref name="bolts"/>, fanned around <paramref name="targetPan"/>.</summary>
    public static float Pan(int bolt, int bolts, float targetPan)
    {
        float fromMiddle = bolt - ((bolts - 1) * 0.5f);
        return Math.Clamp(targetPan + (fromMiddle * FanPan), -1f, 1f);
    }

    /// <summary>Each bolt is quieter the more there are, so a fuller volley is a little louder, not five times.</summary>
    public static float BoltVolume(int bolts) => 1f / MathF.Sqrt(Math.Max(1, bolts));
}
