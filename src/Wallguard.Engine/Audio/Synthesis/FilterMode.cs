namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>Which output of a <see cref="StateVariableFilter"/> is taken.</summary>
public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
