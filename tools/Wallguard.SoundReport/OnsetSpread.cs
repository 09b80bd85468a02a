using System.Globalization;
using Wallguard.Engine.Audio;

namespace Wallguard.SoundReport;

/// <summary>
/// How far apart a sound's variants are where the ear judges repeats, at their onset: the spectral centroid of
/// the first 40 ms from each variant's onset, its lowest and highest and the spread between them in semitones,
/// and the spread of the onsets' levels in dB. Zero spread is a sound that repeats identically (a click track).
/// </summary>
public static class OnsetSpread
{
    private const double OnsetSeconds = 0.04;
    private const float OnsetThreshold = 0.05f;

    public static string Header => string.Format(CultureInfo.InvariantCulture, "{0,-22} {1,4} {2,8} {3,8} {4,7} {5,7} {6,7}", "sound", "var", "centLo", "centHi", "semis", "leveldB", "onsetms");

    public static string Line(SoundDefinition sound)
    {
        double low = double.MaxValue, high = 0.0, quiet = double.MaxValue, loud = double.MinValue, earliest = double.MaxValue, latest = 0.0;
        for (int v = 0; v < sound.Variants.Count; v++)
        {
            var samples = sound.Clip(v)!.Samples;
            int onset = Math.Max(0, Array.FindIndex(samples, s => MathF.Abs(s) > OnsetThreshold));
            int length = Math.Min(samples.Length - onset, (int)(OnsetSeconds * AudioFormat.SampleRate));
            var window = samples.AsSpan(onset, length);
            double centroid = new Spectrum(window, AudioFormat.SampleRate).Centroid();
            double squares = 0.0;
            foreach (float s in window)
            {
                squares += s * (double)s;
            }

            double level = MixMeter.ToDbfs(Math.Sqrt(squares / Math.Max(1, length)));
            double onsetMs = onset * 1000.0 / AudioFormat.SampleRate;
            low = Math.Min(low, centroid);
            high = Math.Max(high, centroid);
            quiet = Math.Min(quiet, level);
            loud = Math.Max(loud, level);
            earliest = Math.Min(earliest, onsetMs);
            latest = Math.Max(latest, onsetMs);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0,-22} {1,4} {2,8:0} {3,8:0} {4,7:0.0} {5,7:0.0} {6,7}",
            sound.Name, sound.Variants.Count, low, high, 12.0 * Math.Log2(high / low), loud - quiet, earliest.ToString("0", CultureInfo.InvariantCulture) + "-" + latest.ToString("0", CultureInfo.InvariantCulture));
    }
}
