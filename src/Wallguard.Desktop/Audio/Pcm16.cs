using System;

namespace Wallguard.Desktop.Audio;

/// <summary>Samples as the 16-bit little-endian PCM the device takes.</summary>
internal static class Pcm16
{
    /// <summary>Writes <paramref name="samples"/> (-1 … 1) into <paramref name="bytes"/>, two bytes each.</summary>
    public static void Write(ReadOnlySpan<float> samples, byte[] bytes)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            short value = (short)Math.Clamp((int)MathF.Round(samples[i] * 32767f), -32768, 32767);
            bytes[2 * i] = (byte)value;
            bytes[(2 * i) + 1] = (byte)(value >> 8);
        }
    }
}
