/*
 * Gives a score bass notes whose tone dulls as they are held. Begin resets a voice for its note,
 * and Render mixes a sine and a low-passed saw of the same pitch under one envelope. The base
 * class may split a note over many Render calls, with Release between two of them, so progress
 * through the note is kept in fields.
 */
using System;
using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Engine.Audio.Music;

/// <summary>A round plucked bass: a sine for the weight and a filtered saw for the pluck, the filter closing as the note dies.</summary>
public sealed class BassInstrument : Instrument
{
    public BassInstrument(int voices, int sampleRate, float bite = 1f)
        : base(voices, sampleRate, () => new Voice(sampleRate, bite))
    {
    }

    private sealed class Voice : InstrumentVoice
    {
        private const int ControlFrames = 32;
        private readonly int sampleRate;
        private readonly float bite;
        private Oscillator sine;
        private Oscillator saw;
        private StateVariableFilter filter;
        private Adsr envelope;
        private float frequency;
        private float gain;
        private float pluck;
        private readonly float pluckDecay;
        private int frames;

        public Voice(int sampleRate, float bite)
        {
            this.sampleRate = sampleRate;
            this.bite = bite;
            // pluck falls to 1/e, about 37 %, every 0.09 seconds, however long the note is.
            pluckDecay = MathF.Exp(-1f / (0.09f * sampleRate));
        }

        protected override void Begin(int note, float velocity)
        {
            frequency = Pitch.Hz(note);
            gain = 0.45f + (0.45f * velocity);
            sine = default;
            saw = default;
            filter = default;
            pluck = 1f;
            envelope = new Adsr(0.004f, 0.4f, 0.55f, 0.07f, sampleRate);
            envelope.NoteOn();
            frames = 0;
        }

        protected override void Release() => envelope.NoteOff();

        protected override bool Render(Span<float> mono)
        {
            for (int i = 0; i < mono.Length; i++)
            {
                // The count runs on across Render calls, so the filter is retuned every 32 samples
                // whatever the block size, and a note's first sample tunes the filter Begin has
                // cleared. With a bite of 1 the cutoff slides from 9.5 times the note's frequency
                // toward 1.5 times.
                if (frames % ControlFrames == 0)
                {
                    filter.Tune(frequency * (1.5f + (8f * pluck * bite)), 1.1f, sampleRate);
                }

                pluck *= pluckDecay;
                float value = sine.Next(Waveform.Sine, frequency, sampleRate) + (0.45f * filter.Process(saw.Next(Waveform.Saw, frequency, sampleRate), FilterMode.LowPass));
                mono[i] += value * envelope.Next() * gain;
                frames++;
            }

            return envelope.IsActive;
        }
    }
}
