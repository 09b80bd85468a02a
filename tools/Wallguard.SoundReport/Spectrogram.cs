/*
 * Turns mono samples into an RGB buffer that PngFile saves. Write picks a hop so that both halves
 * of the picture share the same columns, lets DrawWave fill the top rows, then runs one windowed
 * FFT per column through Spectrum.Transform and has Paint colour the rows beneath.
 */
namespace Wallguard.SoundReport;

/// <summary>
/// A picture of a sound: its waveform's envelope on top, and below it the spectrogram (time to the right,
/// frequency upward on a log scale from 40 Hz to 20 kHz, louder brighter over 70 dB), for checking a
/// recipe's shape by eye.
/// </summary>
public static class Spectrogram
{
    /// <summary>About this many columns, whatever the sound's length.</summary>
    private const int Columns = 600;
    private const int Window = 1024;
    private const int Rows = 160;
    private const int WaveRows = 48;

    public static void Write(string path, ReadOnlySpan<float> samples, int sampleRate)
    {
        // The limits win over the column count: 48000 samples give a hop of 80 and 600 columns,
        // 1000 give a hop of 8 and 125 columns, and 480000 give a hop of 512 and 938 columns. An
        // empty sound still gets one column.
        int hop = Math.Clamp(samples.Length / Columns, 8, 512);
        int columns = Math.Max(1, (samples.Length + hop - 1) / hop);
        int height = WaveRows + Rows;
        var rgb = new byte[columns * height * 3];
        DrawWave(samples, columns, hop, rgb);
        var re = new double[Window];
        var im = new double[Window];
        for (int c = 0; c < columns; c++)
        {
            // The frame is centred on the column's first sample, so column 0 starts at -512;
            // positions outside the sound read as zero.
            int start = (c * hop) - (Window / 2);
            for (int i = 0; i < Window; i++)
            {
                int at = start + i;
                double window = 0.5 - (0.5 * Math.Cos(2.0 * Math.PI * i / (Window - 1)));
                re[i] = at >= 0 && at < samples.Length ? samples[at] * window : 0.0;
                // Transform leaves its result in both arrays, so the imaginary part must be
                // cleared for each column.
                im[i] = 0.0;
            }

            Spectrum.Transform(re, im);
            for (int r = 0; r < Rows; r++)
            {
                double hz = 40.0 * Math.Pow(20000.0 / 40.0, r / (double)(Rows - 1));
                // Bin 0, the DC offset, is kept out. At 48000 Hz the lowest row's 40 Hz is bin
                // 0.85, rounded to 1, and neighbouring low rows share a bin.
                int bin = Math.Clamp((int)Math.Round(hz * Window / sampleRate), 1, (Window / 2) - 1);
                // A full-scale sine under this window peaks near Window / 4, so it comes out at
                // about 0 dB.
                double magnitude = Math.Sqrt((re[bin] * re[bin]) + (im[bin] * im[bin])) / (Window / 4.0);
                // The small addend keeps silence finite, at -180 dB, which the next step clamps to
                // level 0.
                double db = 20.0 * Math.Log10(magnitude + 1e-9);
                double level = Math.Clamp((db + 70.0) / 70.0, 0.0, 1.0);
                int y = WaveRows + (Rows - 1 - r);
                Paint(rgb, columns, c, y, level);
            }
        }

        PngFile.Write(path, columns, height, rgb);
    }

    private static void DrawWave(ReadOnlySpan<float> samples, int columns, int hop, byte[] rgb)
    {
        for (int c = 0; c < columns; c++)
        {
            float peak = 0f;
            for (int i = c * hop; i < Math.Min(samples.Length, (c + 1) * hop); i++)
            {
                peak = MathF.Max(peak, MathF.Abs(samples[i]));
            }

            // A peak of 1 reaches 23 rows either side of row 24; silence still draws that middle
            // row.
            int half = (int)(peak * ((WaveRows / 2) - 1));
            for (int y = (WaveRows / 2) - half; y <= (WaveRows / 2) + half; y++)
            {
                int at = ((y * columns) + c) * 3;
                rgb[at] = 120;
                rgb[at + 1] = 220;
                rgb[at + 2] = 255;
            }
        }
    }

    /// <summary>Dark blue through magenta and orange to pale yellow.</summary>
    private static void Paint(byte[] rgb, int columns, int x, int y, double level)
    {
        // Level 0 gives (0, 0, 63) and level 1 gives (255, 255, 89), as blue falls back above 0.6.
        int at = ((y * columns) + x) * 3;
        rgb[at] = (byte)(255 * Math.Clamp(level * 1.6, 0.0, 1.0));
        rgb[at + 1] = (byte)(255 * Math.Clamp((level - 0.45) * 1.9, 0.0, 1.0));
        rgb[at + 2] = (byte)(255 * Math.Clamp(0.25 + (level * 0.9) - (Math.Max(0.0, level - 0.6) * 2.0), 0.0, 1.0));
    }
}
