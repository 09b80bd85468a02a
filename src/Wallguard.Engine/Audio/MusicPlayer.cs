using System;

namespace Wallguard.Engine.Audio;

/// <summary>
/// Plays one piece of music at a time on the music bus, looping it for as long as it is wanted; a new piece
/// cross-fades with the old one (equal power, so the sum keeps its loudness). Stingers duck it for a while;
/// under busy play it sits a little lower (<see cref="BedTarget"/>). The backend pulls the samples with
/// <see cref="Render"/>; fades, the layer, the bed and the duck move with the samples rendered, so they are
/// exact to the block whatever the frame rate.
/// </summary>
public sealed class MusicPlayer
{
    /// <summary>Frames rendered under one gain ramp.</summary>
    public const int BlockFrames = 256;

    /// <summary>Layer change per second: the battle's extra layer comes in over about four seconds.</summary>
    private const float LayerSlew = 0.25f;

    /// <summary>Bus gain change per second: a volume slider moves the music without zipper noise.</summary>
    private const float VolumeSlew = 6f;

    private const float DuckDownSeconds = 0.08f;
    private const float DuckUpSeconds = 0.9f;

    /// <summary>The bed goes down quickly as play gets busy and comes back slowly, so it breathes rather than pumps.</summary>
    private const float BedDownSeconds = 0.3f;
    private const float BedUpSeconds = 1.5f;

    /// <summary>How fast the remembered peak forgets (per block): about a third of a second to fall by half.</summary>
    private const float PeakDecay = 0.985f;

    private readonly AudioSystem system;
    private readonly float[] scratch = new float[BlockFrames * 2];
    private MusicDeck current = new();
    private MusicDeck fading = new();
    private float layer;
    private float busGain = -1f;
    private float duck = 1f;
    private float duckTarget = 1f;
    private float duckHold;
    private float bed = 1f;

    internal MusicPlayer(AudioSystem system)
    {
        this.system = system;
    }

    /// <summary>The piece playing (or fading in); none when the music is stopped or stopping.</summary>
    public IMusicStream? Current => current.Target > 0f ? current.Stream : null;

    /// <summary>Where the extra layer is going, 0 … 1; it follows smoothly.</summary>
    public float LayerTarget { get; set; }

    /// <summary>The extra layer's level now.</summary>
    public float Layer => layer;

    /// <summary>The duck's gain now (1 when not ducked).</summary>
    public float DuckGain => duck;

    /// <summary>Where the music's bed level is going, 0 … 1 (1: full); it follows smoothly.</summary>
    public float BedTarget { get; set; } = 1f;

    /// <summary>The bed level now.</summary>
    public float BedGain => bed;

    /// <summary>The loudest sample rendered lately, with every gain applied: what the music takes of the mix's headroom.</summary>
    public float RecentPeak { get; private set; }

    /// <summary>Starts <paramref name="stream"/> from its beginning, cross-fading over <paramref name="fadeSeconds"/>; the piece already playing just stays.</summary>
    public void Play(IMusicStream stream, float fadeSeconds = 2f)
    {
        if (current.Stream == stream)
        {
            current.RampTo(1f, fadeSeconds);
            return;
        }

        (current, fading) = (fading, current);
        fading.RampTo(0f, fadeSeconds);
        current.Stream = stream;
        current.Gain = 0f;
        current.RampTo(1f, fadeSeconds);
        stream.Restart();
    }

    /// <summary>Fades the music out.</summary>
    public void Stop(float fadeSeconds = 1f) => current.RampTo(0f, fadeSeconds);

    /// <summary>Lowers the music to <paramref name="gain"/> for <paramref name="seconds"/> (under a stinger), then lets it back up.</summary>
    public void Duck(float gain, float seconds)
    {
        duckTarget = Math.Clamp(gain, 0f, 1f);
        duckHold = MathF.Max(duckHold, seconds);
    }

    /// <summary>Writes the next <c>stereo.Length / 2</c> frames of music (left, right interleaved).</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        for (int start = 0; start < stereo.Length; start += BlockFrames * 2)
        {
            var block = stereo.Slice(start, Math.Min(BlockFrames * 2, stereo.Length - start));
            RenderBlock(block, block.Length / 2 / (float)AudioFormat.SampleRate);
        }
    }

    /// <summary>The gain a deck's linear ramp stands for: a quarter sine, so a cross-fade keeps the sum's power.</summary>
    private static float EqualPower(float ramp) => MathF.Sin(ramp * MathF.PI * 0.5f);

    private void RenderBlock(Span<float> block, float seconds)
    {
        float targetBus = system.BusGain(AudioBus.Music);
        float bus0 = busGain < 0f ? targetBus : busGain;
        busGain = Ramp.Toward(bus0, targetBus, VolumeSlew * seconds);
        float duck0 = duck * bed;
        StepDuck(seconds);
        StepBed(seconds);
        layer = Ramp.Toward(layer, Math.Clamp(LayerTarget, 0f, 1f), LayerSlew * seconds);

        RenderDeck(current, block, bus0 * duck0, busGain * duck * bed, seconds);
        RenderDeck(fading, block, bus0 * duck0, busGain * duck * bed, seconds);
        if (fading.IsSilent)
        {
            fading.Stream = null;
        }

        float peak = 0f;
        for (int i = 0; i < block.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(block[i]));
        }

        RecentPeak = MathF.Max(peak, RecentPeak * PeakDecay);
    }

    private void StepDuck(float seconds)
    {
        if (duckHold > 0f)
        {
            duckHold -= seconds;
            duck = Ramp.Toward(duck, duckTarget, seconds / DuckDownSeconds);
            return;
        }

        duckTarget = 1f;
        duck = Ramp.Toward(duck, 1f, seconds / DuckUpSeconds);
    }

    private void StepBed(float seconds)
    {
        float target = Math.Clamp(BedTarget, 0f, 1f);
        bed = Ramp.Toward(bed, target, seconds / (target < bed ? BedDownSeconds : BedUpSeconds));
    }

    private void RenderDeck(MusicDeck deck, Span<float> block, float outer0, float outer1, float seconds)
    {
        if (deck.Stream == null || deck.IsSilent)
        {
            return;
        }

        float from = EqualPower(deck.Gain) * outer0;
        float to = EqualPower(deck.Advance(seconds)) * outer1;
        var samples = scratch.AsSpan(0, block.Length);
        deck.Stream.Render(samples, layer);
        int frames = block.Length / 2;
        float step = frames > 0 ? (to - from) / frames : 0f;
        float gain = from;
        for (int f = 0; f < frames; f++)
        {
            block[2 * f] += samples[2 * f] * gain;
            block[(2 * f) + 1] += samples[(2 * f) + 1] * gain;
            gain += step;
        }
    }
}
