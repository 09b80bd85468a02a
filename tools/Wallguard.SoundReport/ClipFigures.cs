/*
 * Measures a rendered clip and formats the result as one table row. The constructor does all the
 * work: one pass over the raw samples for level, offset and peak, a weighted copy for perceived
 * loudness, and a Spectrum of the raw samples for brightness. Afterwards the figures don't change,
 * and Line prints them under the columns named by Header.
 */
using System.Globalization;
using Wallguard.Engine.Audio;

namespace Wallguard.SoundReport;

/// <summary>What one rendered clip measures: length, levels, its onset, its brightness, and whether its ends are silent.</summary>
public sealed class ClipFigures
{
    public ClipFigures(ReadOnlySpan<float> samples, int sampleRate, float volume)
    {
        // The cast avoids whole-number division: 24000 samples at 48000 Hz are 0.5 s, not 0.
        Seconds = samples.Length / (double)sampleRate;
        double sum = 0.0;
        double squares = 0.0;
        int peakAt = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i];
            squares += samples[i] * (double)samples[i];
            // Peak starts at 0 and serves as the running maximum. The strict comparison keeps the
            // first of several equal peaks, so PeakMs gives the earliest.
            if (Math.Abs(samples[i]) > Peak)
            {
                Peak = Math.Abs(samples[i]);
                peakAt = i;
            }
        }

        // An empty clip reports 0 here, since dividing 0.0 by 0 would give NaN and spoil the row.
        Dc = samples.Length == 0 ? 0.0 : sum / samples.Length;
        Rms = samples.Length == 0 ? 0.0 : Math.Sqrt(squares / samples.Length);
        PeakMs = peakAt * 1000.0 / sampleRate;
        // A twentieth of the rate is 50 ms, or 2400 samples at 48000 Hz.
        LoudestWindowRms = LoudestWindow(Weighted(samples, sampleRate), sampleRate / 20);
        First = samples.Length == 0 ? 0.0 : Math.Abs(samples[0]);
        Last = samples.Length == 0 ? 0.0 : Math.Abs(samples[^1]);
        var spectrum = new Spectrum(samples, sampleRate);
        CentroidHz = spectrum.Centroid();
        PeakHz = spectrum.PeakHz();
        // The band from 250 to 2000 Hz is in neither share, so the two need not add up to 100%.
        LowShare = spectrum.Share(0, 250);
        HighShare = spectrum.Share(2000, sampleRate / 2.0);
        Volume = volume;
    }

    public double Seconds { get; }

    public double Peak { get; }

    public double Rms { get; }

    /// <summary>The RMS of the loudest 50 ms, weighted as the ear hears (lows count less, presence more): how loud it is heard.</summary>
    public double LoudestWindowRms { get; }

    public double PeakMs { get; }

    public double Dc { get; }

    public double First { get; }

    public double Last { get; }

    public double CentroidHz { get; }

    public double PeakHz { get; }

    public double LowShare { get; }

    public double HighShare { get; }

    /// <summary>The bank's volume for the sound: its loudness in play is the loudest window times this.</summary>
    public double Volume { get; }

    /// <summary>
    /// The column widths are repeated in Line; change both together.
    /// </summary>
    public static string Header => string.Format(CultureInfo.InvariantCulture, "{0,-22} {1,6} {2,7} {3,7} {4,8} {5,7} {6,7} {7,7} {8,5} {9,5} {10,8} {11,8}",
        "sound", "sec", "peakdB", "rmsdB", "loud@vol", "peakms", "centHz", "peakHz", "lo%", "hi%", "dc", "ends");

    /// <summary>
    /// The volume is applied before the conversion to decibels, so half volume lowers the loudness
    /// by about 6 dB. The last column shows the larger of the two end samples, so one loud end is
    /// enough to stand out.
    /// </summary>
    public string Line(string name) => string.Format(CultureInfo.InvariantCulture, "{0,-22} {1,6:0.000} {2,7:0.0} {3,7:0.0} {4,8:0.0} {5,7:0.0} {6,7:0} {7,7:0} {8,5:0} {9,5:0} {10,8:0.00000} {11,8:0.0000}",
        name, Seconds, MixMeter.ToDbfs(Peak), MixMeter.ToDbfs(Rms), MixMeter.ToDbfs(LoudestWindowRms * Volume), PeakMs, CentroidHz, PeakHz, LowShare * 100, HighShare * 100, Dc, Math.Max(First, Last));

    /// <summary>A rough K-weighting: a high-pass at 100 Hz and a +4 dB lift above 2 kHz.</summary>
    private static float[] Weighted(ReadOnlySpan<float> samples, int sampleRate)
    {
        // The filters carry state from sample to sample, so each clip starts with fresh ones and
        // its samples must pass through in order.
        var lowCut = default(Wallguard.Engine.Audio.Synthesis.StateVariableFilter);
        lowCut.Tune(100f, 0.5f, sampleRate);
        var presence = default(Wallguard.Engine.Audio.Synthesis.StateVariableFilter);
        presence.Tune(2000f, 0.707f, sampleRate);
        var weighted = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float x = lowCut.Process(samples[i], Wallguard.Engine.Audio.Synthesis.FilterMode.HighPass);
            // Adding 0.58 of the highs to the signal scales them by about 1.58, which is the +4
            // dB.
            weighted[i] = x + (0.58f * presence.Process(x, Wallguard.Engine.Audio.Synthesis.FilterMode.HighPass));
        }

        return weighted;
    }

    /// <summary>
    /// Keeps a running sum of squares instead of adding up each window anew: every step adds the
    /// newest sample and drops the oldest. For 1, 2, 3 and a window of 2 the sums are 5 and 13, and
    /// the result is the root of 13 / 2, about 2.55.
    /// </summary>
    private static double LoudestWindow(ReadOnlySpan<float> samples, int window)
    {
        if (samples.Length == 0)
        {
            return 0.0;
        }

        // A clip shorter than the window is measured over its own length, so it isn't made quieter
        // by silence that isn't there.
        window = Math.Min(window, samples.Length);
        double squares = 0.0;
        for (int i = 0; i < window; i++)
        {
            squares += samples[i] * (double)samples[i];
        }

        double best = squares;
        for (int i = window; i < samples.Length; i++)
        {
            squares += (samples[i] * (double)samples[i]) - (samples[i - window] * (double)samples[i - window]);
            best = Math.Max(best, squares);
        }

        return Math.Sqrt(Math.Max(0.0, best) / window);
    }
}
