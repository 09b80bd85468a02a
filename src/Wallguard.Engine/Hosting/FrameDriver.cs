using System.Diagnostics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Input;

namespace Wallguard.Engine.Hosting;

/// <summary>
/// The one loop every host runs: before each frame its pointer source decides the input, the input is
/// reported to the engine, and the world steps. The window, the headless runs, the benchmark, the tools and
/// the tests all step the game through a driver; only where the input comes from differs.
/// </summary>
public sealed class FrameDriver
{
    public FrameDriver(World world, IPointerSource? source = null)
    {
        World = world;
        Source = source;
    }

    public World World { get; }

    /// <summary>Where each frame's input comes from; none leaves the pointer and the keys as they were last reported.</summary>
    public IPointerSource? Source { get; set; }

    /// <summary>Stopwatch ticks the world's own part of the last frame took (the source's decision left out).</summary>
    public long WorldTicks { get; private set; }

    /// <summary>Runs one frame of <paramref name="seconds"/> real time with the source's input.</summary>
    public void Step(float seconds)
    {
        if (Source != null)
        {
            Report(Source.Next(seconds));
        }

        long start = Stopwatch.GetTimestamp();
        World.Step(seconds);
        WorldTicks = Stopwatch.GetTimestamp() - start;
    }

    private static void Report(in PointerInput input)
    {
        if (input.Tapped)
        {
            Pointer.ReportTap(input.Position);
        }
        else
        {
            Pointer.Report(input.Position, input.Held);
        }

        for (int k = 0; k < (int)Key.Count; k++)
        {
            Pointer.ReportKey((Key)k, input.IsKeyDown((Key)k));
        }
    }
}
