/*
 * Turns notes into bell tones that die away by themselves. Begin sets loudness and modulation
 * index from the velocity, and Render bends the carrier's phase with the modulator while both
 * values shrink at every sample. Release does nothing, so a voice stays busy until its loudness
 * runs out, not until the note's length is up.
 */
using System;
using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Engine.Audio.Music;

/// <summary>A glockenspiel: two-operator FM at a whole ratio, its brightness fading faster than its ring.</summary>
public sealed class BellInstrument : Instrument
{
    public BellInstrument(int voices, int sampleRate, float decay = 1.4f, float ratio = 3f)
        : base(voices, sampleRate, () => new Voice(sampleRate, decay, ratio))
    {
    }

    private sealed class Voice : InstrumentVoice
    {
        private readonly int sampleRate;
        private readonly float ratio;
        private readonly float fall;
        private readonly float brightnessFall;
        private Oscillator carrier;
        private Oscillator modulator;
        private float frequency;
        private float level;
        private float index;

        public Voice(int sampleRate, float decay, float ratio)
        {
            this.sampleRate = sampleRate;
            this.ratio = ratio;
            // e to the power -6.9 is about 0.001, so the level drops by 60 dB in decay seconds;
            // the index does so in 0.3 of that, 0.42 s for the default 1.4.
            fall = MathF.Exp(-6.9f / (decay * sampleRate));
            brightnessFall = MathF.Exp(-6.9f / (decay * 0.3f * sampleRate));
        }

        protected override void Begin(int note, float velocity)
        {
            frequency = Pitch.Hz(note);
            level = 0.5f * velocity;
            index = 1.8f * velocity;
            carrier = default;
            modulator = default;
        }

        protected override void Release()
        {
        }

        protected override bool Render(Span<float> mono)
        {
            for (int i = 0; i < mono.Length; i++)
            {
                // Dividing by Tau turns the index from radians into cycles of phase.
                float push = modulator.NextSine(frequency * ratio, sampleRate, 0f) * index / MathF.Tau;
                mono[i] += carrier.NextSine(frequency, sampleRate, push) * level;
                level *= fall;
                index *= brightnessFall;
            }

            // At full velocity the level starts at 0.5, a thousand times this limit, so the voice
            // ends after about decay seconds; softer notes end sooner.
            return level > 0.0005f;
        }
    }
}
