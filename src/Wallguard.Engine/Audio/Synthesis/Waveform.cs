namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>The shapes an <see cref="Oscillator"/> makes.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>Band-limited (PolyBLEP), bright and buzzy: strings, brass.</summary>
    Saw,

    /// <summary>Band-limited (PolyBLEP), hollow: odd harmonics only.</summary>
    Square,
}
