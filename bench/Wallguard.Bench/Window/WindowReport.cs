/*
 * Turns the flat list of measured phases into JSON lines, in the order in which each scene name
 * and size first appears. At the first figures of a new name and size, Write has Select scan the
 * whole list twice, once per renderer, and puts both results on one line. No state outlives a
 * call, but list order matters, because the two selections are paired by position.
 */
using System.IO;
using Wallguard.Bench.Measuring;

namespace Wallguard.Bench.Window;

/// <summary>
/// The window run's JSON lines: one per scene and size. The peak battle's line has the medians of its rounds
/// and our frame time over the bare batch's (the median of the rounds' ratios); the menu's and the dialogs'
/// lines have their one measured stretch.
/// </summary>
public static class WindowReport
{
    public static void Write(IReadOnlyList<WindowFigures> figures, TextWriter output)
    {
        // Bare is not part of the key, so both renderers' phases fall under one line.
        var written = new HashSet<(string, int, int)>();
        for (int i = 0; i < figures.Count; i++)
        {
            var phase = figures[i].Phase;
            if (!written.Add((phase.Name, phase.Width, phase.Height)))
            {
                continue;
            }

            var ours = Select(figures, phase, bare: false);
            var bare = Select(figures, phase, bare: true);
            using var line = new JsonLine("window");
            line.Add("scene", phase.Name)
                .Add("width", phase.Width)
                .Add("height", phase.Height)
                .Add("runs", ours.Count)
                .Add("frames", phase.MeasuredFrames)
                .Add("quads", (long)Statistics.Median(ours, r => r.Quads))
                .Add("ourFrameMs", Statistics.Median(ours, r => r.FrameMs))
                .Add("ourFramesPerSecond", Statistics.Median(ours, r => r.FramesPerSecond), 1)
                .Add("ourDrawMs", Statistics.Median(ours, r => r.DrawMs))
                .Add("drawBytesPerFrame", Statistics.Median(ours, r => r.DrawBytesPerFrame), 1)
                .Add("pictureBytesMade", (long)Statistics.Median(ours, r => r.PictureBytes))
                .Add("gen0Collections", (long)Statistics.Median(ours, r => r.Gen0Collections));
            // Without bare phases, as for the menu, the line goes out without these three fields.
            // Equal counts also keep bare[r] in range below.
            if (bare.Count == ours.Count && bare.Count > 0)
            {
                var ratios = new double[ours.Count];
                for (int r = 0; r < ratios.Length; r++)
                {
                    // Dividing round by round differs from dividing the medians: ours 4, 6, 10
                    // over bare 4, 2, 5 gives 1, 3, 2, so median 2, not 6 / 4 = 1.5.
                    ratios[r] = bare[r].FrameMs <= 0.0 ? 0.0 : ours[r].FrameMs / bare[r].FrameMs;
                }

                line.Add("bareFrameMs", Statistics.Median(bare, r => r.FrameMs))
                    .Add("bareDrawMs", Statistics.Median(bare, r => r.DrawMs))
                    .Add("ratio", Statistics.Median(ratios), 2);
            }

            line.WriteTo(output);
        }
    }

    /// <summary>
    /// Keeps the list's order, so index r means the same round in both selections.
    /// </summary>
    private static List<WindowFigures> Select(IReadOnlyList<WindowFigures> figures, WindowPhase like, bool bare)
    {
        var selected = new List<WindowFigures>();
        for (int i = 0; i < figures.Count; i++)
        {
            var phase = figures[i].Phase;
            if (phase.Name == like.Name && phase.Width == like.Width && phase.Height == like.Height && phase.Bare == bare)
            {
                selected.Add(figures[i]);
            }
        }

        return selected;
    }
}
