using Wallguard.Engine.Audio;

namespace Wallguard.Bench.Scenarios;

/// <summary>The offline mix of a measured run: its peak, the loudness of the effects and the music apart, and how many voices started a second.</summary>
public sealed class SoundFigures
{
    public SoundFigures(MixMeter meter, double startsPerSecond)
    {
        PeakDbfs = meter.PeakDbfs;
        EffectsRmsDbfs = meter.EffectsRmsDbfs;
        MusicRmsDbfs = meter.MusicRmsDbfs;
        StartsPerSecond = startsPerSecond;
    }

    public double PeakDbfs { get; }

    public double EffectsRmsDbfs { get; }

    public double MusicRmsDbfs { get; }

    /// <summary>How far the effects stand above the music: they stay audible while this is well above 0.</summary>
    public double EffectsOverMusicDb => EffectsRmsDbfs - MusicRmsDbfs;

    public double StartsPerSecond { get; }
}
