using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Skills;
using Wallguard.UI;

namespace Wallguard.Tutorial;

/// <summary>
/// A tutorial stage's lesson and what the lessons share. A lesson is a routine the spawner runs: a few fixed
/// waves, each spawned, let walk in, stopped or slowed while the finger guide shows the player what to touch,
/// watched once a frame until it is gone, then a pause and the next wave; after the last one the stage is won.
/// Lessons listen on the bus for casts and hits; a lesson stopped by a loss or a give-up takes its hooks off
/// the bus with it, so it cannot go on releasing enemies or hiding the guide in later stages. Every step that
/// asks something of the player says it in one line at the foot of the field, beside what the hand shows.
/// </summary>
public abstract class Lesson
{
    /// <summary>Walking speed of a later wave's enemies while the lesson shows what to do.</summary>
    public const float TeachSlowSpeed = 0.7f;

    protected static readonly WaitForSeconds OneSecond = new(1f);

    private Eu_Event hookEvent;
    private Action? hook;

    protected Lesson(SpawnManager spawner)
    {
        Spawner = spawner;
    }

    /// <summary>The spawner that runs the lesson: its spawn primitives, its finger guide, its cast flag.</summary>
    protected SpawnManager Spawner { get; }

    protected UIFinger? Finger => Spawner.uiFinger;

    protected static bool IsTowerUsingSkill => Tower.Instance?.IsUsingSkill ?? false;

    /// <summary>The lesson of the skill a level teaches (the shot's own at level 1), or none for a skill without one.</summary>
    public static Lesson? For(int skill, SpawnManager spawner)
    {
        if (skill == (int)Eu_SkillName.Arrow)
        {
            return new TeachArrow(spawner);
        }

        return SkillCatalogue.Find((Eu_SkillName)skill)?.CreateLesson(spawner);
    }

    /// <summary>The lesson's waves, start to win.</summary>
    public abstract IEnumerator Run();

    /// <summary>Takes the lesson's hook off the bus (one it took off itself is passed over).</summary>
    public void RemoveHooks()
    {
        if (hook != null)
        {
            EventManager.Instance.UnRegiste(hookEvent, hook);
        }
    }

    /// <summary>The first wave stands still while the lesson shows what to do; later waves only slow down.</summary>
    protected static void FreezeOrSlow(int wave)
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

    /// <summary>Puts <paramref name="onEvent"/> on the bus for <paramref name="eventName"/> while the lesson runs (one hook a lesson).</summary>
    protected void Listen(Eu_Event eventName, Action onEvent)
    {
        hookEvent = eventName;
        hook = onEvent;
        EventManager.Instance.Registe(eventName, onEvent);
    }

    protected static void SetGrayAllSkill() => UI_Main.Instance?.SetGrayAllSkill();

    protected static void StageWin() => GameLoader.Instance?.StageWin();

    /// <summary>Spawns a wave in its order; the first enemy spawned, which some lessons aim at.</summary>
    private protected Enemy? SpawnTeachWave(TeachWave wave)
    {
        Enemy? first = null;
        var records = wave.Records;
        for (int r = 0; r < records.Length; r++)
        {
            var record = records[r];
            var enemy = Spawner.SpawnEnemy(record.monsterID, record.layer, Math.Sign(record.y), record.x);
            first ??= enemy;
        }

        return first;
    }

    protected void HideFinger() => Finger?.Active(false);

    /// <summary>Says what the step asks of the player, at the foot of the field.</summary>
    protected static void ShowLine(Eu_TextID line) => ShowLine(line.ToString());

    /// <summary>Says the text of key <paramref name="line"/> at the foot of the field.</summary>
    protected static void ShowLine(string line) => UI_Main.Instance?.lessonCaption.Show(line);

    protected static void HideLine() => UI_Main.Instance?.lessonCaption.Hide();

    /// <summary>Puts the skill's slot back into use with the hand resting on it.</summary>
    protected void OfferImmediateSkill(Eu_SkillName skill)
    {
        UI_Main.Instance?.GetSkill(skill);
        Finger?.ShowOnImmediateSkillBar(skill);
    }

    /// <summary>Puts the aimed skill's slot back into use with the hand sliding from it to <paramref name="target"/>.</summary>
    protected void OfferAppoiontSkill(Eu_SkillName skill, Enemy? target)
    {
        UI_Main.Instance?.GetSkill(skill);
        Finger?.ShowOnAppoiontSkillBar(target, skill);
    }

    protected void OfferAppoiontSkill(Eu_SkillName skill, Vector3 target)
    {
        UI_Main.Instance?.GetSkill(skill);
        Finger?.ShowOnAppoiontSkillBar(target, skill);
    }

    /// <summary>
    /// <paramref name="offer"/> puts the slot and the hand up now, and again <paramref name="seconds"/> after each
    /// cast the lesson's hook notes, until the wave is gone.
    /// </summary>
    protected IEnumerator OfferUntilWaveGone(float seconds, Action offer)
    {
        offer();
        Spawner.haveUseSkill = false;
        float timeCount = 0f;
        while (!EnemyManager.IsAllEnemyDie)
        {
            if (Spawner.haveUseSkill)
            {
                timeCount += Time.DeltaTime;
                if (timeCount >= seconds)
                {
                    Spawner.haveUseSkill = false;
                    timeCount = 0f;
                    offer();
                }
            }

            yield return null;
        }
    }

    /// <summary>The player cast the lesson's aimed skill: noted, and the hand goes until the next offer.</summary>
    protected void NoteAppoiontSkillCast()
    {
        Spawner.haveUseSkill = true;
        HideFinger();
    }
}
