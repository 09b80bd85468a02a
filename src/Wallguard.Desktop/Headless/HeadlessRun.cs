using System;
using System.Diagnostics;
using System.IO;
using System.Text.Json;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Headless;

/// <summary>
/// Runs the game without a window: the session is stepped by a fixed 1/60 s as fast as the machine allows,
/// and a one-line JSON summary goes to stdout at the end.
/// </summary>
public sealed class HeadlessRun
{
    public const float FrameSeconds = 1f / 60f;
    private readonly GameStartOptions startOptions;
    private readonly int frames;

    public HeadlessRun(GameStartOptions startOptions, int frames)
    {
        this.startOptions = startOptions;
        this.frames = frames;
    }

    /// <summary>Runs the frames and prints the summary; the process exit code.</summary>
    public int Run(TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        GameSession session;
        try
        {
            session = GameSession.Start(startOptions);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Exception(e);
            Log.Error("the game could not start: " + e.Message);
            WriteSummary(output, 0, clock.Elapsed.TotalSeconds);
            return 1;
        }

        int stepped = 0;
        for (; stepped < frames; stepped++)
        {
            try
            {
                session.Step(FrameSeconds);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A frame that throws past the engine is counted and the run goes on, as the window would.
                Log.Exception(e);
            }
        }

        WriteSummary(output, stepped, clock.Elapsed.TotalSeconds);
        return 0;
    }

    private static void WriteSummary(TextWriter output, int frames, double wallSeconds)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("frames", frames);
            json.WriteNumber("simulatedSeconds", Math.Round(frames * (double)FrameSeconds, 3));
            json.WriteNumber("wallSeconds", Math.Round(wallSeconds, 3));
            json.WriteNumber("errors", Log.ErrorCount);
            json.WriteNumber("exceptions", Log.ExceptionCount);
            json.WriteEndObject();
        }

        output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
