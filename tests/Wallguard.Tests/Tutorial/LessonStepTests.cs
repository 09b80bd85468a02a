using System.Linq;
using Wallguard.Automation.Autoplay;
using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Rendering;
using Wallguard.Tests.Engine;
using Wallguard.Tests.UI.Menu;
using Wallguard.Tutorial;
using Wallguard.UI;

namespace Wallguard.Tests.Tutorial;

/// <summary>
/// Every lesson step says what to do, and the guide hand points at what it shows from beside it. Through every
/// lesson, played by the bot as the hand shows, each of the lesson's lines comes, one is on show whenever the
/// hand rests on a step (on a slot, on an enemy, on a point; not while it slides), and the hand's picture as
/// drawn stays inside the screen, off its target's picture (the slot, the enemy) and off the line.
/// </summary>
public sealed class LessonStepTests
{
    private const float ScreenWidth = 1334f;
    private const float ScreenHeight = 750f;

    [Theory]
    [InlineData(1, "OnEnemyAuto", "lessonShoot lessonShootOn")]
    [InlineData(4, "OnImmediateSkill", "lessonTapLightning lessonLightningStrikes")]
    [InlineData(7, "OnAppoiontSkill-slot OnAppoiontSkillEnemy", "lessonDragSpears")]
    [InlineData(11, "OnImmediateSkill OnEnemy", "lessonTapLaser lessonUseLaser")]
    [InlineData(15, "OnImmediateSkill TeachFingerSlash", "lessonTapSlash lessonUseSlash")]
    [InlineData(21, "OnImmediateSkill", "lessonTapTracer lessonTracerSeeks")]
    [InlineData(26, "OnAppoiontSkill-slot OnAppoiontSkillEnemy OnEnemy", "lessonDragBlade lessonLeadBlade")]
    [InlineData(31, "OnAppoiontSkill-slot OnAppoiontSkillEnemy", "lessonDragWave")]
    [InlineData(36, "OnAppoiontSkill-slot OnAppoiontSkillEnemy", "lessonDragArcane lessonSpearsNext")]
    [InlineData(41, "OnImmediateSkill", "lessonTapFire lessonUseFire")]
    [InlineData(46, "OnAppoiontSkill-slot OnAppoiontSkillPos OnAppoiontSkillEnemy", "lessonDragSlow lessonSpearsSlowed")]
    public void EveryStepSaysItsLineAndTheHandRestsBesideWhatItShows(int level, string steps, string lines)
    {
        var world = MenuWorld.Boot(level);
        var bot = new AutoplayBot();
        var seen = new HashSet<string>();
        var said = new HashSet<string>();
        var faults = new List<string>();

        world.Host.RunUntil(() => Check(world.Host, seen, said, faults) && bot.StagesPlayed >= 1, 240f, bot);

        Assert.Equal(1, bot.StagesWon);
        Assert.True(faults.Count == 0, faults.Count + " frames, the first: " + (faults.Count > 0 ? faults[0] : string.Empty));
        foreach (string step in steps.Split(' '))
        {
            Assert.Contains(step, seen);
        }

        Assert.Equal(lines.Split(' ').OrderBy(line => line), said.OrderBy(line => line));
    }

    /// <summary>Checks the frame when the hand rests on a step and notes the line on show; always true, so the run goes on.</summary>
    private static bool Check(HeadlessHost host, HashSet<string> seen, HashSet<string> said, List<string> faults)
    {
        if (GameLoader.Instance is not { IsStageRunning: true } || UILayer.Instance == null || UI_Main.Instance == null)
        {
            return true;
        }

        var caption = UI_Main.Instance.lessonCaption;
        bool saying = caption.GameObject.ActiveInHierarchy && caption.line != null && caption.txt_lessonCaption.Content.Length > 0;
        if (saying)
        {
            said.Add(caption.line!);
        }

        var finger = UILayer.Instance.GetUIFinger();
        if (!finger.GameObject.ActiveInHierarchy || !finger.img_finger.ActiveSelf || finger.animator.GetCurrentAnimatorStateInfo(0).IsName(UIFinger.TeachFireState))
        {
            return true;
        }

        var items = host.Render().Items;
        if (!TargetOf(finger, items, out string step, out var target) || DrawnBoxes.Of(items, finger.img_finger.Transform) is not { } hand)
        {
            return true;
        }

        seen.Add(step);
        string at = step + " at " + Time.FrameCount + ": hand " + DrawnBoxes.Describe(hand);
        if (!saying)
        {
            faults.Add(at + " shows a step without its line");
        }

        if (!DrawnBoxes.Inside(hand, ScreenWidth, ScreenHeight))
        {
            faults.Add(at + " leaves the screen");
        }

        if (DrawnBoxes.Overlap(hand, target))
        {
            faults.Add(at + " covers its target " + DrawnBoxes.Describe(target));
        }

        if (saying && DrawnBoxes.Of(items, caption.Transform) is { } line && DrawnBoxes.Overlap(hand, line))
        {
            faults.Add(at + " covers the lesson's line");
        }

        return true;
    }

    /// <summary>What the hand shows in this frame, when it rests: the slot under it, its enemy, its point.</summary>
    private static bool TargetOf(UIFinger finger, List<DrawItem> items, out string step, out Rect target)
    {
        step = finger.fingerState.ToString();
        target = default;
        Enemy? enemy = null;
        switch (finger.fingerState)
        {
            case FingerState.OnImmediateSkill:
                return SlotUnder(finger.Transform.Position, items, out target);
            case FingerState.OnEnemy:
            case FingerState.OnEnemyAuto:
                enemy = finger.targetEnemy;
                break;
            case FingerState.OnAppoiontSkillEnemy:
            case FingerState.OnAppoiontSkillPos:
                if (finger.AppoiontSkillStep == 0)
                {
                    step = "OnAppoiontSkill-slot";
                    return SlotUnder(finger.bornPos, items, out target);
                }

                if (finger.AppoiontSkillStep == 1)
                {
                    return false;
                }

                if (finger.fingerState == FingerState.OnAppoiontSkillPos)
                {
                    var point = HeadlessHost.WorldToScreen(finger.targetPos);
                    target = new Rect(point.X - 4f, ScreenHeight - point.Y - 4f, 8f, 8f);
                    return true;
                }

                enemy = finger.targetEnemy;
                break;
            case FingerState.TeachFingerSlash:
                enemy = finger.teachFingerSlashStep switch
                {
                    1 => finger.fingerSlashFrom,
                    3 => finger.fingerSlashTo,
                    _ => null,
                };
                break;
        }

        if (enemy?.Transform.Find("model") is not { } model || DrawnBoxes.Of(items, model) is not { } body)
        {
            return false;
        }

        target = body;
        return true;
    }

    /// <summary>The drawn box of the shown skill slot whose middle the hand's point stands on.</summary>
    private static bool SlotUnder(Vector3 point, List<DrawItem> items, out Rect box)
    {
        var hud = UI_Main.Instance!;
        foreach (var bar in new UIItem_SkillBar[] { hud.uiItem_ImmediateSkillBar, hud.uiItem_AppointSkillBar })
        {
            foreach (var slot in bar.item_list)
            {
                if (slot != null && slot.GameObject.ActiveSelf && slot.GameObject.RectTransform!.ContainsWorldPoint(new Vector2(point.X, point.Y))
                    && DrawnBoxes.Of(items, slot.Transform) is { } drawn)
                {
                    box = drawn;
                    return true;
                }
            }
        }

        box = default;
        return false;
    }
}
