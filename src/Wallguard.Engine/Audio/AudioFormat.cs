namespace Wallguard.Engine.Audio;

/// <summary>The one sample format of the game's audio: mono clips and stereo music at 48 kHz, as the desktop device mixes.</summary>
public static class AudioFormat
{
    public const int SampleRate = 48000;

    /// <summary>Frames of one block of the clips' peak envelopes (about 5 ms).</summary>
    public const int PeakBlockFrames = 256;
}
