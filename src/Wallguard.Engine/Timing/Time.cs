namespace Wallguard.Engine.Timing;

/// <summary>The frame clock, stepped by the host once per frame.</summary>
public static class Time
{
    private static float timeScale = 1f;
    private static float gameSpeed = 1f;

    /// <summary>Seconds of game time this frame: the host's step times <see cref="TimeScale"/> and <see cref="GameSpeed"/>.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>
    /// Seconds of screen time this frame: the host's step times <see cref="TimeScale"/> only, so the pause
    /// stops it but the game speed does not hurry it (screens open at their own pace at any speed).
    /// </summary>
    public static float ScreenDeltaTime { get; private set; }

    /// <summary>Seconds of real time this frame, whatever the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The speed of game time: 0 freezes play (pause), 1 is normal.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>
    /// How fast the game's clock runs against the screens' (0.5 to 2; 1 is normal). A world step faster than
    /// normal is cut into steps no longer than a normal one, so the play is the same, only sooner.
    /// </summary>
    public static float GameSpeed
    {
        get => gameSpeed;
        set => gameSpeed = value > 0f && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Game time since start-up (sum of <see cref="DeltaTime"/>).</summary>
    public static float GameTime { get; private set; }

    /// <summary>Real time since start-up (sum of <see cref="UnscaledDeltaTime"/>).</summary>
    public static float RealtimeSinceStartup { get; private set; }

    /// <summary>World steps started since start-up; 1 during the first (a frame above normal speed holds several).</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Frames the host stepped since start-up, one per picture, however many world steps each held.</summary>
    public static int HostFrameCount { get; private set; }

    internal static void BeginHostFrame() => HostFrameCount++;

    internal static void BeginFrame(float unscaledSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * timeScale * gameSpeed;
        ScreenDeltaTime = unscaledSeconds * timeScale;
        RealtimeSinceStartup += unscaledSeconds;
        GameTime += DeltaTime;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        gameSpeed = 1f;
        DeltaTime = 0f;
        ScreenDeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        GameTime = 0f;
        RealtimeSinceStartup = 0f;
        FrameCount = 0;
        HostFrameCount = 0;
    }
}
