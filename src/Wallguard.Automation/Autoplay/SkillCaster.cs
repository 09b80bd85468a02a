using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Skills;
using Wallguard.UI;

namespace Wallguard.Automation.Autoplay;

/// <summary>
/// Casts the stage's skills for the autoplay bot through the HUD's skill slots, each at most once, as a player
/// would: an immediate skill by a tap on its slot once enemies crowd the field; an appointed skill by pressing
/// its slot, dragging onto the densest group and releasing; the finger slash, once tapped, by swiping through
/// the enemies until its uses are spent. Whether a skill is tapped or dragged comes from its skill record.
/// While it taps, aims or swipes it takes over the pointer; otherwise the bot keeps its finger on the enemy
/// nearest the wall (which is what Fire, Laser and the blade storm follow).
/// A forced skill (the tester's --bot-skill) is the only one it casts, whenever its slot is free, so that a
/// screenshot can catch it at work.
/// </summary>
public sealed class SkillCaster
{
    /// <summary>Seconds between two casts, so the skills spread over the stage.</summary>
    private const float CastSpacing = 3f;

    /// <summary>Seconds between two casts of the forced skill.</summary>
    private const float ForcedSpacing = 0.5f;

    /// <summary>
    /// The forced skill waits for an enemy this far into the field, so it is seen at work on the screen: its
    /// cast waits at most <see cref="ForcedPatience"/> seconds, a running spray, beam or slash waits for good
    /// (nothing else shoots meanwhile, so the enemies do come).
    /// </summary>
    private const float ForcedX = 5f;
    private const float ForcedPatience = 3f;

    /// <summary>Enemies on the field that make a cast worth it; fewer will do once one is past this x.</summary>
    private const int CrowdSize = 3;
    private const float CloseX = 1f;

    private const float DragSeconds = 0.3f;
    private const float HoldSeconds = 0.15f;
    private const float SwipeSeconds = 0.1f;

    /// <summary>The directions a swipe is tried in.</summary>
    private static readonly Vector3[] SwipeDirections =
    {
        new(1f, 0f, 0f), new(0f, 1f, 0f), new(0.7071f, 0.7071f, 0f), new(0.7071f, -0.7071f, 0f),
    };

    private readonly List<Eu_SkillName> stageSkills = new(10);
    private readonly bool[] used = new bool[Enum.GetValues<Eu_SkillName>().Length];
    private readonly Eu_SkillName? forced;
    private Phase phase;
    private Eu_SkillName chosen;
    private UIItem_SkillBarItem? slot;
    private Vector2 slotPoint;
    private Vector3 from;
    private Vector3 to;
    private float phaseTime;
    private float sinceCast = CastSpacing;
    private int lastFrame = -2;
    private bool slotMissingSaid;

    /// <summary>A caster of the stage's skills, or of <paramref name="forcedSkill"/> alone when it names a skill.</summary>
    public SkillCaster(string? forcedSkill = null)
    {
        if (string.IsNullOrWhiteSpace(forcedSkill))
        {
            return;
        }

        if (Enum.TryParse(forcedSkill.Trim(), ignoreCase: true, out Eu_SkillName skill) && Enum.IsDefined(skill))
        {
            forced = skill;
            Log.Info("autoplay casts " + skill + " whenever it can");
        }
        else
        {
            Log.Warning("autoplay: --bot-skill names no skill: " + forcedSkill);
        }
    }

    private enum Phase
    {
        Idle,
        PressSlot,
        ReleaseSlot,
        CheckCast,
        Aim,
        LiftToCast,
        LiftBeforeSwipe,
        Swipe,
    }

