namespace Wallguard.Bench.Window;

/// <summary>What one measured phase of the window run gave.</summary>
public sealed class WindowFigures
{
    public required WindowPhase Phase { get; init; }

    /// <summary>Draw-list items of the last frame: the quads drawn.</summary>
    public int Quads { get; init; }

    /// <summary>Mean milliseconds from one frame's start to the next (update, draw list, drawing, present).</summary>
    public double FrameMs { get; init; }

    /// <summary>Mean milliseconds of drawing and presenting alone.</summary>
    public double DrawMs { get; init; }

    /// <summary>
    /// Managed bytes the drawing allocated per frame: the draw list built and drawn, the present and the pictures
    /// made for the first time left out.
    /// </summary>
    public double DrawBytesPerFrame { get; init; }

    /// <summary>Managed bytes spent over the measured frames making pictures drawn for the first time (made once, then kept).</summary>
    public long PictureBytes { get; init; }

    /// <summary>Gen-0 collections over the measured frames (from anything in the frame).</summary>
    public int Gen0Collections { get; init; }

    public double FramesPerSecond => FrameMs <= 0.0 ? 0.0 : 1000.0 / FrameMs;
}
