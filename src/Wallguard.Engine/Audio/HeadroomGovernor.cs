namespace Wallguard.Engine.Audio;

/// <summary>
/// Keeps the mix under its ceiling without a limiter on the device: every frame the loudest the playing voices
/// can add up to over the next moments is bounded from their clips' peak envelopes, and when that bound would
/// pass what the music leaves free, all effect and interface voices are turned down together at once; they
/// come back up slowly when the crowd thins.
/// </summary>
internal sealed class HeadroomGovernor
{
    /// <summary>-1.4 dBFS: the mix's peaks stay under -1 dBFS with room for rounding in the device.</summary>
    public const float Ceiling = 0.85f;

    /// <summary>Seconds for the gain to recover from its lowest to full.</summary>
    private const float RecoverySeconds = 0.6f;

    public float Gain { get; private set; } = 1f;

    /// <param name="voicesBound">The loudest the voices could add up to at full gain.</param>
    /// <param name="musicBound">The loudest the music will be over the same moments.</param>
    public void Update(float voicesBound, float musicBound, float seconds)
    {
        float room = Ceiling - musicBound;
        if (room < 0.05f)
        {
            room = 0.05f;
        }

        float allowed = voicesBound <= room ? 1f : room / voicesBound;
        float recovered = Gain + (seconds / RecoverySeconds);
        Gain = allowed < recovered ? allowed : (recovered > 1f ? 1f : recovered);
    }

    public void Reset() => Gain = 1f;
}
