using System;
using System.Diagnostics;
using System.IO;
using System.Text.Json;
using Wallguard.Automation;
using Wallguard.Automation.Autoplay;
using Wallguard.Core;
using Wallguard.Desktop.Audio;
using Wallguard.Engine.Input;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Headless;

/// <summary>
/// Runs the game without a window: the session's driver steps it by a fixed 1/60 s as fast as the machine
/// allows, with the tester's pointer source (the autoplay bot, the menu press, or none), for a number of frames
/// or, with the bot, for a number of stages; a one-line JSON summary goes to stdout at the end. It also times
/// the first stage alone, from its start to its result: how fast a fresh process plays while its code is still cold.
/// </summary>
public sealed class HeadlessRun
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>A stage that has not ended after this long is a bug of the game or the bot: the run stops.</summary>
    private const int FramesPerStageLimit = 60 * 60 * 15;

    private readonly GameStartOptions startOptions;
    private readonly int frames;
    private readonly IPointerSource? source;
    private readonly AutoplayBot? bot;
    private readonly int? stages;
    private int firstStageStart = -1;
    private int firstStageFrames = -1;
    private double firstStageStartSeconds;
    private double firstStageWallSeconds;

    /// <param name="frames">Frames to run; with <paramref name="stages"/> the most frames the run may take.</param>
    public HeadlessRun(GameStartOptions startOptions, int frames, TesterOptions tester, int? stages)
    {
        this.startOptions = startOptions;
        this.frames = stages.HasValue ? (int)Math.Min(int.MaxValue, (long)FramesPerStageLimit * stages.Value) : frames;
        source = tester.PointerSource(null, out bot);
        this.stages = stages;
    }

    /// <summary>Opens the sound device too, as the window does (the run is faster than real time: a test of that path).</summary>
    public bool Sound { get; init; }

    /// <summary>Runs the frames and prints the summary; the process exit code.</summary>
    public int Run(TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        using var audio = Sound ? DesktopAudio.Start() : null;
        GameSession session;
        try
        {
            session = GameSession.Start(startOptions);
            audio?.Attach(session.World.Audio);
            audio?.WaitUntilReady();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Exception(e);
            Log.Error("the game could not start: " + e.Message);
            TryWriteSummary(output, 0, clock.Elapsed.TotalSeconds);
            return 1;
        }

        var driver = session.Driver;
        driver.Source = source;
        int stepped = 0;
        for (; stepped < frames; stepped++)
        {
            if (stages.HasValue && bot!.StagesPlayed >= stages.Value)
            {
                break;
            }

            try
            {
                driver.Step(FrameSeconds);
                TimeFirstStage(stepped + 1, clock);
                audio?.Check();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A frame that throws past the engine is counted and the run goes on, as the window would.
                Log.Exception(e);
            }
        }

        bool written = TryWriteSummary(output, stepped, clock.Elapsed.TotalSeconds);
        return !written || (stages.HasValue && bot!.StagesPlayed < stages.Value) ? 1 : 0;
    }

    private void TimeFirstStage(int frame, Stopwatch clock)
    {
        bool running = GameLoader.Instance is { IsStageRunning: true };
        if (running && firstStageStart < 0)
        {
            firstStageStart = frame;
            firstStageStartSeconds = clock.Elapsed.TotalSeconds;
        }
        else if (!running && firstStageStart >= 0 && firstStageFrames < 0)
        {
            firstStageFrames = frame - firstStageStart;
            firstStageWallSeconds = clock.Elapsed.TotalSeconds - firstStageStartSeconds;
        }
    }

    /// <summary>Prints the summary line; false (with an error line) when the output refuses it, a full disk say.</summary>
    private bool TryWriteSummary(TextWriter output, int frameCount, double wallSeconds)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            if (bot != null)
            {
                json.WriteNumber("stagesPlayed", bot.StagesPlayed);
                json.WriteNumber("stagesWon", bot.StagesWon);
                json.WriteNumber("stagesLost", bot.StagesLost);
            }

            if (SaveData.Exists)
            {
                json.WriteNumber("level", SaveData.Instance.GetInt(Eu_PlayerData.Level));
            }

            json.WriteNumber("frames", frameCount);
            json.WriteNumber("simulatedSeconds", Math.Round(frameCount * (double)FrameSeconds, 3));
            json.WriteNumber("wallSeconds", Math.Round(wallSeconds, 3));
            if (firstStageFrames >= 0)
            {
                json.WriteNumber("firstStageFrames", firstStageFrames);
                json.WriteNumber("firstStageWallSeconds", Math.Round(firstStageWallSeconds, 4));
            }

            json.WriteNumber("errors", Log.ErrorCount);
            json.WriteNumber("exceptions", Log.ExceptionCount);
            json.WriteEndObject();
        }

        try
        {
            output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
            output.Flush();
            return true;
        }
        catch (IOException e)
        {
            Log.Error("the summary could not be written: " + e.Message);
            return false;
        }
    }
}
