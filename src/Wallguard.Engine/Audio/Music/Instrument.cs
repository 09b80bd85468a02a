using System;

namespace Wallguard.Engine.Audio.Music;

/// <summary>
/// A polyphonic instrument of a score: a fixed set of voices made once (so playing allocates nothing), the
/// oldest taken over when a note comes and all are busy.
/// </summary>
public abstract class Instrument
{
    private readonly InstrumentVoice[] voices;
    private long serial;

    protected Instrument(int voiceCount, int sampleRate, Func<InstrumentVoice> makeVoice)
    {
        SampleRate = sampleRate;
        voices = new InstrumentVoice[Math.Max(1, voiceCount)];
        for (int i = 0; i < voices.Length; i++)
        {
            voices[i] = makeVoice();
        }
    }

    public int SampleRate { get; }

    public void NoteOn(int note, float velocity, int lengthFrames)
    {
        InstrumentVoice? chosen = null;
        for (int i = 0; i < voices.Length; i++)
        {
            if (!voices[i].IsActive)
            {
                chosen = voices[i];
                break;
            }

            if (chosen == null || voices[i].Serial < chosen.Serial)
            {
                chosen = voices[i];
            }
        }

        chosen!.Start(note, velocity, lengthFrames, ++serial);
    }

    /// <summary>Adds every sounding voice into <paramref name="mono"/>.</summary>
    public void RenderInto(Span<float> mono)
    {
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].IsActive)
            {
                voices[i].RenderInto(mono);
            }
        }
    }

    /// <summary>Every voice stops at once (the piece starts over).</summary>
    public void Silence()
    {
        for (int i = 0; i < voices.Length; i++)
        {
            voices[i].Silence();
        }
    }
}
