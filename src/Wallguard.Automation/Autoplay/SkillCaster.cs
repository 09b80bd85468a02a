using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Automation;

/// <summary>
/// Casts the stage's skills for the autoplay bot, each at most once, as a player would: an immediate skill by
/// its tap once enemies crowd the field; an appointed skill by pressing on the field, dragging onto the densest
/// group and releasing; the finger slash by swiping through the enemies until its uses are spent. While it
/// aims or swipes it takes over the pointer; otherwise the bot keeps its finger on the enemy nearest the wall
/// (which is what Fire, Laser and the blade storm follow).
/// Setting the environment variable <see cref="ForcedSkillVariable"/> to a skill's name ("RockSpear") makes it
/// cast that one skill in every stage whenever it is free, equipped or not and whatever the MP, so a screenshot
/// can catch it at work.
/// </summary>
public sealed class SkillCaster
{
    public const string ForcedSkillVariable = "WALLGUARD_BOT_SKILL";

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

    /// <summary>Where a drag starts, from the point it ends on: lower and nearer the wall, as from the skill bar.</summary>
    private static readonly Vector3 DragFrom = new(-1.2f, -0.9f, 0f);

    /// <summary>The directions a swipe is tried in.</summary>
    private static readonly Vector3[] SwipeDirections =
    {
        new(1f, 0f, 0f), new(0f, 1f, 0f), new(0.7071f, 0.7071f, 0f), new(0.7071f, -0.7071f, 0f),
    };

    private readonly List<Eu_SkillName> stageSkills = new(3);
    private readonly bool[] used = new bool[Enum.GetValues<Eu_SkillName>().Length];
    private readonly Eu_SkillName? forced;
    private Phase phase;
    private Eu_SkillName aimed;
    private Vector3 from;
    private Vector3 to;
    private float phaseTime;
    private float sinceCast = CastSpacing;
    private int lastFrame = -2;

    public SkillCaster()
        : this(Environment.GetEnvironmentVariable(ForcedSkillVariable))
    {
    }

    /// <summary>A caster that casts only <paramref name="forcedSkill"/> when it names a skill.</summary>
    public SkillCaster(string? forcedSkill)
    {
        if (string.IsNullOrWhiteSpace(forcedSkill))
        {
            return;
        }

        if (Enum.TryParse(forcedSkill.Trim(), ignoreCase: true, out Eu_SkillName skill) && IsMagic(skill))
        {
            forced = skill;
            Log.Info("autoplay casts " + skill + " whenever it can");
        }
        else
        {
            Log.Warning(ForcedSkillVariable + " names no skill: " + forcedSkill);
        }
    }

    private enum Phase
    {
        Idle,
        LiftBeforeAim,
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
        if (Time.FrameCount != lastFrame + 1)
        {
            StartStage();
        }

        lastFrame = Time.FrameCount;
        var tower = Tower.Instance;
        var range = SkillRange.Instance;
        var camera = Camera.Main;
        if (tower == null || range == null || camera == null)
        {
            return false;
        }

