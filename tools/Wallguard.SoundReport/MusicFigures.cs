/*
 * Renders a looping piece into memory and reports its levels and how smoothly it joins at the loop
 * point. Render's buffer goes to Line, which uses Left to hand one channel to Spectrum. Samples
 * are interleaved, left at even and right at odd indexes. The rendered time must run past the
 * loop's length, or the buffer holds no seam to measure.
 */
using System.Globalization;
using Wallguard.Engine.Audio;

namespace Wallguard.SoundReport;

/// <summary>A piece rendered once round its loop and on over the seam: its levels, and how it passes the seam.</summary>
public static class MusicFigures
{
    public static float[] Render(IMusicStream piece, float layer, double seconds)
    {
        // Starting from the top puts the seam at loopSeconds in the buffer, where Line looks for
        // it.
        piece.Restart();
        var stereo = new float[(int)(seconds * AudioFormat.SampleRate) * 2];
        const int block = 1024;
        for (int at = 0; at < stereo.Length; at += block * 2)
        {
            // Blocks are 1024 frames, or 2048 floats; the last one is cut to what remains.
            piece.Render(stereo.AsSpan(at, Math.Min(block * 2, stereo.Length - at)), layer);
        }

        return stereo;
    }

    /// <summary>The first <paramref name="frames"/> samples of the left channel.</summary>
    public static float[] Left(float[] stereo, int frames)
    {
        var left = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            left[i] = stereo[2 * i];
        }

        return left;
    }

    public static string Line(string name, float[] stereo, double loopSeconds)
    {
        double squares = 0.0;
        float peak = 0f;
        float largestStep = 0f;
        for (int i = 0; i < stereo.Length; i++)
        {
            squares += stereo[i] * (double)stereo[i];
            peak = MathF.Max(peak, MathF.Abs(stereo[i]));
            if (i >= 2)
            {
                // Two back is the previous sample of the same channel; one back would compare left
                // with right.
                largestStep = MathF.Max(largestStep, MathF.Abs(stereo[i] - stereo[i - 2]));
            }
        }

        // Truncating to whole frames before doubling keeps the index on a left sample.
        int seam = (int)(loopSeconds * AudioFormat.SampleRate) * 2;
        float seamStep = 0f;
        // Covers 128 frames on either side, clamped to the buffer. A seam step close to the
        // largest step anywhere suggests an audible click.
        for (int i = Math.Max(2, seam - 256); i < Math.Min(stereo.Length, seam + 256); i++)
        {
            seamStep = MathF.Max(seamStep, MathF.Abs(stereo[i] - stereo[i - 2]));
        }

        var spectrum = new Spectrum(Left(stereo, stereo.Length / 2), AudioFormat.SampleRate);
        return string.Format(CultureInfo.InvariantCulture, "{0,-14} loop {1,6:0.0} s  peak {2,6:0.0} dBFS  rms {3,6:0.0} dBFS  centroid {4,5:0} Hz  lows {5,3:0}%  seam step {6:0.0000} (largest anywhere {7:0.0000})",
            name, loopSeconds, MixMeter.ToDbfs(peak), MixMeter.ToDbfs(Math.Sqrt(squares / stereo.Length)), spectrum.Centroid(), spectrum.Share(0, 250) * 100, seamStep, largestStep);
    }
}
