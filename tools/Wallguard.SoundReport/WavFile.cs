/*
 * Writes a 44-byte header followed by the samples converted from float; stereo input must already
 * be interleaved, since samples are written in the order given.
 */
namespace Wallguard.SoundReport;

/// <summary>Writes 16-bit PCM WAV files, to listen to what the report measured.</summary>
public static class WavFile
{
    public static void Write(string path, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        int dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes of WAVE, 24 of format chunk, 8 of data header,
        // then the data.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping before the cast makes 1.5 come out as 32767 instead of wrapping negative.
            writer.Write((short)Math.Clamp((int)MathF.Round(samples[i] * 32767f), -32768, 32767));
        }
    }
}
