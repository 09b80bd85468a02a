using System;
using System.Collections.Generic;

namespace Wallguard.Engine.Audio;

/// <summary>
/// One sound of the bank: its name, bus, the recipes of its variants (a play picks one, never the same twice
/// in a row when there are several), its level, the small random spread of pitch and level that keeps repeats
/// from sounding mechanical, and its limit on voices and on how often it may start.
/// </summary>
public sealed class SoundDefinition
{
    private readonly ISoundRecipe[] variants;
    private readonly SoundClip?[] clips;

    public SoundDefinition(string name, AudioBus bus, params ISoundRecipe[] variants)
    {
        if (variants.Length == 0)
        {
            throw new ArgumentException("a sound needs at least one recipe", nameof(variants));
        }

        Name = name;
        Bus = bus;
        this.variants = variants;
        clips = new SoundClip?[variants.Length];
    }

    public string Name { get; }

    public AudioBus Bus { get; }

    /// <summary>Linear gain of every play.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Each play's pitch lies within this many semitones of the asked one.</summary>
    public float PitchVariation { get; init; }

    /// <summary>Each play's level lies within this many decibels of the asked one.</summary>
    public float VolumeVariation { get; init; }

    /// <summary>Voices at once when the sound has no shared <see cref="Limit"/>.</summary>
    public int MaxVoices { get; init; } = 4;

    /// <summary>Seconds between two starts when the sound has no shared <see cref="Limit"/>.</summary>
    public float MinInterval { get; init; } = 0.03f;

    /// <summary>A limit shared with other sounds (all the bolt hits, say); none gives the sound its own.</summary>
    public SoundLimit? Limit { get; set; }

    /// <summary>Plays until stopped, the clip repeating without a seam.</summary>
    public bool Loop { get; init; }

    public IReadOnlyList<ISoundRecipe> Variants => variants;

    /// <summary>Its index in the bank.</summary>
    public int Id { get; internal set; } = -1;

    /// <summary>Whether every variant has its samples.</summary>
    public bool IsRendered
    {
        get
        {
            for (int i = 0; i < clips.Length; i++)
            {
                if (clips[i] == null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The rendered samples of a variant; none before the bank has rendered.</summary>
    public SoundClip? Clip(int variant) => clips[variant];

    /// <summary>Seconds of a variant, known from its recipe before it is rendered.</summary>
    public float Length(int variant) => clips[variant]?.Seconds ?? variants[variant].Length;

    internal void Render(int variant) => clips[variant] ??= new SoundClip(variants[variant].Render(AudioFormat.SampleRate));
}
