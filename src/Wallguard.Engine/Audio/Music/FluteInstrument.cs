/*
 * Plays held flute notes from three sines and a band of noise, all under one envelope. Begin
 * restarts the sines, the filter, the envelope and the frame count, while the noise source runs on
 * from note to note. Render works out the vibrato first, since the pitch of all three sines
 * depends on it, and reports the voice finished once the released envelope is silent.
 */
using System;
using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Engine.Audio.Music;

/// <summary>A wooden flute: a near-sine with a touch of its octave and twelfth, a breath of noise at the mouth, a vibrato that grows into long notes.</summary>
public sealed class FluteInstrument : Instrument
{
    /// <summary>
    /// Each voice made takes the next seed, so notes sounding together do not share the same breath
    /// noise.
    /// </summary>
    public FluteInstrument(int voices, int sampleRate, uint seed = 5)
        : base(voices, sampleRate, () => new Voice(sampleRate, seed++))
    {
    }

    private sealed class Voice : InstrumentVoice
    {
        private readonly int sampleRate;
        private Oscillator tone;
        private Oscillator octave;
        private Oscillator twelfth;
        private Oscillator vibrato;
        private NoiseSource noise;
        private StateVariableFilter breath;
        private Adsr envelope;
        private float frequency;
        private float gain;
        private int frames;

        public Voice(int sampleRate, uint seed)
        {
            this.sampleRate = sampleRate;
            noise = new NoiseSource(seed);
        }

        protected override void Begin(int note, float velocity)
        {
            frequency = Pitch.Hz(note);
            gain = 0.35f + (0.45f * velocity);
            tone = default;
            octave = new Oscillator(0.25);
            twelfth = default;
            vibrato = default;
            breath = default;
            // Tuned once per note, an octave above it; the vibrato does not move the breath.
            breath.Tune(frequency * 2f, 1.5f, sampleRate);
            envelope = new Adsr(0.045f, 0.25f, 0.82f, 0.16f, sampleRate);
            envelope.NoteOn();
            // The vibrato's delay is timed from this count, so without the reset a reused voice
            // would start its note already wavering.
            frames = 0;
        }

        protected override void Release() => envelope.NoteOff();

        protected override bool Render(Span<float> mono)
        {
            for (int i = 0; i < mono.Length; i++)
            {
                // The vibrato comes in after a quarter of a second and reaches its depth over the next half.
                float depth = Math.Clamp(((frames / (float)sampleRate) - 0.25f) * 2f, 0f, 1f) * 0.004f;
                // At the full depth of 0.004 a 440 Hz note swings by 1.76 Hz either way. The
                // oscillator turns from the first sample, even while the depth is still 0.
                float wobble = 1f + (depth * vibrato.Next(Waveform.Sine, 5.2f, sampleRate));
                float hz = frequency * wobble;
                float level = envelope.Next();
                float value = tone.Next(Waveform.Sine, hz, sampleRate)
                    + (0.12f * octave.Next(Waveform.Sine, hz * 2f, sampleRate))
                    + (0.05f * twelfth.Next(Waveform.Sine, hz * 3f, sampleRate))
                    + (0.08f * breath.Process(noise.Next(NoiseColor.White), FilterMode.BandPass));
                mono[i] += value * level * gain;
                frames++;
            }

            return envelope.IsActive;
        }
    }
}
