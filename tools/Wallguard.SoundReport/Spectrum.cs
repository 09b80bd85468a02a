/*
 * Measures where a signal's energy lies in frequency. The constructor does all the transforms and
 * adds each frame's power into one array of bins, which the query methods then only read.
 * Transform keeps no state and is also called by Spectrogram with its own frame length.
 */
namespace Wallguard.SoundReport;

/// <summary>The averaged power spectrum of a signal (Hann-windowed FFT frames, half overlapped).</summary>
public sealed class Spectrum
{
    public const int FrameSize = 2048;

    /// <summary>
    /// Bins from 0 Hz to half the sample rate; for real input the upper half of the FFT only
    /// mirrors these. The frames are summed without dividing by their number, which cancels out in
    /// the ratios and comparisons made below.
    /// </summary>
    private readonly double[] power = new double[(FrameSize / 2) + 1];
    private readonly int sampleRate;

    public Spectrum(ReadOnlySpan<float> samples, int sampleRate)
    {
        this.sampleRate = sampleRate;
        var re = new double[FrameSize];
        var im = new double[FrameSize];
        // With 4096 samples the frames start at 0, 1024 and 2048. A short or empty signal still
        // gets one frame, padded with zeros.
        for (int start = 0; start < Math.Max(1, samples.Length - (FrameSize / 2)); start += FrameSize / 2)
        {
            for (int i = 0; i < FrameSize; i++)
            {
                int at = start + i;
                double window = 0.5 - (0.5 * Math.Cos(2.0 * Math.PI * i / (FrameSize - 1)));
                re[i] = at < samples.Length ? samples[at] * window : 0.0;
                im[i] = 0.0;
            }

            Transform(re, im);
            for (int k = 0; k < power.Length; k++)
            {
                power[k] += (re[k] * re[k]) + (im[k] * im[k]);
            }
        }
    }

    /// <summary>The power-weighted mean frequency: where the sound's brightness sits.</summary>
    public double Centroid()
    {
        double weighted = 0.0;
        double total = 0.0;
        // Starting at bin 1 keeps a DC offset from pulling the mean down; silence returns 0.
        for (int k = 1; k < power.Length; k++)
        {
            weighted += power[k] * BinHz(k);
            total += power[k];
        }

        return total <= 0.0 ? 0.0 : weighted / total;
    }

    /// <summary>The share of the power between two frequencies.</summary>
    public double Share(double fromHz, double toHz)
    {
        double part = 0.0;
        double total = 0.0;
        for (int k = 1; k < power.Length; k++)
        {
            total += power[k];
            double hz = BinHz(k);
            // The upper limit is excluded, so adjoining bands never count a bin twice.
            if (hz >= fromHz && hz < toHz)
            {
                part += power[k];
            }
        }

        return total <= 0.0 ? 0.0 : part / total;
    }

    /// <summary>The frequency of the strongest bin.</summary>
    public double PeakHz()
    {
        // On a tie the lower bin stays, so silence reports bin 1, not 0 Hz.
        int best = 1;
        for (int k = 2; k < power.Length; k++)
        {
            if (power[k] > power[best])
            {
                best = k;
            }
        }

        return BinHz(best);
    }

    private double BinHz(int k) => k * (double)sampleRate / FrameSize;

    /// <summary>An in-place radix-2 FFT (the length a power of two).</summary>
    public static void Transform(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            // j counts in bit-reversed order by carrying from the top bit down: for n = 8 it runs
            // 4, 2, 6, 1, 5, 3, 7. Swapping only when i < j keeps a pair from being swapped back.
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }

        // Each pass joins pairs of half-length transforms into one of this length, which relies on
        // the reordering above.
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2.0 * Math.PI / length;
            double wr = Math.Cos(angle);
            double wi = Math.Sin(angle);
            for (int i = 0; i < n; i += length)
            {
                double cr = 1.0;
                double ci = 0.0;
                for (int k = 0; k < length / 2; k++)
                {
                    int a = i + k;
                    int b = a + (length / 2);
                    double tr = (re[b] * cr) - (im[b] * ci);
                    double ti = (re[b] * ci) + (im[b] * cr);
                    // The b element is written first because it needs the old value at a.
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                    // Turns the factor by one angle step; ci still needs the old cr, hence the
                    // temporary.
                    double next = (cr * wr) - (ci * wi);
                    ci = (cr * wi) + (ci * wr);
                    cr = next;
                }
            }
        }
    }
}
