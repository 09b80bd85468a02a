using System.Globalization;
using Wallguard.Battle;
using Wallguard.Battle.Kinds;
using Wallguard.Core;
using Wallguard.Skills;

namespace Wallguard.Config;

public sealed partial class ConfigManager
{
    /// <summary>Seconds every squad is followed by, unless the step rushes into the next one.</summary>
    private const float SquadRestTime = 5f;

    /// <summary>
    /// Most single enemies one main step puts before its squad. With the checked tables a step stays far below it
    /// (the slowest kind waits about 29 s, room for some 110 one-shot fillers); the cap ends the loop when a value
    /// that slipped past the checks would keep it going.
    /// </summary>
    public const int MaxFillersPerStep = 1000;

    /// <summary>
    /// Rebuilds the stage plan. Each main step gets a squad sized by its share of the HP budget; before it come
    /// single enemies paced by the shots each one needs, until they owe more shots than the tower can fire while
    /// the squad's own wait runs. Once SlowDown or ArcaneWall is unlocked a step may rush: no rest after its
    /// squad and no fillers before the next one.
    /// </summary>
    public void GenSpawnInfoList()
    {
        const float T = bowAttackInterval;
        SpawnInfoList.Clear();
        randomEnemyIDList.Clear();
        int maxMP = GetMaxMP();
        int mainSteps = maxMP >= 2 ? maxMP : 1;
        int budget = SaveData.Instance.GetInt(Eu_PlayerData.LevelExpectHP);
        int shot = GetOneShootDamage();
        // Fillers are paced by the volleys each one needs: a volley that does no damage gives no pace.
        bool pacedFillers = shot > 0;
        if (!pacedFillers)
        {
            Log.Error("the volley does " + shot + " damage: the stage plan has no single enemies");
        }

        bool rush = false;
        for (int i = 0; i < mainSteps; i++)
        {
            int limit = (int)(roundHPRate[i] * budget);
            int newID = GetNewEnemyID();
            var ids = new List<int>(2);
            float speed;
            if (i == mainSteps - 1 && newID != -1)
            {
                ids.Add(newID);
                speed = SpeedOf(newID);
            }
            else
            {
                int a = GetNotRepetRandomEnemyID();
                speed = SpeedOf(a);
                ids.Add(a);
                // b comes from the same no-repeat pool, so when a took its last entry the refill can hand a
                // back. A pair of one kind would ask for a two-kind formation, the weakest of which has more
                // cells than the weakest one-kind formation the table check sizes every kind for: such a
                // squad stays one kind. The coin is tossed all the same, so the draws that follow are unchanged.
                int b = GetNotRepetRandomEnemyID();
                if (SpeedOf(b) == speed && Rand.Range(0, 2) == 1 && CanShareSquad(Record(a), Record(b)))
                {
                    ids.Add(b);
                }
            }

            var squad = enemySquadManager.GetRandomSquad(limit, ids);
            float spacing = EnemyKinds.SquadSpacing(ids);
            float cd = (1f / speed) + (spacing * squad.Weight);
            int lane = Rand.Range(0, 5 - squad.Height + 1);
            var step = new SpawnInfo(cd, ids, lane, speed, squad.ID);
            if (!rush && pacedFillers)
            {
                AddFillers(cd, shot, T);
            }

            int r = Rand.Range(0, 21);
            float extra;
            if (r < 2 && HasRushSkill())
            {
                extra = 0f;
                rush = true;
            }
            else
            {
                extra = SquadRestTime;
                rush = false;
            }

            step.CoolDownTime += extra;
            SpawnInfoList.Add(step);
        }
    }

