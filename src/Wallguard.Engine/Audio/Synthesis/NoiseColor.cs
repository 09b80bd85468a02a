namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>The spectrum of a <see cref="NoiseSource"/>.</summary>
public enum NoiseColor
{
    /// <summary>Flat: hiss, sparks.</summary>
    White,

    /// <summary>-3 dB per octave: wind, rain, the body of a whoosh.</summary>
    Pink,

    /// <summary>-6 dB per octave: rumble, distant thunder.</summary>
    Brown,
}
