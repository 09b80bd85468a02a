using System.Globalization;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Battle;

/// <summary>
/// The start of a tutorial stage and what its lessons share. A lesson is a routine of the spawner that runs
/// a few fixed waves: spawn the wave, let it walk in, stop or slow it while the finger guide shows the player
/// what to touch, watch once a frame until the wave is gone, pause, next wave; after the last one the stage
/// is won. Lessons listen on the bus for casts and hits; a lesson stopped by a loss or a give-up takes its
/// hooks off the bus with it, so it cannot go on releasing enemies or hiding the guide in later stages.
/// </summary>
public sealed partial class SpawnManager
{
    /// <summary>Walking speed of a later wave's enemies while the lesson shows what to do.</summary>
    public const float TeachSlowSpeed = 0.7f;

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds TwoSeconds = new(2f);

    private readonly Action enemyGetDamageHook;
    private readonly Action immCommon2Hook;
    private readonly Action appCommon1Hook;
    private readonly Action slownDownHook;
    private readonly Action arcaneWallHook;

    public SpawnManager()
    {
        enemyGetDamageHook = OnEnemyGetDamage;
        immCommon2Hook = Teach_ImmCommon2_OnUseSkill;
        appCommon1Hook = Teach_AppCommon1_OnUseSkill;
        slownDownHook = Teach_SlownDown_OnUseSkill;
        arcaneWallHook = Teach_ArcaneWall_OnUseSkill;
    }

    private static bool IsTowerUsingSkill => Tower.Instance?.IsUsingSkill ?? false;

    /// <summary>Starts the lesson of the skill the saved stage teaches; a stage that teaches nothing known is won at once.</summary>
    public void OnStageStart_Teach()
    {
        objcetIDCount = 0;
        order_list = new int[ConfigManager.Instance!.EnemySpawnPointArray.Length];
        int skill = ConfigManager.Instance.GetTeachSkillID();
        string name = Enum.IsDefined(typeof(Eu_SkillName), skill) ? ((Eu_SkillName)skill).ToString() : skill.ToString(CultureInfo.InvariantCulture);
        var lesson = LessonOf(skill);
        if (lesson == null)
        {
            Log.Error("unvaild skill id " + name);
            GameLoader.Instance?.StageWin();
            return;
        }

        StartCoroutine(RunLesson(lesson, name));
    }

    /// <summary>The lesson, framed by two log lines: one that names it, one when its last wave is gone.</summary>
    private static IEnumerator RunLesson(IEnumerator lesson, string name)
    {
        Log.Info("tutorial lesson " + name + " begins");
        yield return lesson;
        Log.Info("tutorial lesson " + name + ": every wave cleared");
    }

    /// <summary>Takes every lesson's hooks off the bus (those not registered are passed over).</summary>
    private void RemoveLessonHooks()
    {
        EventManager.Instance.UnRegiste(Eu_Event.OnEnemyGetDamage, enemyGetDamageHook);
        EventManager.Instance.UnRegiste(Eu_Event.OnUseSkill, immCommon2Hook);
        EventManager.Instance.UnRegiste(Eu_Event.OnUseSkill, appCommon1Hook);
        EventManager.Instance.UnRegiste(Eu_Event.OnUseSkill, slownDownHook);
        EventManager.Instance.UnRegiste(Eu_Event.OnUseSkill, arcaneWallHook);
    }

    private IEnumerator? LessonOf(int skill)
    {
        switch (skill)
        {
            case (int)Eu_SkillName.Arrow:
                return Teach_Arrow();
            case (int)Eu_SkillName.Fire:
                return Teach_Fire();
            case (int)Eu_SkillName.Laser:
                return Teach_Laser();
            case (int)Eu_SkillName.Lightning:
                return Teach_ImmCommon2(Eu_SkillName.Lightning);
            case (int)Eu_SkillName.Tracer:
                return Teach_ImmCommon2(Eu_SkillName.Tracer);
            case (int)Eu_SkillName.FingerSlash:
                return Teach_FingerSlash();
            case (int)Eu_SkillName.RockSpear:
                return Teach_AppCommon1(Eu_SkillName.RockSpear, false);
            case (int)Eu_SkillName.EnergyWave:
                return Teach_AppCommon1(Eu_SkillName.EnergyWave, false);
            case (int)Eu_SkillName.BladeStome:
                return Teach_BladeStome();
            case (int)Eu_SkillName.SlowDown:
                return Teach_SlownDown();
            case (int)Eu_SkillName.ArcaneWall:
                return Teach_ArcaneWall();
            default:
                return null;
        }
    }

