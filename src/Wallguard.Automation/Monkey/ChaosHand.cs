using Wallguard.Automation.Autoplay;
using Wallguard.Battle;
using Wallguard.UI;

namespace Wallguard.Automation.Monkey;

/// <summary>
/// Plays at random, one gesture at a time: taps, double taps 2 to 6 frames apart, a tap followed at once by a
/// tap on something else (so taps land while screens open and close), holds and drags on the field and on
/// what the screens offer, presses of every key the game knows, an aim started with a key and cast or given up
/// in every way there is, pauses (long ones in a stage, so that stages are lost too), aiming at the enemy
/// nearest the wall, and stretches where the autoplay bot plays as a player
/// would, so that stages are won and the later screens are reached. When a screen opens or closes it sometimes
/// drops what it was doing and taps at once. A tap that follows another looks at the screen again when it is
/// due, and like a player's eye it goes to what has just appeared (the pause button of a stage that has just
/// started) half of the time.
/// </summary>
public sealed class ChaosHand
{
    private readonly MonkeyRandom random;
    private readonly TapTargetFinder finder;
    private readonly GestureLog log;
    private readonly InputScript script = new();
    private readonly List<TapTarget> targets = new();
    private readonly List<GameObject> previousTargets = new();
    private AutoplayBot bot = new();
    private int botFrames;
    private int aimFrames;

    /// <summary>Frames until a tap on whatever is offered then; 0 for none.</summary>
    private int followUpIn;

    private string followUpReason = string.Empty;

    public ChaosHand(MonkeyRandom random, TapTargetFinder finder, GestureLog log)
    {
        this.random = random;
        this.finder = finder;
        this.log = log;
    }

    /// <summary>A new session: a new bot, and nothing half played.</summary>
    public void Reset()
    {
        bot = new AutoplayBot();
        Stop();
    }

    /// <summary>Drops the gesture in progress (the rescue takes over).</summary>
    public void Stop()
    {
        script.Clear();
        botFrames = 0;
        aimFrames = 0;
        followUpIn = 0;
    }

    /// <summary>The input of the next frame.</summary>
    public PointerInput NextFrame(World world, int frame, float deltaTime, bool stageRunning)
    {
        if (botFrames > 0)
        {
            botFrames--;
            return bot.Next(deltaTime);
        }

        if (aimFrames > 0)
        {
            aimFrames--;
            var enemy = FieldTargets.NearestToWall();
            if (enemy != null && Camera.Main != null)
            {
                return new PointerInput(ScreenPoint.OfField(enemy.Transform.Position), aimFrames > 0);
            }

            return new PointerInput(script.Next().Position, false);
        }

        if (script.IsEmpty && followUpIn > 0 && --followUpIn == 0)
        {
            TapWhatIsOffered(world, frame);
        }

        if (script.IsEmpty && followUpIn == 0)
        {
            Plan(world, frame, stageRunning);
            if (botFrames > 0 || aimFrames > 0)
            {
                return NextFrame(world, frame, deltaTime, stageRunning);
            }
        }

        return script.Next();
    }

    /// <summary>A screen opened or finished closing: now and then, tap what is offered right away.</summary>
    public void OnScreensChanged(World world, int frame)
    {
        if (botFrames > 0 || !random.Chance(0.35f))
        {
            return;
        }

        script.Clear();
        aimFrames = 0;
        FollowUp(random.Range(1, 11), " frames after a screen change");
    }

    private void Plan(World world, int frame, bool stageRunning)
    {
        Scan(world);
        float roll = random.NextFloat();

        // A player mostly plays: long stretches of ordinary play keep the stages moving.
        if (roll < (stageRunning ? 0.3f : 0.12f))
        {
            botFrames = random.Range(60, stageRunning ? 900 : 300);
            log.Add(frame, "play like the bot for " + botFrames + " frames");
            return;
        }

        roll = random.NextFloat();
        if (roll < 0.30f && targets.Count > 0)
        {
            var target = Pick();
            script.Tap(target.Point);
            log.Add(frame, "tap " + target.Name);
        }
        else if (roll < 0.42f && targets.Count > 0)
        {
            var target = Pick();
            int gap = random.Range(2, 7);
            script.DoubleTap(target.Point, target.Point, gap);
            log.Add(frame, "double tap " + target.Name + " " + gap + " frames apart");
        }
        else if (roll < 0.50f && targets.Count > 0)
        {
            var first = Pick();
            int gap = random.Range(2, 16);
            script.Tap(first.Point);
            log.Add(frame, "tap " + first.Name);
            FollowUp(gap - 1, " frames after it");
        }
        else if (roll < 0.58f)
        {
            var point = AnyPoint();
            script.Tap(point);
            log.Add(frame, "tap at " + Describe(point));
        }
        else if (roll < 0.66f)
        {
            var point = FieldPoint();
            int frames = random.Range(10, 240);
            script.Hold(point, frames);
            log.Add(frame, "hold at " + Describe(point) + " for " + frames + " frames");
        }
        else if (roll < 0.72f && stageRunning)
        {
            aimFrames = random.Range(30, 300);
            log.Add(frame, "aim at the nearest enemy for " + aimFrames + " frames");
        }
        else if (roll < 0.78f && targets.Count > 0)
        {
            var target = Pick();
            int frames = random.Range(5, 90);
            script.Hold(target.Point, frames);
            log.Add(frame, "hold " + target.Name + " for " + frames + " frames");
        }
        else if (roll < 0.86f)
        {
            // Mostly from something offered: a skill slot aimed into the field, a shelf tile onto an equip slot.
            bool fromTarget = targets.Count > 0 && random.Chance(0.7f);
            var from = fromTarget ? Pick() : default;
            var start = fromTarget ? from.Point : AnyPoint();
            var to = random.Chance(0.3f) && targets.Count > 0 ? Pick().Point : AnyPoint();
            int frames = random.Range(5, 60);
            script.Drag(start, to, frames);
            log.Add(frame, "drag from " + (fromTarget ? from.Name : Describe(start)) + " to " + Describe(to) + " in " + frames + " frames");
        }
        else if (roll < 0.93f)
        {
            if (stageRunning && random.Chance(0.5f))
            {
                AimWithAKey(frame);
            }
            else
            {
                PressKeys(frame);
            }
        }
        else if (stageRunning && random.Chance(0.2f))
        {
            // A player who looks away: the wall falls in the end, and the lose screen is seen.
            int frames = random.Range(600, 3600);
            script.Idle(frames);
            log.Add(frame, "look away for " + frames + " frames");
        }
        else
        {
            script.Idle(random.Range(5, 90));
        }
    }

