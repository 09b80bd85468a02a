namespace Wallguard.Bench.Window;

/// <summary>What one window run measured: our renderer and the bare batch drawing the same frames of the peak battle.</summary>
public sealed class WindowFigures
{
    public int Frames { get; init; }

    /// <summary>Draw-list items of the last frame: the quads both sides drew.</summary>
    public int Quads { get; init; }

    /// <summary>Mean milliseconds from one frame's start to the next (update, draw list, drawing, present).</summary>
    public double OurFrameMs { get; init; }

    /// <summary>Mean milliseconds of drawing and presenting alone.</summary>
    public double OurDrawMs { get; init; }

    public double BareFrameMs { get; init; }

    public double BareDrawMs { get; init; }

    public double OurFramesPerSecond => OurFrameMs <= 0.0 ? 0.0 : 1000.0 / OurFrameMs;

    public double Ratio => BareFrameMs <= 0.0 ? 0.0 : OurFrameMs / BareFrameMs;
}
