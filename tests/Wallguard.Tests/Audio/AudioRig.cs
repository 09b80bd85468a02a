using Wallguard.Engine.Audio;

namespace Wallguard.Tests.Audio;

/// <summary>An audio system on the headless backend with a small bank of test tones, stepped by 1/60 s frames.</summary>
internal sealed class AudioRig
{
    public const float Frame = 1f / 60f;

    public AudioRig(params SoundDefinition[] sounds)
    {
        Bank = new SoundBank();
        foreach (var sound in sounds)
        {
            Bank.Add(sound);
        }

        Bank.RenderAll();
        Backend = new HeadlessAudioBackend();
        System = new AudioSystem(Backend);
        System.Attach(Bank);
    }

    public SoundBank Bank { get; }

    public HeadlessAudioBackend Backend { get; }

    public AudioSystem System { get; }

    public float TimeScale { get; set; } = 1f;

    public static SoundDefinition Tone(string name, AudioBus bus = AudioBus.Effects, float length = 1f, float amplitude = 0.5f, int maxVoices = 4, float minInterval = 0f, bool loop = false)
    {
        return new SoundDefinition(name, bus, new ToneRecipe(length, amplitude)) { MaxVoices = maxVoices, MinInterval = minInterval, Loop = loop };
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            System.Step(Frame, TimeScale);
        }
    }

    /// <summary>Mixes <paramref name="seconds"/> more and returns those stereo samples.</summary>
    public float[] Capture(float seconds)
    {
        var buffer = new float[(int)(seconds * AudioFormat.SampleRate) * 2];
        Backend.CaptureInto(buffer);
        Step((int)MathF.Round(seconds / Frame));
        return buffer;
    }

    /// <summary>The largest magnitude over a stretch of a capture, in seconds from its start.</summary>
    public static float PeakBetween(float[] stereo, float from, float to)
    {
        int first = (int)(from * AudioFormat.SampleRate) * 2;
        int last = Math.Min(stereo.Length, (int)(to * AudioFormat.SampleRate) * 2);
        float peak = 0f;
        for (int i = first; i < last; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(stereo[i]));
        }

        return peak;
    }

    /// <summary>The root mean square over a stretch of a capture, both channels.</summary>
    public static float RmsBetween(float[] stereo, float from, float to)
    {
        int first = (int)(from * AudioFormat.SampleRate) * 2;
        int last = Math.Min(stereo.Length, (int)(to * AudioFormat.SampleRate) * 2);
        double squares = 0.0;
        for (int i = first; i < last; i++)
        {
            squares += stereo[i] * (double)stereo[i];
        }

        return (float)Math.Sqrt(squares / Math.Max(1, last - first));
    }
}
