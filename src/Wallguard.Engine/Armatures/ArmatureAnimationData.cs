using System.Collections.Generic;

namespace Wallguard.Engine.Armatures;

/// <summary>A named animation of an armature: its duration, how often it plays by default (0 = for ever), tracks and frame events.</summary>
public sealed class ArmatureAnimationData
{
    public ArmatureAnimationData(string name, float duration, int playTimes)
    {
        Name = name;
        Duration = duration <= 0f ? 0.0001f : duration;
        PlayTimes = playTimes;
    }

    public string Name { get; }

    public float Duration { get; }

    public int PlayTimes { get; }

    public List<ArmatureTrack> Tracks { get; } = new();

    public List<ArmatureFrameEvent> Events { get; } = new();

    /// <summary>Sets on <paramref name="pose"/> every property of the part that this animation keys, as it stands at <paramref name="time"/>.</summary>
    public void ApplyTo(int partIndex, float time, ref PartPose pose)
    {
        for (int t = 0; t < Tracks.Count; t++)
        {
            if (Tracks[t].PartIndex != partIndex)
            {
                continue;
            }

            var properties = Tracks[t].Properties;
            for (int p = 0; p < properties.Length; p++)
            {
                var track = properties[p];
                if (track != null)
                {
                    pose[(PartProperty)p] = track.Evaluate(time);
                }
            }
        }
    }
}