    /// <summary>
    /// Called by the bot every frame of a running stage. True when the caster holds the pointer this frame
    /// (<paramref name="screenPoint"/>, <paramref name="held"/>); false leaves it to the bot.
    /// </summary>
    public bool TryTakePointer(float deltaTime, out Vector2 screenPoint, out bool held)
    {
        screenPoint = Vector2.Zero;
        held = false;
        if (Time.HostFrameCount != lastFrame + 1)
        {
            StartStage();
        }

        lastFrame = Time.HostFrameCount;
        var tower = Tower.Instance;
        var range = SkillRange.Instance;
        if (tower == null || range == null || Camera.Main == null)
        {
            return false;
        }

        sinceCast += deltaTime;
        switch (phase)
        {
            case Phase.PressSlot:
                phase = IsAppointed(chosen) ? Phase.Aim : Phase.ReleaseSlot;
                phaseTime = 0f;
                screenPoint = slotPoint;
                held = true;
                return true;
            case Phase.ReleaseSlot:
                // Up where it went down: the slot takes the tap.
                phase = Phase.CheckCast;
                sinceCast = 0f;
                screenPoint = slotPoint;
                return true;
            case Phase.CheckCast:
                return CheckCast(tower, out screenPoint);
            case Phase.Aim:
                return Aim(range, deltaTime, out screenPoint, out held);
            case Phase.LiftToCast:
                // This frame's release casts the skill where the reticle stands.
                phase = Phase.CheckCast;
                sinceCast = 0f;
                screenPoint = ScreenPoint.OfField(to);
                return true;
            case Phase.LiftBeforeSwipe:
                return StartSwipe(tower, out screenPoint, out held);
            case Phase.Swipe:
                return Swipe(deltaTime, out screenPoint, out held);
            default:
                // A lifted finger holds the forced spray or beam until an enemy is well on the screen.
                return (forced is { } forcedSkill && UseOf(forcedSkill) == BotUse.HoldOnField && tower.IsUsingSkill && NearestX() > ForcedX)
                    || TryCast(range, out screenPoint);
        }
    }

    private static float NearestX()
    {
        var field = EnemyManager.AllEnemies;
        float nearest = float.MaxValue;
        for (int i = 0; i < field.Count; i++)
        {
            nearest = MathF.Min(nearest, field[i].Transform.Position.X);
        }

        return nearest;
    }

    private static bool IsAtWork(Eu_SkillName skill, SkillRange range) => SkillCatalogue.Aimed(skill)?.IsAtWork(range) ?? false;

    /// <summary>How the skill's module says it is worked once cast.</summary>
    private static BotUse UseOf(Eu_SkillName skill) => SkillCatalogue.Find(skill)?.BotUse ?? BotUse.Tap;

    /// <summary>An appointed skill is pressed and dragged from its slot; an immediate one is tapped.</summary>
    private static bool IsAppointed(Eu_SkillName skill) => SkillManager.Instance.GetSkillInfo(skill)?.eu_SkillFireType == Eu_SkillFireType.Appoint;

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    /// <summary>
    /// The skills of this stage: the forced one, or every unlocked skill, taken from a starting point that moves
    /// on with the stage number so that over a run every skill gets its turn. Only those with a slot on the HUD's
    /// skill bars are ever cast (the HUD comes up a moment after the stage has started).
    /// </summary>
    private void StartStage()
    {
        phase = Phase.Idle;
        sinceCast = CastSpacing;
        Array.Clear(used);
        stageSkills.Clear();
        slotMissingSaid = false;
        if (forced is Eu_SkillName skill)
        {
            stageSkills.Add(skill);
            return;
        }

        int[] unlocked = ConfigManager.Instance.GetUnlockSkillArray();
        int first = unlocked.Length == 0 ? 0 : SaveData.Instance.GetInt(Eu_PlayerData.Level) % unlocked.Length;
        for (int i = 0; i < unlocked.Length; i++)
        {
            stageSkills.Add((Eu_SkillName)unlocked[(first + i) % unlocked.Length]);
        }
    }

    private bool TryCast(SkillRange range, out Vector2 screenPoint)
    {
        screenPoint = Vector2.Zero;
        bool isForced = forced.HasValue;
        if (range.IsActive || sinceCast < (isForced ? ForcedSpacing : CastSpacing))
        {
            return false;
        }

        // The forced skill is cast again only once its last cast is over, so each one is seen whole.
        if (isForced && IsAtWork(forced!.Value, range))
        {
            return false;
        }

        var field = EnemyManager.AllEnemies;
        int onField = 0;
        float nearest = float.MaxValue;
        for (int i = 0; i < field.Count; i++)
        {
            float x = field[i].Transform.Position.X;
            if (x <= EnemyManager.TargetableX)
            {
                onField++;
                nearest = MathF.Min(nearest, x);
            }
        }

        bool worthIt = isForced
            ? nearest <= ForcedX || (onField > 0 && sinceCast >= ForcedSpacing + ForcedPatience)
            : onField >= CrowdSize || (onField > 0 && nearest < CloseX);
        if (!worthIt)
        {
            return false;
        }

        for (int i = 0; i < stageSkills.Count; i++)
        {
            var skill = stageSkills[i];
            if (used[(int)skill] && !isForced)
            {
                continue;
            }

            var candidate = SkillSlots.Find(skill);
            if (candidate == null && isForced && !slotMissingSaid)
            {
                slotMissingSaid = true;
                Log.Warning("autoplay: no slot of the skill bars casts " + skill);
            }

            // A greyed slot means a skill runs or the MP is spent: nothing casts now.
            if (candidate == null || !SkillSlots.IsReady(candidate))
            {
                continue;
            }

            used[(int)skill] = true;
            chosen = skill;
            slot = candidate;
            slotPoint = ScreenPoint.Of(candidate.GameObject);
            if (!isForced)
            {
                Log.Info("autoplay casts " + skill);
            }

            // The finger comes off the field where it was first: the press on the slot must be a new one.
            phase = Phase.PressSlot;
            screenPoint = Pointer.Position;
            return true;
        }

        return false;
    }

