using System;
using System.Collections.Generic;
using Wallguard.Engine.Timing;

namespace Wallguard.Engine.Audio;

/// <summary>
/// The backend without a sound device: it records every voice it is asked to start (name, game time, bus,
/// gain) for tests, and with <see cref="Mixing"/> it mixes the voices and the music offline, frame by frame,
/// measuring the result and, when given a buffer, keeping it. The record is a ring of fixed size, so a long
/// run keeps its latest plays and never allocates.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private const int MixBlockFrames = 512;

    private readonly PlayRecord[] records;
    private readonly VoiceMixer mixer = new();
    private readonly float[] effects = new float[MixBlockFrames * 2];
    private readonly float[] music = new float[MixBlockFrames * 2];
    private readonly float[] mix = new float[MixBlockFrames * 2];
    private long recorded;
    private double framesOwed;
    private float[]? capture;
    private int captured;

    public HeadlessAudioBackend(int recordCapacity = 4096)
    {
        records = new PlayRecord[Math.Max(1, recordCapacity)];
    }

    public string Name => "headless";

    /// <summary>Mix every frame offline (the samples of the bank must be rendered for voices to be heard).</summary>
    public bool Mixing { get; set; }

    public MixMeter Meter { get; } = new();

    /// <summary>Voices started since the last <see cref="ClearPlays"/>, the ring's overwritten ones included.</summary>
    public long PlayCount => recorded;

    /// <summary>The plays still in the ring, oldest first.</summary>
    public IReadOnlyList<PlayRecord> Plays
    {
        get
        {
            long kept = Math.Min(recorded, records.Length);
            var list = new List<PlayRecord>((int)kept);
            for (long i = recorded - kept; i < recorded; i++)
            {
                list.Add(records[i % records.Length]);
            }

            return list;
        }
    }

    /// <summary>Stereo frames written into the capture buffer so far.</summary>
    public int CapturedFrames => captured / 2;

    public void ClearPlays() => recorded = 0;

    /// <summary>Keeps the mix from now on in <paramref name="stereo"/> (left, right interleaved) until it is full; mixing is switched on.</summary>
    public void CaptureInto(float[] stereo)
    {
        capture = stereo;
        captured = 0;
        Mixing = true;
    }

    public void Prepare(SoundBank bank)
    {
    }

    public void StartVoice(int slot, in VoiceStart start)
    {
        records[recorded % records.Length] = new PlayRecord(start.Sound.Name, start.Variant, Time.GameTime, start.Sound.Bus, start.RequestedGain, start.Pitch, start.Pan);
        recorded++;
        mixer.Start(slot, start.Sound.Clip(start.Variant), start);
    }

    public void SetVoiceGain(int slot, float gain) => mixer.SetGain(slot, gain);

    public void StopVoice(int slot) => mixer.Stop(slot);

    public void PauseVoice(int slot) => mixer.Pause(slot, true);

    public void ResumeVoice(int slot) => mixer.Pause(slot, false);

    public void EndFrame(AudioSystem system, float seconds)
    {
        if (!Mixing)
        {
            return;
        }

        framesOwed += seconds * (double)AudioFormat.SampleRate;
        int frames = (int)framesOwed;
        framesOwed -= frames;
        while (frames > 0)
        {
            int block = Math.Min(frames, MixBlockFrames);
            MixBlock(system, block * 2);
            frames -= block;
        }
    }

    private void MixBlock(AudioSystem system, int samples)
    {
        var fx = effects.AsSpan(0, samples);
        var mu = music.AsSpan(0, samples);
        var sum = mix.AsSpan(0, samples);
        fx.Clear();
        mixer.MixInto(fx);
        system.Music.Render(mu);
        for (int i = 0; i < samples; i++)
        {
            sum[i] = fx[i] + mu[i];
        }

        Meter.Add(fx, mu, sum);
        if (capture != null && captured < capture.Length)
        {
            int count = Math.Min(samples, capture.Length - captured);
            sum[..count].CopyTo(capture.AsSpan(captured));
            captured += count;
        }
    }
}
