/*
 * Plays percussion, where the note number picks a sound instead of a pitch. Begin clears the voice
 * and passes one drum's settings to Set, directly or through SetNoise, which turns them into
 * levels and per-sample factors. Render then applies those factors to a swept sine and filtered
 * noise until both have faded. The length of a note has no effect, since Release does nothing.
 */
using System;
using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Engine.Audio.Music;

/// <summary>
/// Synthesized drums on the General MIDI numbers: <see cref="Kick"/>, <see cref="Snare"/>, the hats, the toms
/// (the low one a big taiko), a shaker and a crash. Each is a tone that falls in pitch and a band of noise,
/// both dying away at their own rate.
/// </summary>
public sealed class DrumKit : Instrument
{
    public const int Kick = 36;
    public const int Snare = 38;
    public const int ClosedHat = 42;
    public const int OpenHat = 46;
    public const int Taiko = 41;
    public const int Tom = 45;
    public const int Shaker = 70;
    /// <summary>
    /// Has no case of its own in Begin: the default branch plays it, and with it every number not
    /// listed there.
    /// </summary>
    public const int Crash = 49;

    /// <summary>
    /// The base constructor calls the factory once per voice, and the captured seed goes up each
    /// time, so by default the voices get 9, 10, 11 and so on, and their noise differs.
    /// </summary>
    public DrumKit(int voices, int sampleRate, uint seed = 9)
        : base(voices, sampleRate, () => new Voice(sampleRate, seed++))
    {
    }

    private sealed class Voice : InstrumentVoice
    {
        private readonly int sampleRate;
        /// <summary>
        /// Not reset by Begin: the noise runs on from hit to hit, so a repeated drum does not
        /// replay the same samples.
        /// </summary>
        private NoiseSource noise;
        private Oscillator tone;
        private StateVariableFilter filter;
        private FilterMode filterMode;
        private float toneLevel;
        private float toneFall;
        private float noiseLevel;
        private float noiseFall;
        private float startHz;
        private float endHz;
        private float sweepFall;
        private float sweep;
        private float attack;
        private float attackStep;

        public Voice(int sampleRate, uint seed)
        {
            this.sampleRate = sampleRate;
            noise = new NoiseSource(seed);
        }

        protected override void Begin(int note, float velocity)
        {
            tone = default;
            filter = default;
            sweep = 1f;
            attack = 0f;
            // The gain climbs from 0 to 1 in 1.5 ms, 72 samples at 48 kHz, because a drum starting
            // at full level would click.
            attackStep = 1f / (0.0015f * sampleRate);
            switch (note)
            {
                case Kick:
                    Set(velocity, toneGain: 1f, toneSeconds: 0.32f, from: 125f, to: 44f, sweepSeconds: 0.035f, noiseGain: 0.25f, noiseSeconds: 0.012f, FilterMode.LowPass, 3000f, 0.7f);
                    break;
                case Snare:
                    Set(velocity, toneGain: 0.5f, toneSeconds: 0.1f, from: 240f, to: 185f, sweepSeconds: 0.02f, noiseGain: 0.8f, noiseSeconds: 0.17f, FilterMode.BandPass, 1900f, 0.6f);
                    break;
                case ClosedHat:
                    SetNoise(velocity, noiseGain: 0.45f, noiseSeconds: 0.045f, FilterMode.HighPass, 7500f, 0.8f);
                    break;
                case OpenHat:
                    SetNoise(velocity, noiseGain: 0.4f, noiseSeconds: 0.3f, FilterMode.HighPass, 6500f, 0.8f);
                    break;
                case Taiko:
                    Set(velocity, toneGain: 1f, toneSeconds: 0.6f, from: 110f, to: 62f, sweepSeconds: 0.06f, noiseGain: 0.4f, noiseSeconds: 0.06f, FilterMode.LowPass, 900f, 0.7f);
                    break;
                case Tom:
                    Set(velocity, toneGain: 0.8f, toneSeconds: 0.35f, from: 190f, to: 130f, sweepSeconds: 0.05f, noiseGain: 0.3f, noiseSeconds: 0.05f, FilterMode.LowPass, 1500f, 0.7f);
                    break;
                case Shaker:
                    SetNoise(velocity, noiseGain: 0.35f, noiseSeconds: 0.07f, FilterMode.BandPass, 5200f, 1.4f);
                    // Replaces the common 1.5 ms rise with a softer one of 8 ms, so it has to come
                    // after the assignment above the switch.
                    attackStep = 1f / (0.008f * sampleRate);
                    break;
                default:
                    SetNoise(velocity, noiseGain: 0.35f, noiseSeconds: 1.6f, FilterMode.HighPass, 3800f, 0.7f);
                    break;
            }
        }

        protected override void Release()
        {
        }

        protected override bool Render(Span<float> mono)
        {
            for (int i = 0; i < mono.Length; i++)
            {
                attack = MathF.Min(1f, attack + attackStep);
                // sweep falls from 1 toward 0, taking the pitch from startHz to endHz. For the
                // kick it is about 0.37 after 0.035 s, which gives 44 + 81 * 0.37, or roughly 74
                // Hz.
                float hz = endHz + ((startHz - endHz) * sweep);
                sweep *= sweepFall;
                float value = (tone.Next(Waveform.Sine, hz, sampleRate) * toneLevel) + (filter.Process(noise.Next(NoiseColor.White), filterMode) * noiseLevel);
                mono[i] += value * attack;
                toneLevel *= toneFall;
                noiseLevel *= noiseFall;
            }

            // The levels are summed so that the voice lasts as long as its slower part; the attack
            // ramp is left out, or a drum could be dropped while still rising.
            return toneLevel + noiseLevel > 0.0005f;
        }

        /// <summary>A drum of noise alone (the hats, the shaker, the crash): its tone is silent.</summary>
        private void SetNoise(float velocity, float noiseGain, float noiseSeconds, FilterMode mode, float cutoff, float q)
        {
            // With a tone gain of 0 the tone level starts at 0 and stays there, so the pitch and
            // tone times given here are never heard.
            Set(velocity, toneGain: 0f, toneSeconds: 0.01f, from: 1f, to: 1f, sweepSeconds: 1f, noiseGain, noiseSeconds, mode, cutoff, q);
        }

        /// <summary>
        /// The times are measured in two ways: toneSeconds and noiseSeconds are how long a level
        /// takes to fall to a thousandth, sweepSeconds how long the sweep takes to fall to 1/e.
        /// Velocity scales the levels only, so a soft hit keeps the pitch and fall rates of a hard
        /// one.
        /// </summary>
        private void Set(float velocity, float toneGain, float toneSeconds, float from, float to, float sweepSeconds, float noiseGain, float noiseSeconds, FilterMode mode, float cutoff, float q)
        {
            toneLevel = toneGain * velocity;
            toneFall = MathF.Exp(-6.9f / (toneSeconds * sampleRate));
            startHz = from;
            endHz = to;
            sweepFall = MathF.Exp(-1f / (sweepSeconds * sampleRate));
            noiseLevel = noiseGain * velocity;
            noiseFall = MathF.Exp(-6.9f / (noiseSeconds * sampleRate));
            filterMode = mode;
            // Begin clears the filter before calling this; clearing it afterwards would wipe the
            // tuning, which is set once per hit.
            filter.Tune(cutoff, q, sampleRate);
        }
    }
}
