/*
 * Turns each note into a slowly swelling pad tone. The constructor gives the base class a factory,
 * so every voice owns its oscillators, filter and envelope. Begin must run before Render, because
 * it sets the pitch, gain, filter tuning and envelope that Render reads for each sample.
 */
using System;
using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Engine.Audio.Music;

/// <summary>A soft string or choir pad: two detuned saws through a gentle low-pass, slow to swell and slow to fade.</summary>
public sealed class PadInstrument : Instrument
{
    public PadInstrument(int voices, int sampleRate, float cutoff = 1400f, float attack = 0.5f, float release = 1.2f)
        : base(voices, sampleRate, () => new Voice(sampleRate, cutoff, attack, release))
    {
    }

    private sealed class Voice : InstrumentVoice
    {
        /// <summary>
        /// Render indexes this by oscillator, so both arrays need equal lengths. At 440 Hz the saws
        /// run near 438.5 and 441.5 Hz, beating about three times a second.
        /// </summary>
        private static readonly float[] Detunes = { 0.9965f, 1.0035f };
        private readonly Oscillator[] oscillators = new Oscillator[2];
        private readonly int sampleRate;
        private readonly float cutoff;
        private readonly float attack;
        private readonly float release;
        private StateVariableFilter filter;
        private Adsr envelope;
        private float frequency;
        private float gain;

        public Voice(int sampleRate, float cutoff, float attack, float release)
        {
            this.sampleRate = sampleRate;
            this.cutoff = cutoff;
            this.attack = attack;
            this.release = release;
        }

        protected override void Begin(int note, float velocity)
        {
            frequency = Pitch.Hz(note);
            gain = velocity * 0.6f;
            for (int i = 0; i < oscillators.Length; i++)
            {
                oscillators[i] = new Oscillator(i * 0.31);
            }

            // Higher notes open the filter a little, as a bowed string brightens up the neck.
            filter = default;
            // Resetting first drops the previous note's filter state. With the default cutoff, 440
            // Hz gives 1400 * 1.25 = 1750 Hz; the cap holds very high notes at 6000.
            filter.Tune(MathF.Min(cutoff * (0.7f + (frequency / 800f)), 6000f), 0.8f, sampleRate);
            envelope = new Adsr(attack, 0.8f, 0.8f, release, sampleRate);
            envelope.NoteOn();
        }

        protected override void Release() => envelope.NoteOff();

        protected override bool Render(Span<float> mono)
        {
            for (int i = 0; i < mono.Length; i++)
            {
                float value = 0f;
                for (int o = 0; o < oscillators.Length; o++)
                {
                    value += oscillators[o].Next(Waveform.Saw, frequency * Detunes[o], sampleRate);
                }

                // Adds to the buffer instead of overwriting it, so sound already there is kept.
                mono[i] += filter.Process(value, FilterMode.LowPass) * envelope.Next() * gain;
            }

            return envelope.IsActive;
        }
    }
}