    /// <summary>The frame after the gesture: a slot that cast has gone from the bar.</summary>
    private bool CheckCast(Tower tower, out Vector2 screenPoint)
    {
        screenPoint = slotPoint;
        phase = Phase.Idle;
        if (slot != null && slot.GameObject.ActiveSelf)
        {
            Log.Warning("autoplay: the " + chosen + " slot did not cast");
            return false;
        }

        Log.Info("autoplay: " + chosen + " cast through its slot");
        if (UseOf(chosen) == BotUse.Swipe && tower.IsUsingSkill)
        {
            phase = Phase.LiftBeforeSwipe;
            return true;
        }

        return false;
    }

    /// <summary>
    /// The press on the slot opened the reticle: drags from the slot onto the group (which may walk on
    /// meanwhile), then holds still a moment.
    /// </summary>
    private bool Aim(SkillRange range, float deltaTime, out Vector2 screenPoint, out bool held)
    {
        held = false;
        screenPoint = slotPoint;
        if (!range.IsActive)
        {
            // Next frame says whether the slot went: a reticle that never opened is a slot that did not cast.
            phase = Phase.CheckCast;
            return false;
        }

        phaseTime += deltaTime;
        if (phaseTime <= deltaTime || EnemyManager.GetEnemyNumber() > 0)
        {
            to = AimPoint(range.skill_range);
        }

        if (phaseTime >= DragSeconds + HoldSeconds)
        {
            phase = Phase.LiftToCast;
        }

        screenPoint = Vector2.Lerp(slotPoint, ScreenPoint.OfField(to), Smooth(MathF.Min(1f, phaseTime / DragSeconds)));
        held = true;
        return true;
    }

    /// <summary>Where the aimed skill does the most: the densest circle, band or line of enemies.</summary>
    private Vector3 AimPoint(float reach)
    {
        switch (UseOf(chosen))
        {
            case BotUse.AimBand:
                return FieldTargets.DensestBand(reach);
            case BotUse.AimLine:
                return FieldTargets.DensestLine(Tower.Instance!.Transform.Position, reach);
            default:
                return FieldTargets.DensestCircle(reach);
        }
    }

    /// <summary>After a lift: the next swipe while uses are left (waiting, finger up, for an enemy in reach), else back to the bot.</summary>
    private bool StartSwipe(Tower tower, out Vector2 screenPoint, out bool held)
    {
        held = false;
        screenPoint = Vector2.Zero;
        if (!tower.IsUsingSkill)
        {
            phase = Phase.Idle;
            return false;
        }

        if ((forced.HasValue && NearestX() > ForcedX) || !FieldTargets.BestSlash(tower.fingerSlashRange, SwipeDirections, out from, out to))
        {
            return true;
        }

        phase = Phase.Swipe;
        phaseTime = 0f;
        screenPoint = ScreenPoint.OfField(from);
        held = true;
        return true;
    }

    private bool Swipe(float deltaTime, out Vector2 screenPoint, out bool held)
    {
        phaseTime += deltaTime;
        var point = Vector3.Lerp(from, to, MathF.Min(1f, phaseTime / SwipeSeconds));
        screenPoint = ScreenPoint.OfField(point);
        held = phaseTime < SwipeSeconds;
        if (!held)
        {
            // This frame's release cuts; the frame after it starts the next swipe.
            phase = Phase.LiftBeforeSwipe;
        }

        return true;
    }
}
