using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;

namespace Wallguard.Engine.Audio;

/// <summary>
/// Every sound the game can play, by name. Adding a sound is cheap (its recipes are only described);
/// <see cref="RenderAll"/> makes the samples, on all cores, once per process.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, SoundDefinition> byName = new(StringComparer.Ordinal);
    private readonly List<SoundDefinition> sounds = new();
    private readonly List<SoundLimit> limits = new();
    private readonly object renderLock = new();
    private volatile bool rendered;

    public int Count => sounds.Count;

    public int LimitCount => limits.Count;

    /// <summary>Whether every sound has its samples (set once, from any thread).</summary>
    public bool IsRendered => rendered;

    public SoundDefinition this[int id] => sounds[id];

    /// <summary>Adds a sound; its name must be new. Returns it, for the caller to keep.</summary>
    public SoundDefinition Add(SoundDefinition sound)
    {
        if (!byName.TryAdd(sound.Name, sound))
        {
            throw new ArgumentException("the bank already has a sound named " + sound.Name, nameof(sound));
        }

        sound.Id = sounds.Count;
        sounds.Add(sound);
        sound.Limit ??= new SoundLimit(sound.MaxVoices, sound.MinInterval);
        if (sound.Limit.Id < 0)
        {
            sound.Limit.Id = limits.Count;
            limits.Add(sound.Limit);
        }

        return sound;
    }

    public SoundDefinition? Find(string name) => byName.TryGetValue(name, out var sound) ? sound : null;

    /// <summary>
    /// Renders every variant of every sound not rendered yet, spread over up to <paramref name="threads"/> threads
    /// (at start-up a host leaves most cores to its own start); safe to call again.
    /// </summary>
    public void RenderAll(int threads = int.MaxValue)
    {
        lock (renderLock)
        {
            if (rendered)
            {
                return;
            }

            var jobs = new List<(SoundDefinition Sound, int Variant)>();
            for (int i = 0; i < sounds.Count; i++)
            {
                for (int v = 0; v < sounds[i].Variants.Count; v++)
                {
                    jobs.Add((sounds[i], v));
                }
            }

            // The longest first, so no core is left with a long one at the end.
            jobs.Sort((a, b) => b.Sound.Variants[b.Variant].Length.CompareTo(a.Sound.Variants[a.Variant].Length));
            Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) }, i => jobs[i].Sound.Render(jobs[i].Variant));
            Interlocked.MemoryBarrier();
            rendered = true;
        }
    }
}
