using System;

namespace Wallguard.Engine.Audio;

/// <summary>Measures an offline mix as it is made: its peak, and the loudness of the effects and of the music apart.</summary>
public sealed class MixMeter
{
    private double effectsSquares;
    private double musicSquares;

    /// <summary>Stereo frames measured.</summary>
    public long Frames { get; private set; }

    /// <summary>The largest sample magnitude of the mix, either channel.</summary>
    public float Peak { get; private set; }

    public double PeakDbfs => ToDbfs(Peak);

    /// <summary>Root mean square of the effect and interface voices alone, both channels.</summary>
    public double EffectsRms => Frames == 0 ? 0.0 : Math.Sqrt(effectsSquares / (2.0 * Frames));

    public double MusicRms => Frames == 0 ? 0.0 : Math.Sqrt(musicSquares / (2.0 * Frames));

    public double EffectsRmsDbfs => ToDbfs(EffectsRms);

    public double MusicRmsDbfs => ToDbfs(MusicRms);

    /// <summary>How far the effects stand above the music, in decibels.</summary>
    public double EffectsOverMusicDb => EffectsRmsDbfs - MusicRmsDbfs;

    public static double ToDbfs(double level) => level <= 1e-9 ? -180.0 : 20.0 * Math.Log10(level);

    public void Reset()
    {
        Frames = 0;
        Peak = 0f;
        effectsSquares = 0.0;
        musicSquares = 0.0;
    }

    /// <summary>Adds a block: its two parts and their sum, all stereo interleaved.</summary>
    public void Add(ReadOnlySpan<float> effects, ReadOnlySpan<float> music, ReadOnlySpan<float> mix)
    {
        double fx = 0.0;
        double mu = 0.0;
        float peak = Peak;
        for (int i = 0; i < mix.Length; i++)
        {
            fx += effects[i] * (double)effects[i];
            mu += music[i] * (double)music[i];
            peak = MathF.Max(peak, MathF.Abs(mix[i]));
        }

        effectsSquares += fx;
        musicSquares += mu;
        Peak = peak;
        Frames += mix.Length / 2;
    }
}