    /// <summary>Spawns a wave in its order; the first enemy spawned, which some lessons aim at.</summary>
    private Enemy? SpawnTeachWave(TeachWave wave)
    {
        Enemy? first = null;
        var records = wave.Records;
        for (int r = 0; r < records.Length; r++)
        {
            var record = records[r];
            var enemy = SpawnEnemy(record.monsterID, record.layer, Math.Sign(record.y), record.x);
            first ??= enemy;
        }

        return first;
    }

    /// <summary>The first wave stands still while the lesson shows what to do; later waves only slow down.</summary>
    private static void FreezeOrSlow(int wave)
    {
        if (wave == 0)
        {
            EnemyManager.AllEnemy_Stop(true);
        }
        else
        {
            EnemyManager.AllEnemy_SlowDown(TeachSlowSpeed, false);
        }
    }

    private static void SetGrayAllSkill() => UI_Main.Instance?.SetGrayAllSkill();

    private static void StageWin() => GameLoader.Instance?.StageWin();

    private void HideFinger() => uiFinger?.Active(false);

    /// <summary>Puts the skill's slot back into use with the hand resting on it.</summary>
    private void OfferImmediateSkill(Eu_SkillName skill)
    {
        UI_Main.Instance?.GetSkill(skill);
        uiFinger?.ShowOnImmediateSkillBar(skill);
    }

    /// <summary>Puts the aimed skill's slot back into use with the hand sliding from it to <paramref name="target"/>.</summary>
    private void OfferAppoiontSkill(Eu_SkillName skill, Enemy? target)
    {
        UI_Main.Instance?.GetSkill(skill);
        uiFinger?.ShowOnAppoiontSkillBar(target, skill);
    }

    private void OfferAppoiontSkill(Eu_SkillName skill, Vector3 target)
    {
        UI_Main.Instance?.GetSkill(skill);
        uiFinger?.ShowOnAppoiontSkillBar(target, skill);
    }

    /// <summary>
    /// <paramref name="offer"/> puts the slot and the hand up now, and again <paramref name="seconds"/> after each
    /// cast the lesson's hook notes, until the wave is gone.
    /// </summary>
    private IEnumerator OfferUntilWaveGone(float seconds, Action offer)
    {
        offer();
        haveUseSkill = false;
        float timeCount = 0f;
        while (!EnemyManager.IsAllEnemyDie)
        {
            if (haveUseSkill)
            {
                timeCount += Time.DeltaTime;
                if (timeCount >= seconds)
                {
                    haveUseSkill = false;
                    timeCount = 0f;
                    offer();
                }
            }

            yield return null;
        }
    }

    /// <summary>A lesson's table row, written as the lessons are designed: kind, lane, x, side.</summary>
    private static TestTeach Rec(Eu_EnemyType kind, int layer, float x, float y) => new((int)kind, layer, y, x);

    /// <summary>The records <paramref name="records"/> gives for each value in turn.</summary>
    private static TestTeach[] ForEach<T>(T[] values, Func<T, TestTeach[]> records)
    {
        var all = new List<TestTeach>();
        for (int i = 0; i < values.Length; i++)
        {
            all.AddRange(records(values[i]));
        }

        return all.ToArray();
    }

    /// <summary>
    /// Three <paramref name="leader"/>s, in <paramref name="middleLane"/> first and then in the lanes on either side
    /// of it, followed by a pair of slimes at <paramref name="slimeX"/> in each of those three lanes.
    /// </summary>
    private static TestTeach[] LeadersWithSlimePairs(Eu_EnemyType leader, int middleLane, float slimeX)
    {
        int[] lanes = { middleLane - 1, middleLane, middleLane + 1 };
        return Join(
            new[] { Rec(leader, middleLane, 0f, 0f), Rec(leader, lanes[0], 0f, 0f), Rec(leader, lanes[2], 0f, 0f) },
            ForEach(lanes, lane => new[] { Rec(Eu_EnemyType.slm, lane, slimeX, -1f), Rec(Eu_EnemyType.slm, lane, slimeX, 1f) }));
    }

    private static TestTeach[] Join(TestTeach[] first, TestTeach[] second)
    {
        var all = new TestTeach[first.Length + second.Length];
        first.CopyTo(all, 0);
        second.CopyTo(all, first.Length);
        return all;
    }
}
