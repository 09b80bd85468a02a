/*
 * Decodes a recording in two steps that share no state. Read loads the whole file into memory,
 * walks its chunks to find the format and the sample bytes, and returns interleaved floats with
 * the channel count and rate. Mono takes those three values and cuts out a time range as one
 * channel, which the spectrogram option then draws.
 */
namespace Wallguard.SoundReport;

/// <summary>
/// Reads a WAV file as floats: 16-bit PCM or 32-bit float, plain or WAVE_FORMAT_EXTENSIBLE (what OpenAL Soft's
/// wave writer makes); a recording cut off before its sizes were written is read to the end of the file.
/// </summary>
public static class WavReader
{
    private const int PcmFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    public static (float[] Samples, int Channels, int SampleRate) Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 12 || System.Text.Encoding.ASCII.GetString(data, 0, 4) != "RIFF" || System.Text.Encoding.ASCII.GetString(data, 8, 4) != "WAVE")
        {
            throw new InvalidDataException(path + " is not a RIFF/WAVE file");
        }

        int position = 12;
        int format = 0, channels = 0, rate = 0, bits = 0, bodyStart = -1, bodySize = 0;
        while (position + 8 <= data.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(data, position, 4);
            long size = BitConverter.ToUInt32(data, position + 4);
            int start = position + 8;
            // A size of zero or one running past the end means the header was never completed, so
            // the samples are taken to be everything left in the file.
            if (id == "data" && (size == 0 || start + size > data.Length))
            {
                size = data.Length - start;
            }

            if (id == "fmt ")
            {
                format = BitConverter.ToUInt16(data, start);
                channels = BitConverter.ToUInt16(data, start + 2);
                rate = BitConverter.ToInt32(data, start + 4);
                bits = BitConverter.ToUInt16(data, start + 14);
                // The extensible tag only says that the real one is in the sub-format field, whose
                // first two bytes sit at offset 24; hence the chunk must hold at least 26 bytes.
                if (format == ExtensibleFormat && size >= 26)
                {
                    format = BitConverter.ToUInt16(data, start + 24);
                }
            }
            else if (id == "data")
            {
                bodyStart = start;
                bodySize = (int)size;
            }

            // Chunks are padded to an even length and the size leaves the pad byte out: a 5-byte
            // chunk moves on by 6.
            position = (int)(start + size + (size & 1));
        }

        if (bodyStart < 0 || channels == 0)
        {
            throw new InvalidDataException(path + " has no fmt or data chunk");
        }

        var body = data.AsSpan(bodyStart, bodySize);
        float[] samples;
        if (format == FloatFormat && bits == 32)
        {
            samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(body[..(bodySize / 4 * 4)]).ToArray();
        }
        else if (format == PcmFormat && bits == 16)
        {
            var pcm = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(body[..(bodySize / 2 * 2)]);
            samples = new float[pcm.Length];
            for (int i = 0; i < pcm.Length; i++)
            {
                // Maps -32768 to -1 and 32767 to just under 1.
                samples[i] = pcm[i] / 32768f;
            }
        }
        else
        {
            throw new InvalidDataException(path + ": unsupported sample format " + format + " with " + bits + " bits");
        }

        return (samples, channels, rate);
    }

    /// <summary>The channels averaged into one, from <paramref name="fromSeconds"/> for <paramref name="seconds"/> (all of it when 0).</summary>
    public static float[] Mono(float[] samples, int channels, int sampleRate, double fromSeconds, double seconds)
    {
        int frames = samples.Length / channels;
        // Both ends are clamped to the recording, so a start past its end gives an empty array. At
        // 48000 Hz, from 1 s for 0.5 s covers frames 48000 up to, not including, 72000.
        int first = Math.Clamp((int)(fromSeconds * sampleRate), 0, frames);
        int last = seconds > 0 ? Math.Clamp(first + (int)(seconds * sampleRate), first, frames) : frames;
        var mono = new float[last - first];
        for (int f = first; f < last; f++)
        {
            float sum = 0f;
            for (int c = 0; c < channels; c++)
            {
                sum += samples[(f * channels) + c];
            }

            mono[f - first] = sum / channels;
        }

        return mono;
    }
}
