/*
 * Plays plucked notes that keep ringing until they are damped or time runs out. Each voice owns
 * one string, which Begin excites anew with noise, and Render filters its output and scales it by
 * velocity and damping. Release only sets the damping step; the fade itself happens in later
 * Render calls.
 */
using System;
using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Engine.Audio.Music;

/// <summary>A harp or lute: plucked strings (Karplus-Strong) that ring on past their note and are damped softly at the end.</summary>
public sealed class HarpInstrument : Instrument
{
    public HarpInstrument(int voices, int sampleRate, float decay = 2.2f, float brightness = 0.45f, uint seed = 1)
        : base(voices, sampleRate, () => new Voice(sampleRate, decay, brightness, seed++))
    {
    }

    private sealed class Voice : InstrumentVoice
    {
        private readonly int sampleRate;
        private readonly float decay;
        private readonly float brightness;
        private readonly PluckString pluckString;
        private NoiseSource noise;
        private OnePole body;
        private float gain;
        private float damping;
        private float dampingStep;
        private int frames;

        public Voice(int sampleRate, float decay, float brightness, uint seed)
        {
            this.sampleRate = sampleRate;
            this.decay = decay;
            this.brightness = brightness;
            pluckString = new PluckString(40f, sampleRate);
            noise = new NoiseSource(seed);
            body.Tune(5000f, sampleRate);
        }

        protected override void Begin(int note, float velocity)
        {
            // Harder plucks are brighter: the default 0.45 is scaled to 0.27 at velocity 0 and
            // used in full at 1. The noise goes by reference so that its state moves on and the
            // next pluck differs.
            pluckString.Pluck(Pitch.Hz(note), decay, brightness * (0.6f + (0.4f * velocity)), 1f, sampleRate, ref noise);
            gain = velocity;
            damping = 1f;
            dampingStep = 0f;
            frames = 0;
        }

        /// <summary>A hand on the string: it dies over half a second instead of ringing its full decay.</summary>
        protected override void Release() => dampingStep = 1f / (0.5f * sampleRate);

        protected override bool Render(Span<float> mono)
        {
            for (int i = 0; i < mono.Length; i++)
            {
                mono[i] += body.LowPass(pluckString.Next()) * gain * damping;
                // The step is 0 until Release, so a held note stays at full gain; after it the
                // gain falls in a straight line and stops at 0.
                damping = MathF.Max(0f, damping - dampingStep);
            }

            frames += mono.Length;
            // A string never released is still ended after 1.2 times its decay, 2.64 s by default,
            // which frees the voice during very long notes.
            return damping > 0f && frames < decay * sampleRate * 1.2f;
        }
    }
}