        sinceCast += deltaTime;
        switch (phase)
        {
            case Phase.LiftBeforeAim:
                return StartAiming(tower, range, camera, out screenPoint, out held);
            case Phase.Aim:
                return Aim(camera, out screenPoint, out held, deltaTime);
            case Phase.LiftToCast:
                // This frame's release casts the skill where the reticle stands.
                phase = Phase.Idle;
                sinceCast = 0f;
                screenPoint = ToScreen(camera, to);
                return true;
            case Phase.LiftBeforeSwipe:
                return StartSwipe(tower, camera, out screenPoint, out held);
            case Phase.Swipe:
                return Swipe(camera, out screenPoint, out held, deltaTime);
            default:
                // A lifted finger holds the forced spray or beam until an enemy is well on the screen.
                return (forced is Eu_SkillName.Fire or Eu_SkillName.Laser && tower.IsUsingSkill && NearestX() > ForcedX)
                    || TryCast(tower, range);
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

    private static bool IsAtWork(Eu_SkillName skill, SkillRange range) => skill switch
    {
        Eu_SkillName.RockSpear => range.RockSpear.GameObject.ActiveSelf,
        Eu_SkillName.SlowDown => range.IsSlowDownActive(),
        Eu_SkillName.ArcaneWall => range.ArcaneWall.GameObject.ActiveSelf,
        _ => false,
    };

    private static bool IsMagic(Eu_SkillName skill) => skill >= Eu_SkillName.Fire && skill <= Eu_SkillName.ArcaneWall;

    private static bool IsAppointed(Eu_SkillName skill) => skill >= Eu_SkillName.RockSpear && skill <= Eu_SkillName.ArcaneWall;

    private static Vector2 ToScreen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    /// <summary>
    /// The skills of this stage: the forced one, or every unlocked skill (the battle's skill bars), taken from
    /// a starting point that moves on with the stage number so that over a run every skill gets its turn.
    /// </summary>
    private void StartStage()
    {
        phase = Phase.Idle;
        sinceCast = CastSpacing;
        Array.Clear(used);
        stageSkills.Clear();
        if (forced is Eu_SkillName skill)
        {
            stageSkills.Add(skill);
            return;
        }

        int[] unlocked = ConfigManager.Instance.GetUnlockSkillArray();
        int first = unlocked.Length == 0 ? 0 : SaveData.Instance.GetInt(Eu_PlayerData.Level) % unlocked.Length;
        for (int i = 0; i < unlocked.Length; i++)
        {
            int id = unlocked[(first + i) % unlocked.Length];
            if (IsMagic((Eu_SkillName)id))
            {
                stageSkills.Add((Eu_SkillName)id);
            }
        }
    }

    private bool TryCast(Tower tower, SkillRange range)
    {
        bool isForced = forced.HasValue;
        if (tower.IsUsingSkill || range.IsActive || sinceCast < (isForced ? ForcedSpacing : CastSpacing) || (!isForced && tower.MP <= 0))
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

            used[(int)skill] = true;
            aimed = skill;
            if (!isForced)
            {
                Log.Info("autoplay casts " + skill);
            }

            if (IsAppointed(skill))
            {
                // The finger comes off the field first: the press that aims must be a new one.
                phase = Phase.LiftBeforeAim;
                return true;
            }

            tower.UseSkill(skill);
            sinceCast = 0f;
            if (skill == Eu_SkillName.FingerSlash && tower.IsUsingSkill)
            {
                phase = Phase.LiftBeforeSwipe;
                return true;
            }

            return false;
        }

        return false;
    }

    private bool StartAiming(Tower tower, SkillRange range, Camera camera, out Vector2 screenPoint, out bool held)
    {
        tower.UseSkill(aimed);
        if (!range.IsActive)
        {
            phase = Phase.Idle;
            screenPoint = Vector2.Zero;
            held = false;
            return false;
        }

        to = AimPoint(range.skill_range);
        from = to + DragFrom;
        screenPoint = ToScreen(camera, from);
        if (World.Current!.EventSystem.IsPointerOverUI(screenPoint))
        {
            from = to;
            screenPoint = ToScreen(camera, from);
        }

        phase = Phase.Aim;
        phaseTime = 0f;
        held = true;
        return true;
    }

    /// <summary>Drags from the press point onto the group (which may walk on meanwhile), then holds still a moment.</summary>
    private bool Aim(Camera camera, out Vector2 screenPoint, out bool held, float deltaTime)
    {
        phaseTime += deltaTime;
        var range = SkillRange.Instance!;
        if (EnemyManager.GetEnemyNumber() > 0)
        {
            to = AimPoint(range.skill_range);
        }

        var point = Vector3.Lerp(from, to, Smooth(MathF.Min(1f, phaseTime / DragSeconds)));
        if (phaseTime >= DragSeconds + HoldSeconds)
        {
            phase = Phase.LiftToCast;
        }

        screenPoint = ToScreen(camera, point);
        held = true;
        return true;
    }

    /// <summary>Where the aimed skill does the most: the densest circle, band or line of enemies.</summary>
    private Vector3 AimPoint(float reach)
    {
        switch (aimed)
        {
            case Eu_SkillName.SlowDown:
            case Eu_SkillName.ArcaneWall:
                return FieldTargets.DensestBand(reach);
            case Eu_SkillName.EnergyWave:
                return FieldTargets.DensestLine(Tower.Instance!.Transform.Position, reach);
            default:
                return FieldTargets.DensestCircle(reach);
        }
    }

    /// <summary>After a lift: the next swipe while uses are left (waiting, finger up, for an enemy in reach), else back to the bot.</summary>
    private bool StartSwipe(Tower tower, Camera camera, out Vector2 screenPoint, out bool held)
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
        screenPoint = ToScreen(camera, from);
        held = true;
        return true;
    }

    private bool Swipe(Camera camera, out Vector2 screenPoint, out bool held, float deltaTime)
    {
        phaseTime += deltaTime;
        var point = Vector3.Lerp(from, to, MathF.Min(1f, phaseTime / SwipeSeconds));
        screenPoint = ToScreen(camera, point);
        held = phaseTime < SwipeSeconds;
        if (!held)
        {
            // This frame's release cuts; the frame after it starts the next swipe.
            phase = Phase.LiftBeforeSwipe;
        }

        return true;
    }
}
