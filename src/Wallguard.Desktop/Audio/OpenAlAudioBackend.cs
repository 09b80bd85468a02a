using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework.Audio;
using Wallguard.Engine.Audio;
using Wallguard.Engine.Platform;
using SoundBank = Wallguard.Engine.Audio.SoundBank;

namespace Wallguard.Desktop.Audio;

/// <summary>
/// Plays the game's voices on the sound device through MonoGame (OpenAL): each sound's variants become a
/// <see cref="SoundEffect"/> (<see cref="Upload"/>, on the worker that opened the device: OpenAL's context is
/// the process's), a voice is one of its <see cref="SoundEffectInstance"/>s (made on first need, reused
/// after), and the music streams through a <see cref="DynamicSoundEffectInstance"/> kept a few buffers ahead.
/// The voices and the music are driven from the main thread.
/// </summary>
public sealed class OpenAlAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames of one music buffer (about 43 ms).</summary>
    private const int MusicFrames = 2048;

    /// <summary>Music buffers kept queued: about 170 ms, enough to ride out a slow frame.</summary>
    private const int MusicQueue = 4;

    private readonly SoundEffectInstance?[] slots = new SoundEffectInstance?[AudioSystem.VoiceCount];
    private readonly float[] musicSamples = new float[MusicFrames * 2];
    private readonly byte[][] musicBytes = new byte[MusicQueue + 1][];
    private readonly DynamicSoundEffectInstance music;
    private SoundBank? uploaded;
    private SoundEffect[][]? effects;
    private List<SoundEffectInstance>[][]? instances;
    private int nextMusicBuffer;
    private bool musicStarted;

    private OpenAlAudioBackend()
    {
        music = new DynamicSoundEffectInstance(AudioFormat.SampleRate, AudioChannels.Stereo);
        for (int i = 0; i < musicBytes.Length; i++)
        {
            musicBytes[i] = new byte[MusicFrames * 4];
        }
    }

    public string Name => "OpenAL";

    /// <summary>
    /// Opens the sound device; none when the machine has none (or OpenAL is missing). <paramref name="outcome"/>
    /// is the one line to log either way. OpenAL's own complaints about a missing card are kept off the terminal.
    /// </summary>
    public static OpenAlAudioBackend? TryOpen(out string outcome)
    {
        try
        {
            using (NativeErrorOutput.Silenced())
            {
                // The first SoundEffect opens the device; a one-sample one costs nothing else.
                using var probe = new SoundEffect(new byte[2], AudioFormat.SampleRate, AudioChannels.Mono);
                outcome = "sound: playing on the OpenAL device";
                return new OpenAlAudioBackend();
            }
        }
        catch (Exception e) when (IsNoDevice(e))
        {
            outcome = "no audio device: the game plays silently (" + Innermost(e).GetType().Name + ")";
            return null;
        }
    }

    /// <summary>Each variant of the rendered <paramref name="bank"/> becomes a sound on the device (16-bit samples).</summary>
    public void Upload(SoundBank bank)
    {
        var sounds = new SoundEffect[bank.Count][];
        var pools = new List<SoundEffectInstance>[bank.Count][];
        for (int i = 0; i < bank.Count; i++)
        {
            var sound = bank[i];
            sounds[i] = new SoundEffect[sound.Variants.Count];
            pools[i] = new List<SoundEffectInstance>[sound.Variants.Count];
            for (int v = 0; v < sound.Variants.Count; v++)
            {
                var samples = sound.Clip(v)!.Samples;
                var pcm = new byte[samples.Length * 2];
                Pcm16.Write(samples, pcm);
                sounds[i][v] = new SoundEffect(pcm, AudioFormat.SampleRate, AudioChannels.Mono);
                pools[i][v] = new List<SoundEffectInstance>(2);
            }
        }

        instances = pools;
        effects = sounds;
        uploaded = bank;
    }

    public void Prepare(SoundBank soundBank)
    {
        if (soundBank != uploaded)
        {
            throw new InvalidOperationException("the device holds another bank's sounds");
        }
    }

    public void StartVoice(int slot, in VoiceStart start)
    {
        slots[slot] = null;
        var pool = PoolOf(start.Sound, start.Variant);
        if (pool == null)
        {
            return;
        }

        var instance = FreeInstance(pool, start.Sound, start.Variant);
        instance.IsLooped = start.Sound.Loop;
        instance.Volume = Math.Clamp(start.Gain, 0f, 1f);
        instance.Pitch = Math.Clamp(MathF.Log2(start.Pitch), -1f, 1f);
        instance.Pan = Math.Clamp(start.Pan, -1f, 1f);
        try
        {
            instance.Play();
            slots[slot] = instance;
        }
        catch (InstancePlayLimitException)
        {
            // The device is out of sources: this voice is not heard.
        }
    }

    public void SetVoiceGain(int slot, float gain)
    {
        if (slots[slot] is { } instance)
        {
            instance.Volume = Math.Clamp(gain, 0f, 1f);
        }
    }

    public void StopVoice(int slot)
    {
        slots[slot]?.Stop();
        slots[slot] = null;
    }

    public void PauseVoice(int slot) => slots[slot]?.Pause();

    public void ResumeVoice(int slot) => slots[slot]?.Resume();

    public void EndFrame(AudioSystem system, float seconds) => StreamMusic(system);

    public void Dispose()
    {
        music.Stop();
        music.Dispose();
        if (effects == null)
        {
            return;
        }

        for (int i = 0; i < effects.Length; i++)
        {
            for (int v = 0; v < effects[i].Length; v++)
            {
                foreach (var instance in instances![i][v])
                {
                    instance.Dispose();
                }

                effects[i][v].Dispose();
            }
        }
    }

    private static bool IsNoDevice(Exception e)
    {
        for (var inner = e; inner != null; inner = inner.InnerException)
        {
            if (inner is NoAudioHardwareException or DllNotFoundException or EntryPointNotFoundException)
            {
                return true;
            }
        }

        return e is TypeInitializationException or InvalidOperationException;
    }

    private static Exception Innermost(Exception e)
    {
        var innermost = e;
        while (innermost.InnerException != null)
        {
            innermost = innermost.InnerException;
        }

        return innermost;
    }

    private List<SoundEffectInstance>? PoolOf(SoundDefinition sound, int variant)
    {
        return instances != null && sound.Id < instances.Length ? instances[sound.Id][variant] : null;
    }

    /// <summary>A stopped instance of the variant, or a new one: a sound at its cap has one fading while the next starts.</summary>
    private SoundEffectInstance FreeInstance(List<SoundEffectInstance> pool, SoundDefinition sound, int variant)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            if (pool[i].State == SoundState.Stopped && !IsHeld(pool[i]))
            {
                return pool[i];
            }
        }

        var instance = effects![sound.Id][variant].CreateInstance();
        pool.Add(instance);
        return instance;
    }

    private bool IsHeld(SoundEffectInstance instance)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (ReferenceEquals(slots[i], instance))
            {
                return true;
            }
        }

        return false;
    }

    private void StreamMusic(AudioSystem system)
    {
        while (music.PendingBufferCount < MusicQueue)
        {
            system.Music.Render(musicSamples);
            var bytes = musicBytes[nextMusicBuffer];
            nextMusicBuffer = (nextMusicBuffer + 1) % musicBytes.Length;
            Pcm16.Write(musicSamples, bytes);
            music.SubmitBuffer(bytes);
        }

        if (!musicStarted)
        {
            music.Play();
            musicStarted = true;
        }
    }
}