    private void PressKeys(int frame)
    {
        int frames = random.Range(1, 9);
        if (random.Chance(0.15f))
        {
            long altEnter = PointerInput.KeyBit(Key.LeftAlt) | PointerInput.KeyBit(Key.Enter);
            script.Keys(altEnter, frames);
            log.Add(frame, "press Alt+Enter for " + frames + " frames");
            return;
        }

        // The keys the game knows out of the box; the others mean something only once a player binds them.
        var key = (Key)random.Range(0, (int)Key.RightButton + 1);
        script.Keys(PointerInput.KeyBit(key), frames);
        log.Add(frame, "press " + key + " for " + frames + " frames");
    }

    /// <summary>
    /// An aim key, the pointer moved over the field, then a left click there or on something offered (another
    /// slot), the same key, Esc, the right button, or nothing.
    /// </summary>
    private void AimWithAKey(int frame)
    {
        var key = KeyMap.AppointedSlots[random.Range(0, KeyMap.AppointedSlots.Length)];
        int frames = random.Range(2, 60);
        var point = FieldPoint();
        script.Keys(PointerInput.KeyBit(key), 1);
        script.Move(point, frames);
        string end;
        switch (random.Range(0, 6))
        {
            case 0:
                script.Tap(point);
                end = "a click";
                break;
            case 1 when targets.Count > 0:
                var target = Pick();
                script.Tap(target.Point);
                end = "a click on " + target.Name;
                break;
            case 2:
                script.Keys(PointerInput.KeyBit(key), 1);
                end = key.ToString();
                break;
            case 3:
                script.Keys(PointerInput.KeyBit(Key.Escape), 1);
                end = "Escape";
                break;
            case 4:
                script.Keys(PointerInput.KeyBit(Key.RightButton), 1);
                end = "the right button";
                break;
            default:
                end = "nothing";
                break;
        }

        log.Add(frame, "aim with " + key + " to " + Describe(point) + " in " + frames + " frames, then " + end);
    }

    /// <summary>After <paramref name="frames"/> frames with the pointer up, a tap on what is offered then.</summary>
    private void FollowUp(int frames, string reason)
    {
        followUpIn = frames;
        followUpReason = (frames + 1) + reason;
    }

    private void TapWhatIsOffered(World world, int frame)
    {
        Scan(world);
        if (targets.Count == 0)
        {
            return;
        }

        var target = PickNewFirst();
        script.Tap(target.Point);
        log.Add(frame, "tap " + target.Name + " " + followUpReason);
    }

    /// <summary>Finds what is offered now, remembering what was offered at the scan before.</summary>
    private void Scan(World world)
    {
        previousTargets.Clear();
        for (int i = 0; i < targets.Count; i++)
        {
            previousTargets.Add(targets[i].Object);
        }

        finder.Find(world, targets);
    }

    private TapTarget Pick() => targets[random.Range(0, targets.Count)];

    /// <summary>Half of the time something that was not offered at the scan before, if there is such a thing.</summary>
    private TapTarget PickNewFirst()
    {
        int fresh = 0;
        for (int i = 0; i < targets.Count; i++)
        {
            fresh += previousTargets.Contains(targets[i].Object) ? 0 : 1;
        }

        if (fresh == 0 || !random.Chance(0.5f))
        {
            return Pick();
        }

        int chosen = random.Range(0, fresh);
        for (int i = 0; i < targets.Count; i++)
        {
            if (!previousTargets.Contains(targets[i].Object) && chosen-- == 0)
            {
                return targets[i];
            }
        }

        return Pick();
    }

    private Vector2 AnyPoint() => new(random.Range(0f, Screen.Width - 1f), random.Range(0f, Screen.Height - 1f));

    /// <summary>A point over the lanes, where a player aims.</summary>
    private Vector2 FieldPoint() => new(random.Range(Screen.Width * 0.2f, Screen.Width - 1f), random.Range(Screen.Height * 0.1f, Screen.Height * 0.75f));

    private static string Describe(Vector2 point) => "(" + (int)point.X + "," + (int)point.Y + ")";
}
