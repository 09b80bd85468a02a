using Wallguard.Engine.Audio;

namespace Wallguard.Tests.Audio;

/// <summary>A test piece: every sample the same level (its layer adds as much again), so the player's gains can be read off the mix.</summary>
internal sealed class SteadyMusic : IMusicStream
{
    private readonly float level;
    private long frames;

    public SteadyMusic(float level, string name = "steady")
    {
        this.level = level;
        Name = name;
    }

    public string Name { get; }

    public double LoopSeconds => 10.0;

    public double Position => frames / (double)AudioFormat.SampleRate % LoopSeconds;

    public int Restarts { get; private set; }

    public void Restart()
    {
        frames = 0;
        Restarts++;
    }

    public void Render(Span<float> stereo, float layer)
    {
        stereo.Fill(level * (1f + layer));
        frames += stereo.Length / 2;
    }
}
