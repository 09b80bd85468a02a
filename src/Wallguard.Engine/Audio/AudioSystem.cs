using System;
using Wallguard.Engine.Platform;

namespace Wallguard.Engine.Audio;

/// <summary>
/// The world's sound: plays the bank's sounds as voices (at most <see cref="VoiceCount"/>), keeps each sound
/// within its limit (the oldest voice gives way, repeats too close together are dropped), spreads the pitch and
/// level of repeats a little, holds the three buses' volumes and the mute, pauses effects while game time
/// stands still, streams the music, and keeps the whole mix under its ceiling. The backend does the playing;
/// all of it happens in <see cref="Step"/> once per frame, so a frame's plays reach the device together.
/// Nothing here allocates once the bank is attached.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Voices at once, every bus together.</summary>
    public const int VoiceCount = 40;

    /// <summary>How long a voice that is cut short (stolen, stopped, paused) takes to fade, so it ends without a click.</summary>
    public const float CutFadeSeconds = 0.03f;

    /// <summary>A looped voice fades in over this long: its first sample is mid-waveform, not silence.</summary>
    public const float LoopFadeSeconds = 0.08f;

    /// <summary>Seconds of clip ahead that the headroom bound looks at: a frame and what the device holds queued.</summary>
    private const float HeadroomLookAhead = 0.06f;

    private readonly Voice[] voices = new Voice[VoiceCount];
    private readonly float[] busVolumes = { 1f, 1f, 1f };
    private readonly HeadroomGovernor governor = new();
    private double[] lastStart = Array.Empty<double>();
    private int[] lastVariant = Array.Empty<int>();
    private AudioRandom random = new(0x5EEDu);
    private int nextSerial = 1;
    private double clock;
    private float masterGain = 1f;
    private string? missingReported;

    public AudioSystem(IAudioBackend backend)
    {
        Backend = backend;
        Music = new MusicPlayer(this);
        for (int i = 0; i < voices.Length; i++)
        {
            voices[i] = new Voice(i);
        }
    }

    public IAudioBackend Backend { get; private set; }

    public MusicPlayer Music { get; }

    public SoundBank? Bank { get; private set; }

    /// <summary>Everything silent, the voices running on (a looped hum is heard again when the mute is lifted).</summary>
    public bool Muted { get; set; }

    /// <summary>A share of every bus's volume, 0 … 1: 1 normally, lower while the game's window is in the background.</summary>
    public float MasterGain
    {
        get => masterGain;
        set => masterGain = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Seconds of real time stepped.</summary>
    public double Clock => clock;

    /// <summary>Effects are held: game time stands still.</summary>
    public bool EffectsPaused { get; private set; }

    /// <summary>The gain the headroom control applies to every effect and interface voice now (1 when the mix has room).</summary>
    public float HeadroomGain => governor.Gain;

    /// <summary>Voices playing or fading out.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < voices.Length; i++)
            {
                if (voices[i].Active)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Plays from <paramref name="bank"/> from now on.</summary>
    public void Attach(SoundBank bank)
    {
        StopAll();
        Bank = bank;
        lastStart = new double[bank.LimitCount];
        Array.Fill(lastStart, double.NegativeInfinity);
        lastVariant = new int[bank.Count];
        Array.Fill(lastVariant, -1);
        Backend.Prepare(bank);
    }

    /// <summary>Hands the voices to another backend (the desktop's device replaces the headless one).</summary>
    public void UseBackend(IAudioBackend backend)
    {
        StopAll();
        Backend = backend;
        if (Bank != null)
        {
            backend.Prepare(Bank);
        }
    }

    public float GetVolume(AudioBus bus) => busVolumes[(int)bus];

    public void SetVolume(AudioBus bus, float volume) => busVolumes[(int)bus] = Math.Clamp(volume, 0f, 1f);

    /// <summary>The bus's gain as heard: its volume times the master gain, or 0 while muted.</summary>
    public float BusGain(AudioBus bus) => Muted ? 0f : busVolumes[(int)bus] * masterGain;

    /// <summary>Plays the sound named <paramref name="name"/>; see <see cref="Play(SoundDefinition, float, float, float)"/>.</summary>
    public VoiceHandle Play(string name, float volume = 1f, float pitch = 1f, float pan = 0f)
    {
        var sound = Bank?.Find(name);
        if (sound == null)
        {
            if (missingReported != name)
            {
                missingReported = name;
                Log.Warning("no sound named " + name + " in the bank");
            }

            return VoiceHandle.None;
        }

        return Play(sound, volume, pitch, pan);
    }

    /// <summary>
    /// Starts a voice of <paramref name="sound"/> (it is heard from the end of this frame). Refused, returning
    /// <see cref="VoiceHandle.None"/>, when the sound started less than its interval ago or is an effect while
    /// game time stands still. At its limit the oldest voice of the limit fades out to make room.
    /// </summary>
    /// <param name="volume">Linear gain on top of the sound's own level.</param>
    /// <param name="pitch">Playback speed: 2 is an octave up.</param>
    /// <param name="pan">-1 left … 1 right.</param>
    public VoiceHandle Play(SoundDefinition sound, float volume = 1f, float pitch = 1f, float pan = 0f)
    {
        if (Bank == null || sound.Id < 0 || (sound.Bus == AudioBus.Effects && EffectsPaused))
        {
            return VoiceHandle.None;
        }

        var limit = sound.Limit!;
        if (clock - lastStart[limit.Id] < limit.MinInterval)
        {
            return VoiceHandle.None;
        }

        MakeRoomIn(limit);
        var voice = FreeVoice();
        lastStart[limit.Id] = clock;
        int variant = PickVariant(sound);
        float level = sound.Volume * volume * Decibels(random.NextSigned() * sound.VolumeVariation);
        float speed = pitch * Semitones(random.NextSigned() * sound.PitchVariation);

        voice.Serial = nextSerial++;
        voice.Active = true;
        voice.Started = false;
        voice.Sound = sound;
        voice.Variant = variant;
        voice.Level = level;
        voice.Pitch = speed;
        voice.Pan = Math.Clamp(pan, -1f, 1f);
        voice.StartClock = clock;
        voice.Elapsed = 0.0;
        voice.Duration = sound.Length(variant) / speed;
        voice.Fade = sound.Loop ? 0f : 1f;
        voice.FadeTo(1f, LoopFadeSeconds);
        voice.Stopping = false;
        voice.Pausing = false;
        voice.BackendPaused = false;
        voice.AppliedGain = -1f;
        return new VoiceHandle(voice.Slot, voice.Serial);
    }

    /// <summary>Fades a voice out and ends it (a looped sound is ended only this way).</summary>
    public void Stop(VoiceHandle handle, float fadeSeconds = CutFadeSeconds)
    {
        if (Find(handle) is { } voice)
        {
            Release(voice, fadeSeconds);
        }
    }

    /// <summary>Whether the voice is still heard (not ended, not fading out).</summary>
    public bool IsPlaying(VoiceHandle handle) => Find(handle) is { Stopping: false };

    /// <summary>Voices of <paramref name="sound"/> that count toward its limit now.</summary>
    public int VoicesOf(SoundDefinition sound)
    {
        int count = 0;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].Counts && voices[i].Sound == sound)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Ends every voice at once (a new world, another backend).</summary>
    public void StopAll()
    {
        for (int i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (voice.Active && voice.Started)
            {
                Backend.StopVoice(voice.Slot);
            }

            voice.Active = false;
        }

        governor.Reset();
    }

    /// <summary>
    /// One frame of <paramref name="seconds"/> real time, with game time running at <paramref name="timeScale"/>:
    /// voices advance, fade and end; effects pause or resume with game time; the headroom is measured; the
    /// backend gets this frame's starts and gain changes, then streams and mixes.
    /// </summary>
    public void Step(float seconds, float timeScale)
    {
        clock += seconds;
        bool pause = timeScale <= 0f;
        if (pause != EffectsPaused)
        {
            EffectsPaused = pause;
            HoldEffects(pause);
        }

        Advance(seconds);
        governor.Update(VoicesBound(), Music.RecentPeak, seconds);
        Apply();
        Backend.EndFrame(this, seconds);
    }

    private static float Decibels(float db) => MathF.Pow(10f, db / 20f);

    private static float Semitones(float semitones) => MathF.Pow(2f, semitones / 12f);

    private Voice? Find(VoiceHandle handle)
    {
        if (!handle.IsValid)
        {
            return null;
        }

        var voice = voices[handle.Slot];
        return voice.Active && voice.Serial == handle.Serial ? voice : null;
    }

    private int PickVariant(SoundDefinition sound)
    {
        int count = sound.Variants.Count;
        if (count == 1)
        {
            return 0;
        }

        // Any variant but the last one played.
        int last = lastVariant[sound.Id];
        int variant = random.Next(last < 0 ? count : count - 1);
        if (last >= 0 && variant >= last)
        {
            variant++;
        }

        lastVariant[sound.Id] = variant;
        return variant;
    }

    /// <summary>At the limit's cap the oldest of its voices fades out.</summary>
    private void MakeRoomIn(SoundLimit limit)
    {
        int count = 0;
        Voice? oldest = null;
        for (int i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (voice.Counts && voice.Sound.Limit == limit)
            {
                count++;
                if (oldest == null || voice.StartClock < oldest.StartClock)
                {
                    oldest = voice;
                }
            }
        }

        if (count >= limit.MaxVoices && oldest != null)
        {
            Release(oldest, CutFadeSeconds);
        }
    }

    /// <summary>A free slot, or the oldest one-shot's (ended at once: every slot is busy).</summary>
    private Voice FreeVoice()
    {
        Voice? oldest = null;
        for (int i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (!voice.Active)
            {
                return voice;
            }

            if (!voice.Loop && (oldest == null || voice.StartClock < oldest.StartClock))
            {
                oldest = voice;
            }
        }

        oldest ??= voices[0];
        if (oldest.Started)
        {
            Backend.StopVoice(oldest.Slot);
        }

        oldest.Active = false;
        return oldest;
    }

    private static void Release(Voice voice, float fadeSeconds)
    {
        voice.Stopping = true;
        voice.FadeTo(0f, fadeSeconds);
    }

    private void HoldEffects(bool pause)
    {
        for (int i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (!voice.Active || voice.Bus != AudioBus.Effects || voice.Stopping)
            {
                continue;
            }

            voice.Pausing = pause;
            if (pause)
            {
                voice.FadeTo(0f, CutFadeSeconds);
                continue;
            }

            if (voice.BackendPaused)
            {
                Backend.ResumeVoice(voice.Slot);
                voice.BackendPaused = false;
            }

            voice.FadeTo(1f, CutFadeSeconds);
        }
    }

    private void Advance(float seconds)
    {
        for (int i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (!voice.Active || !voice.Started)
            {
                continue;
            }

            if (!voice.BackendPaused)
            {
                voice.Elapsed += seconds;
            }

            // A fade that has reached silence ends or pauses the voice only once the backend has ramped down to it.
            bool silent = voice.Fade <= 0f && voice.AppliedGain <= 0f;
            voice.Fade = Ramp.Advance(voice.Fade, voice.FadeTarget, voice.FadeRate, seconds);
            bool ended = !voice.Loop && voice.Elapsed >= voice.Duration;
            if (ended || (voice.Stopping && silent))
            {
                Backend.StopVoice(voice.Slot);
                voice.Active = false;
            }
            else if (voice.Pausing && silent && !voice.BackendPaused)
            {
                Backend.PauseVoice(voice.Slot);
                voice.BackendPaused = true;
            }
        }
    }

    /// <summary>The loudest the effect and interface voices can add up to over the next moments, at full gain.</summary>
    private float VoicesBound()
    {
        float bound = 0f;
        for (int i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (!voice.Active || voice.BackendPaused)
            {
                continue;
            }

            var clip = voice.Sound.Clip(voice.Variant);
            if (clip == null)
            {
                continue;
            }

            double rate = voice.Pitch * AudioFormat.SampleRate;
            float peak = clip.PeakAhead(voice.Elapsed * rate, HeadroomLookAhead * rate, voice.Loop);
            bound += peak * voice.Level * voice.Fade * BusGain(voice.Bus) * PanLaw.Loudest(voice.Pan);
        }

        return bound;
    }

    private void Apply()
    {
        float headroom = governor.Gain;
        for (int i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (!voice.Active)
            {
                continue;
            }

            float requested = voice.Level * BusGain(voice.Bus);
            float gain = requested * voice.Fade * headroom;
            if (!voice.Started)
            {
                voice.Started = true;
                voice.AppliedGain = gain;
                Backend.StartVoice(voice.Slot, new VoiceStart(voice.Sound, voice.Variant, gain, requested, voice.Pitch, voice.Pan));
            }
            else if (MathF.Abs(gain - voice.AppliedGain) > 0.0005f)
            {
                voice.AppliedGain = gain;
                Backend.SetVoiceGain(voice.Slot, gain);
            }
        }
    }
}
