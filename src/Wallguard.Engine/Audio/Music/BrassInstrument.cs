/*
 * Plays sustained brass notes whose tone opens and settles along with their loudness. Begin
 * restarts two envelopes, one for the volume and one for the filter cutoff, and Release must let
 * go of both. Render steps them together at every sample, but passes the cutoff to the filter only
 * once per control period.
 */
using System;
using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Engine.Audio.Music;

/// <summary>A horn section: two detuned saws through a low-pass that opens with each note's attack and settles ("bwah"), harder notes brighter.</summary>
public sealed class BrassInstrument : Instrument
{
    public BrassInstrument(int voices, int sampleRate, float brightness = 1f)
        : base(voices, sampleRate, () => new Voice(sampleRate, brightness))
    {
    }

    private sealed class Voice : InstrumentVoice
    {
        private const int ControlFrames = 32;
        private readonly int sampleRate;
        private readonly float brightness;
        private Oscillator first;
        private Oscillator second;
        private StateVariableFilter filter;
        private Adsr envelope;
        private Adsr filterEnvelope;
        private float frequency;
        private float gain;
        private float peakCutoff;
        private int frames;

        public Voice(int sampleRate, float brightness)
        {
            this.sampleRate = sampleRate;
            this.brightness = brightness;
        }

        protected override void Begin(int note, float velocity)
        {
            frequency = Pitch.Hz(note);
            gain = 0.3f + (0.5f * velocity);
            first = default;
            second = new Oscillator(0.5);
            filter = default;
            // With a brightness of 1 this runs from 1200 Hz at velocity 0 to 3600 Hz at velocity
            // 1.
            peakCutoff = (1200f + (2400f * velocity)) * brightness;
            envelope = new Adsr(0.035f, 0.3f, 0.78f, 0.18f, sampleRate);
            filterEnvelope = new Adsr(0.06f, 0.35f, 0.45f, 0.2f, sampleRate);
            envelope.NoteOn();
            filterEnvelope.NoteOn();
            frames = 0;
        }

        protected override void Release()
        {
            envelope.NoteOff();
            filterEnvelope.NoteOff();
        }

        protected override bool Render(Span<float> mono)
        {
            for (int i = 0; i < mono.Length; i++)
            {
                // Stepped at every sample although it is read only every 32nd, because its times
                // are counted in samples; stepped inside the condition, a 0.06 s attack would take
                // 32 times as long.
                float opening = filterEnvelope.Next();
                if (frames % ControlFrames == 0)
                {
                    // The note's own frequency is part of the cutoff, so high notes are not
                    // muffled. A 220 Hz note at full velocity peaks at 4070 Hz and settles toward
                    // 2090 Hz.
                    filter.Tune(frequency + 250f + (peakCutoff * opening), 0.9f, sampleRate);
                }

                // The saws lie 0.2 % below and above the note: at 440 Hz they are 1.76 Hz apart
                // and beat at that rate.
                float value = first.Next(Waveform.Saw, frequency * 0.998f, sampleRate) + second.Next(Waveform.Saw, frequency * 1.002f, sampleRate);
                mono[i] += filter.Process(value * 0.5f, FilterMode.LowPass) * envelope.Next() * gain;
                frames++;
            }

            // The volume envelope alone decides when the voice is free; the filter envelope has no
            // say.
            return envelope.IsActive;
        }
    }
}
