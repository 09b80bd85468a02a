using System.Diagnostics;
using System.Globalization;

namespace Wallguard.Automation.Monkey;

/// <summary>
/// The input exerciser: starts the game, feeds it seeded random input for a number of frames of 1/60 s through
/// the pointer and the keys only, and after every frame holds what it can read of the game to the rules of
/// <see cref="MonkeyRule"/>. Each violation is logged as one warning line with the screens shown and the last
/// gestures played. After a soft-lock the game is started again on the same data folder, as a player who can
/// only quit would. The game runs on a fixed headless platform (online, English, addresses only recorded, so a
/// tap on "rate" or "privacy" opens no browser): the same seed and the same save give the same run on every machine.
/// </summary>
public sealed class MonkeyRun : IPointerSource
{
    public const float FrameSeconds = 1f / 60f;

    private readonly GameStartOptions startOptions;
    private readonly int frames;
    private readonly int seed;
    private readonly MonkeyRandom random;
    private readonly TapTargetFinder finder = new();
    private readonly GestureLog gestures = new();
    private readonly InvariantChecker checker = new();
    private readonly List<string> screensSeen = new();
    private readonly ChaosHand chaos;
    private readonly RescueHand rescueHand;
    private readonly RescueWatch rescueWatch;
    private GameSession? session;
    private GameWatch? watch;
    private GameSnapshot last;

    /// <summary>The frame being played, for the hands' gesture log.</summary>
    private int frame;

    /// <summary>The first gesture played since the game was last usable (the menu or play), and the first of the rescue.</summary>
    private int stuckSince;

    private int rescueSince;

    private int restarts;
    private int startedBefore;
    private int wonBefore;
    private int lostBefore;
    private int pressesBefore;

    /// <param name="startOptions">How the game starts (its data folder, screen size); its seed is replaced by <paramref name="seed"/>.</param>
    public MonkeyRun(GameStartOptions startOptions, int frames, int seed)
    {
        this.startOptions = startOptions;
        this.frames = frames;
        this.seed = seed;
        random = new MonkeyRandom(seed);
        chaos = new ChaosHand(random, finder, gestures);
        rescueHand = new RescueHand(finder, gestures);
        rescueWatch = new RescueWatch(random);
        checker.Found += OnViolation;
    }

    /// <summary>Plays the frames (a run is used once) and says what it found.</summary>
    public MonkeySummary Run()
    {
        var clock = Stopwatch.StartNew();
        int exceptionsBefore = Log.ExceptionCount;
        int errorsBefore = Log.ErrorCount;
        Application.Platform = new HeadlessPlatformServices();
        frame = 0;
        if (StartSession(frame))
        {
            for (; frame < frames; frame++)
            {
                StepFrame();
            }
        }

        screensSeen.Sort(StringComparer.Ordinal);
        return new MonkeySummary
        {
            Seed = seed,
            Frames = frame,
            StagesStarted = startedBefore + last.StagesStarted,
            StagesWon = wonBefore + last.StagesWon,
            StagesLost = lostBefore + last.StagesLost,
            PlayPresses = pressesBefore + last.PlayPresses,
            ScreensSeen = screensSeen,
            Violations = checker.Tally,
            Exceptions = Log.ExceptionCount - exceptionsBefore,
            Errors = Log.ErrorCount - errorsBefore,
            Rescues = rescueWatch.Rescues,
            Restarts = restarts,
            WallSeconds = clock.Elapsed.TotalSeconds,
        };
    }

    /// <summary>The hand playing this frame: the rescue's while it runs, else the random one.</summary>
    PointerInput IPointerSource.Next(float deltaTime) => rescueWatch.IsRescuing
        ? rescueHand.NextFrame(session!.World, frame)
        : chaos.NextFrame(session!.World, frame, deltaTime, last.StageRunning);

    private void StepFrame()
    {
        var world = session!.World;
        bool rescuing = rescueWatch.IsRescuing;
        watch!.BeforeStep();
        try
        {
            session.Driver.Step(FrameSeconds);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // What throws past the engine is counted like what the engine catches, and the game goes on as the window would.
            Log.Exception(e);
        }

        bool wasUsable = last.Usable;
        last = watch.Observe(frame);
        checker.Check(last);
        if (wasUsable && !last.Usable)
        {
            stuckSince = gestures.Total;
        }

        switch (rescueWatch.Update(frame, last.Usable))
        {
            case RescueOutcome.Started:
                chaos.Stop();
                rescueHand.Begin(random.Range(0, 8));
                rescueSince = gestures.Total;
                gestures.Add(frame, "rescue from " + watch.DescribeScreens());
                break;
            case RescueOutcome.SoftLocked:
                checker.Report(frame, MonkeyRule.SoftLock, "tapping what the screens offered for " + RescueWatch.RescueFrames + " frames led neither to the menu nor to a running stage; shown: " + watch.DescribeScreens() + "; how it got there: " + gestures.Describe(stuckSince - 2, rescueSince));
                StartSession(frame + 1);
                break;
            default:
                if (!rescuing && watch.ScreensChanged)
                {
                    chaos.OnScreensChanged(world, frame);
                }

                break;
        }
    }

    /// <summary>Starts the game (again after a soft-lock); false when it cannot start.</summary>
    private bool StartSession(int frame)
    {
        if (session != null)
        {
            restarts++;
            startedBefore += last.StagesStarted;
            wonBefore += last.StagesWon;
            lostBefore += last.StagesLost;
            pressesBefore += last.PlayPresses;
            gestures.Add(frame, "start the game again");
        }

        last = default;
        stuckSince = gestures.Total;
        try
        {
            session = GameSession.Start(new GameStartOptions
            {
                DataDirectory = startOptions.DataDirectory,
                AssetsRoot = startOptions.AssetsRoot,
                ScreenWidth = startOptions.ScreenWidth,
                ScreenHeight = startOptions.ScreenHeight,
                Seed = seed + restarts,
                BeforeScene = startOptions.BeforeScene,
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Exception(e);
            Log.Warning("monkey: the game could not start: " + e.Message);
            return false;
        }

        session.Driver.Source = this;
        watch = new GameWatch(session.World, finder, screensSeen);
        checker.BeginSession();
        rescueWatch.Reset();
        chaos.Reset();
        return true;
    }

    private void OnViolation(Violation violation) =>
        Log.Warning("monkey: frame " + violation.Frame.ToString(CultureInfo.InvariantCulture) + " " + MonkeyRules.NameOf(violation.Rule) + ": " + violation.Detail + "; last input: " + gestures.Describe());
}
