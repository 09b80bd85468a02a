using Wallguard.Engine.Core;

namespace Wallguard.Engine.Timing;

/// <summary>The frame clock of the current session, stepped by the host once per frame.</summary>
public static class Time
{
    private static readonly SessionLocal<Clock> Clocks = new(static () => new Clock());

    /// <summary>Seconds of game time this frame: the host's step times <see cref="TimeScale"/> and <see cref="GameSpeed"/>.</summary>
    public static float DeltaTime => Clocks.Value.DeltaTime;

    /// <summary>
    /// Seconds of screen time this frame: the host's step times <see cref="TimeScale"/> only, so the pause
    /// stops it but the game speed does not hurry it (screens open at their own pace at any speed).
    /// </summary>
    public static float ScreenDeltaTime => Clocks.Value.ScreenDeltaTime;

    /// <summary>Seconds of real time this frame, whatever the time scale.</summary>
    public static float UnscaledDeltaTime => Clocks.Value.UnscaledDeltaTime;

    /// <summary>The speed of game time: 0 freezes play (pause), 1 is normal.</summary>
    public static float TimeScale
    {
        get => Clocks.Value.TimeScale;
        set => Clocks.Value.TimeScale = value < 0f ? 0f : value;
    }

    /// <summary>
    /// How fast the game's clock runs against the screens' (0.5 to 2; 1 is normal). A world step faster than
    /// normal is cut into steps no longer than a normal one, so the play is the same, only sooner.
    /// </summary>
    public static float GameSpeed
    {
        get => Clocks.Value.GameSpeed;
        set => Clocks.Value.GameSpeed = value > 0f && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Game time since start-up (sum of <see cref="DeltaTime"/>).</summary>
    public static float GameTime => Clocks.Value.GameTime;

    /// <summary>Real time since start-up (sum of <see cref="UnscaledDeltaTime"/>).</summary>
    public static float RealtimeSinceStartup => Clocks.Value.RealtimeSinceStartup;

    /// <summary>World steps started since start-up; 1 during the first (a frame above normal speed holds several).</summary>
    public static int FrameCount => Clocks.Value.FrameCount;

    /// <summary>Frames the host stepped since start-up, one per picture, however many world steps each held.</summary>
    public static int HostFrameCount => Clocks.Value.HostFrameCount;

    internal static void BeginHostFrame() => Clocks.Value.HostFrameCount++;

    internal static void BeginFrame(float unscaledSeconds)
    {
        var clock = Clocks.Value;
        clock.FrameCount++;
        clock.UnscaledDeltaTime = unscaledSeconds;
        clock.DeltaTime = unscaledSeconds * clock.TimeScale * clock.GameSpeed;
        clock.ScreenDeltaTime = unscaledSeconds * clock.TimeScale;
        clock.RealtimeSinceStartup += unscaledSeconds;
        clock.GameTime += clock.DeltaTime;
    }

    private sealed class Clock
    {
        public float TimeScale = 1f;
        public float GameSpeed = 1f;
        public float DeltaTime;
        public float ScreenDeltaTime;
        public float UnscaledDeltaTime;
        public float GameTime;
        public float RealtimeSinceStartup;
        public int FrameCount;
        public int HostFrameCount;
    }
}
