using System;

namespace Wallguard.Engine.Audio;

/// <summary>A piece of music made as it is played: it loops without end, and may have a layer that comes and goes.</summary>
public interface IMusicStream
{
    /// <summary>A short name for the log and the tests.</summary>
    string Name { get; }

    /// <summary>Seconds of one pass through the piece.</summary>
    double LoopSeconds { get; }

    /// <summary>Seconds into the current pass.</summary>
    double Position { get; }

    /// <summary>Back to the start, every note silent.</summary>
    void Restart();

    /// <summary>
    /// Writes the next <c>stereo.Length / 2</c> frames (left and right interleaved), with the piece's extra
    /// layer at <paramref name="layer"/> (0 silent … 1 full).
    /// </summary>
    void Render(Span<float> stereo, float layer);
}
