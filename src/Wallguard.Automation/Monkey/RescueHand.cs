namespace Wallguard.Automation.Monkey;

/// <summary>
/// Tries to get out the way a player would: taps what the screens offer, one after another in turn, and
/// gives each tap a third of a second to take effect before the next.
/// </summary>
public sealed class RescueHand
{
    /// <summary>Frames after a tap before the next one: a screen's opening or closing has mostly played by then.</summary>
    public const int SettleFrames = 20;

    private readonly TapTargetFinder finder;
    private readonly GestureLog log;
    private readonly InputScript script = new();
    private readonly List<TapTarget> targets = new();
    private int taps;

    public RescueHand(TapTargetFinder finder, GestureLog log)
    {
        this.finder = finder;
        this.log = log;
    }

    /// <summary>A rescue starts; <paramref name="firstTap"/> says where in the offered list it begins.</summary>
    public void Begin(int firstTap)
    {
        script.Clear();
        taps = firstTap;
    }

    public ScriptedFrame NextFrame(World world, int frame)
    {
        if (script.IsEmpty)
        {
            finder.Find(world, targets);
            if (targets.Count == 0)
            {
                script.Idle(SettleFrames / 2);
            }
            else
            {
                var target = targets[taps % targets.Count];
                taps++;
                script.Tap(target.Point);
                script.Idle(SettleFrames);
                log.Add(frame, "rescue: tap " + target.Name);
            }
        }

        return script.Next();
    }
}
