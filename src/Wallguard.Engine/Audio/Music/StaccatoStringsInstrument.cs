/*
 * Plays short strokes whose loudness and brightness both follow velocity. Each voice is built by
 * the factory handed to the base class and keeps its own state. Begin rebuilds that state for a
 * note, Render then adds samples to the buffer, and Release starts the envelope's short tail.
 */
using System;
using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Engine.Audio.Music;

/// <summary>Short bowed strokes for a driving ostinato: two saws through a low-pass, a quick bite and a short tail.</summary>
public sealed class StaccatoStringsInstrument : Instrument
{
    public StaccatoStringsInstrument(int voices, int sampleRate, float cutoff = 2200f)
        : base(voices, sampleRate, () => new Voice(sampleRate, cutoff))
    {
    }

    private sealed class Voice : InstrumentVoice
    {
        private readonly int sampleRate;
        private readonly float cutoff;
        /// <summary>
        /// Oscillators and filter are structs that change as they run, so these fields can't be
        /// readonly.
        /// </summary>
        private Oscillator first;
        private Oscillator second;
        private StateVariableFilter filter;
        private Adsr envelope;
        private float frequency;
        private float gain;

        public Voice(int sampleRate, float cutoff)
        {
            this.sampleRate = sampleRate;
            this.cutoff = cutoff;
        }

        protected override void Begin(int note, float velocity)
        {
            frequency = Pitch.Hz(note);
            // The 0.3 floor keeps soft notes audible: velocity 0.55 gives 0.575, and 1 gives 0.8.
            gain = 0.3f + (0.5f * velocity);
            first = default;
            second = new Oscillator(0.37);
            filter = default;
            // Velocity 0.8 leaves the cutoff as given; 1 raises 2200 to 2420.
            filter.Tune(cutoff * (0.6f + (0.5f * velocity)), 0.9f, sampleRate);
            envelope = new Adsr(0.006f, 0.14f, 0.35f, 0.09f, sampleRate);
            envelope.NoteOn();
        }

        protected override void Release() => envelope.NoteOff();

        protected override bool Render(Span<float> mono)
        {
            for (int i = 0; i < mono.Length; i++)
            {
                float value = first.Next(Waveform.Saw, frequency * 0.997f, sampleRate) + second.Next(Waveform.Saw, frequency * 1.003f, sampleRate);
                // Halving brings the two summed saws back to one saw's range before filtering.
                mono[i] += filter.Process(value * 0.5f, FilterMode.LowPass) * envelope.Next() * gain;
            }

            return envelope.IsActive;
        }
    }
}
