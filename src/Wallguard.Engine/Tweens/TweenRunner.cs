using System;
using System.Collections.Generic;
using Wallguard.Engine.Platform;
using Wallguard.Engine.Timing;

namespace Wallguard.Engine.Tweens;

/// <summary>Advances the world's free-standing tweens once per frame; a tween created in a frame first moves in the next one.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = new();
    private readonly List<int> createdFrames = new();

    /// <summary>Tweens still playing (nested tweens of a sequence are counted with their sequence).</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (int i = 0; i < tweens.Count; i++)
            {
                if (tweens[i].IsActive && tweens[i].Owner == null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal void Add(Tween tween)
    {
        tweens.Add(tween);
        createdFrames.Add(Time.FrameCount);
    }

    /// <summary>Kills every tween without completing it.</summary>
    public void KillAll()
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            tweens[i].Kill();
        }
    }

    internal void Step()
    {
        int frame = Time.FrameCount;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Owner != null || !tween.IsActive || createdFrames[i] == frame)
            {
                continue;
            }

            try
            {
                tween.Advance(tween.IsIndependentUpdate ? Time.UnscaledDeltaTime : Time.DeltaTime);
            }
            catch (Exception e)
            {
                // A failing callback ends its tween; the frame goes on.
                Log.Exception(e);
                tween.Kill();
            }
        }

        int write = 0;
        for (int read = 0; read < tweens.Count; read++)
        {
            var tween = tweens[read];
            if (tween.Owner != null || !tween.IsActive)
            {
                continue;
            }

            tweens[write] = tween;
            createdFrames[write] = createdFrames[read];
            write++;
        }

        tweens.RemoveRange(write, tweens.Count - write);
        createdFrames.RemoveRange(write, createdFrames.Count - write);
    }
}
