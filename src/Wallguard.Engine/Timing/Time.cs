namespace Wallguard.Engine.Timing;

/// <summary>The frame clock, stepped by the host once per frame.</summary>
public static class Time
{
    private static float timeScale = 1f;

    /// <summary>Seconds of game time this frame: the host's step times <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of real time this frame, whatever the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The speed of game time: 0 freezes play (pause), 1 is normal.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Game time since start-up (sum of <see cref="DeltaTime"/>).</summary>
    public static float GameTime { get; private set; }

    /// <summary>Real time since start-up (sum of <see cref="UnscaledDeltaTime"/>).</summary>
    public static float RealtimeSinceStartup { get; private set; }

    /// <summary>Frames started since start-up; 1 during the first frame.</summary>
    public static int FrameCount { get; private set; }

    internal static void BeginFrame(float unscaledSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * timeScale;
        RealtimeSinceStartup += unscaledSeconds;
        GameTime += DeltaTime;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        GameTime = 0f;
        RealtimeSinceStartup = 0f;
        FrameCount = 0;
    }
}
