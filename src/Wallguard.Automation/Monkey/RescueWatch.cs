namespace Wallguard.Automation.Monkey;

/// <summary>
/// Decides when the exerciser stops playing at random and tries to get out: once the game has been away
/// from the menu and from a playable stage for a while (a patience drawn anew each time, from half a second
/// to eight seconds), a rescue starts; it must get back within <see cref="RescueFrames"/> frames (10 s at
/// 60 frames a second, counted in frames because the pause screen stops game time), else the game is soft-locked.
/// </summary>
public sealed class RescueWatch
{
    public const int RescueFrames = 600;
    public const int MinPatienceFrames = 30;
    public const int MaxPatienceFrames = 480;

    private readonly MonkeyRandom random;
    private int stuckFrames;
    private int patience;

    public RescueWatch(MonkeyRandom random)
    {
        this.random = random;
        patience = DrawPatience();
    }

    public bool IsRescuing { get; private set; }

    /// <summary>The frame the running (or last) rescue started with.</summary>
    public int RescueStartFrame { get; private set; }

    /// <summary>Rescues started so far.</summary>
    public int Rescues { get; private set; }

    /// <summary>Takes the state after <paramref name="frame"/>: whether the player could go on.</summary>
    public RescueOutcome Update(int frame, bool usable)
    {
        if (IsRescuing)
        {
            if (usable)
            {
                Settle();
                return RescueOutcome.Rescued;
            }

            if (frame - RescueStartFrame + 1 >= RescueFrames)
            {
                Settle();
                return RescueOutcome.SoftLocked;
            }

            return RescueOutcome.Running;
        }

        if (usable)
        {
            stuckFrames = 0;
            return RescueOutcome.None;
        }

        stuckFrames++;
        if (stuckFrames < patience)
        {
            return RescueOutcome.None;
        }

        IsRescuing = true;
        RescueStartFrame = frame;
        Rescues++;
        return RescueOutcome.Started;
    }

    /// <summary>A new session: nothing is stuck.</summary>
    public void Reset()
    {
        IsRescuing = false;
        stuckFrames = 0;
    }

    private void Settle()
    {
        IsRescuing = false;
        stuckFrames = 0;
        patience = DrawPatience();
    }

    private int DrawPatience() => random.Range(MinPatienceFrames, MaxPatienceFrames + 1);
}
