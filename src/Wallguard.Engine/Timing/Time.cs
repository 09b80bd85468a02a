using Wallguard.Engine.Core;

namespace Wallguard.Engine.Timing;

/// <summary>The frame clock of the current session, stepped by the host once per frame.</summary>
public static class Time
{
    private static readonly SessionLocal<Clock> Clocks = new(static () => new Clock());

    /// <summary>Seconds of game time this frame: the host's step times <see cref="TimeScale"/>.</summary>
    public static float DeltaTime => Clocks.Value.DeltaTime;

    /// <summary>Seconds of real time this frame, whatever the time scale.</summary>
    public static float UnscaledDeltaTime => Clocks.Value.UnscaledDeltaTime;

    /// <summary>The speed of game time: 0 freezes play (pause), 1 is normal.</summary>
    public static float TimeScale
    {
        get => Clocks.Value.TimeScale;
        set => Clocks.Value.TimeScale = value < 0f ? 0f : value;
    }

    /// <summary>Game time since start-up (sum of <see cref="DeltaTime"/>).</summary>
    public static float GameTime => Clocks.Value.GameTime;

    /// <summary>Real time since start-up (sum of <see cref="UnscaledDeltaTime"/>).</summary>
    public static float RealtimeSinceStartup => Clocks.Value.RealtimeSinceStartup;

    /// <summary>Frames started since start-up; 1 during the first frame.</summary>
    public static int FrameCount => Clocks.Value.FrameCount;

    internal static void BeginFrame(float unscaledSeconds)
    {
        var clock = Clocks.Value;
        clock.FrameCount++;
        clock.UnscaledDeltaTime = unscaledSeconds;
        clock.DeltaTime = unscaledSeconds * clock.TimeScale;
        clock.RealtimeSinceStartup += unscaledSeconds;
        clock.GameTime += clock.DeltaTime;
    }

    private sealed class Clock
    {
        public float TimeScale = 1f;
        public float DeltaTime;
        public float UnscaledDeltaTime;
        public float GameTime;
        public float RealtimeSinceStartup;
        public int FrameCount;
    }
}