    /// <summary>A kind from the stage's enemy list, none repeated until all three were drawn.</summary>
    public int GetNotRepetRandomEnemyID()
    {
        if (randomEnemyIDList.Count == 0)
        {
            // The menu stores the list before the first normal stage; reading it through the generator also
            // covers a save that lost it.
            randomEnemyIDList.AddRange(SaveData.Instance.GetLevelSpawnEnemyIDList());
        }

        int index = Rand.Range(0, randomEnemyIDList.Count);
        int id = randomEnemyIDList[index];
        randomEnemyIDList.RemoveAt(index);
        return id;
    }

    /// <summary>Whether two kinds may fill one squad: both kinds' modules agree (by default, two different kinds that walk at exactly the same speed).</summary>
    public static bool CanShareSquad(CFG_Enemy_Data first, CFG_Enemy_Data second)
    {
        return EnemyKinds.Of(first.id).CanShareSquadWith(first, second) && EnemyKinds.Of(second.id).CanShareSquadWith(second, first);
    }

    /// <summary>A lane 0 to 4, none repeated until all five were drawn; the pool runs on across stages.</summary>
    public int GetNotRepetRandomLayer()
    {
        if (randomLayerList.Count == 0)
        {
            for (int lane = 0; lane < EnemySpawnPointArray.Length; lane++)
            {
                randomLayerList.Add(lane);
            }
        }

        int index = Rand.Range(0, randomLayerList.Count);
        int layer = randomLayerList[index];
        randomLayerList.RemoveAt(index);
        return layer;
    }

    /// <summary>Volleys of <paramref name="shot"/> damage needed for <paramref name="hp"/> hit points (a started volley counts).</summary>
    public static int ShotsToKill(int hp, int shot)
    {
        float q = hp / (float)shot;
        int shots = (int)q;
        return q > shots ? shots + 1 : shots;
    }

    /// <summary>
    /// Single enemies until they owe more volleys than the squad's wait lets the tower fire. Each filler owes at
    /// least one volley and its wait pays back at most 0.9 of what it owes, so the debt grows and the loop ends;
    /// an enemy that needs no volley (no HP) or the filler cap ends it with an error line instead.
    /// </summary>
    private void AddFillers(float squadWait, int shot, float T)
    {
        int g = (int)(squadWait / T) + 1;
        long owed = 0;
        float total = 0f;
        float h = 0.9f;
        for (int added = 0; ; added++)
        {
            if (added == MaxFillersPerStep)
            {
                Log.Error("the stage plan stops at " + MaxFillersPerStep + " single enemies before one squad (it waits " + squadWait.ToString("0.##", CultureInfo.InvariantCulture) + " s)");
                return;
            }

            int e = GetNotRepetRandomEnemyID();
            int shots = ShotsToKill(HpOf(e), shot);
            if (shots <= 0)
            {
                Log.Error("enemy kind " + e + " needs " + shots + " volleys to kill: the stage plan stops its single enemies");
                return;
            }

            int m = (int)(total / T);
            owed += shots - m;
            if (owed > g)
            {
                return;
            }

            float wait = h * (shots * T);
            SpawnInfoList.Add(new SpawnInfo(wait, new List<int>(1) { e }, GetNotRepetRandomLayer(), SpeedOf(e), string.Empty));
            total = total - (m * T) + wait;
            h = MathF.Max(h - 0.1f, 0.2f);
        }
    }

    private bool HasRushSkill()
    {
        int[] unlocked = ListUpTo(CFG_SkillUnlock, Level);
        for (int i = 0; i < unlocked.Length; i++)
        {
            if (SkillCatalogue.Find((Eu_SkillName)unlocked[i])?.HoldsEnemiesBack == true)
            {
                return true;
            }
        }

        return false;
    }

    private static CFG_Enemy_Data Record(int enemyID)
    {
        return EnemyManager.GetEnemyCFGByID(enemyID) ?? throw new InvalidOperationException("no enemy record for kind " + enemyID);
    }

    private static float SpeedOf(int enemyID) => Record(enemyID).moveSpeed;

    private static int HpOf(int enemyID) => Record(enemyID).hp;
}
