using Wallguard.Skills;

namespace Wallguard.Config;

public static partial class ConfigCheck
{
    /// <summary>
    /// Largest base damage of a skill. The stage damage is it times the damage factor (at most 1.5), a volley
    /// five arrows of it: about 7.5e8, well inside an int even after single-precision rounding, and so are the
    /// tracer's running sums (below one enemy's HP plus one missile).
    /// </summary>
    public const int MaxBaseDamage = 100_000_000;

    /// <summary>
    /// Highest magic level a skill may wait for. The player buys magic levels at 500 coins times the level and
    /// the stage reward is half of both upgrade prices: at 1000 that is 500 000 coins, far inside an int.
    /// </summary>
    public const int MaxMagicLevel = 1000;

    /// <summary>Farthest knock-back: two units, a sixth of the field.</summary>
    public const float MaxBeatBackDistance = 2f;

    /// <summary>
    /// A knock-back lasts 0 s (none) or from about a frame to 2 s: it moves at 2D/T and slows by 2D/T², which a
    /// shorter time drives to infinity.
    /// </summary>
    public const float MinBeatBackTime = 0.02f;

    public const float MaxBeatBackTime = 2f;

    /// <summary>
    /// Every skill the game's code casts, and how: the tower starts its own shot, the skills' modules say how
    /// each is cast (the tower starts a tapped one, the aiming controller casts an aimed one where the finger
    /// lifts). Each needs a record whose fireType agrees; from then on the game asks the skill's record.
    /// </summary>
    private static readonly (Eu_SkillName Name, Eu_SkillFireType FireType)[] CastSkills = ListCastSkills();

    private static void CheckSkills(CFG_Skill skills)
    {
        RequireRecords(SkillFile, skills.dataList);
        var seen = new HashSet<Eu_SkillName>();
        for (int i = 0; i < skills.dataList.Count; i++)
        {
            var record = skills.dataList[i];
            RequireNotNull(SkillFile, Position(i), "id", record.id);
            string where = "record id \"" + record.id + "\"";
            if (!SkillManager.TryParseSkillName(record.id, out var name))
            {
                throw Broken(SkillFile, where, "id must be a skill name spelled exactly (" + CastSkills[0].Name + ", " + CastSkills[1].Name + ", ..., " + CastSkills[^1].Name + ")");
            }

            where = "record id " + record.id;
            if (!seen.Add(name))
            {
                throw Broken(SkillFile, where, "id must occur only once");
            }

            CheckSkill(where, name, record);
        }

        foreach (var (name, _) in CastSkills)
        {
            if (!seen.Contains(name))
            {
                throw Broken(SkillFile, "record id " + name, "record missing (every skill from " + CastSkills[0].Name + " to " + CastSkills[^1].Name + " needs one)");
            }
        }
    }

    private static void CheckSkill(string where, Eu_SkillName name, CFG_Skill_Data record)
    {
        bool immediate = CastFireType(name) == Eu_SkillFireType.Immediate;
        if (immediate && record.fireType != 0)
        {
            throw Broken(SkillFile, where, "fireType must be 0 (fires when tapped) (is " + record.fireType + ")");
        }

        if (!immediate && record.fireType == 0)
        {
            throw Broken(SkillFile, where, "fireType must not be 0 (aimed at a point)");
        }

        if (name == Eu_SkillName.Arrow)
        {
            RequireWithin(SkillFile, where, "damage", record.damage, 1, MaxBaseDamage);
            RequireEveryArrowHurts(where, record.damage);
        }
        else
        {
            RequireWithin(SkillFile, where, "damage", record.damage, 0, MaxBaseDamage);
        }

        CheckMagicLevels(where, record);
        RequireWithin(SkillFile, where, "flashRate", record.flashRate, 0f, 1f);
        RequireWithin(SkillFile, where, "beatBackDis", record.beatBackDis, 0f, MaxBeatBackDistance);
        if (record.beatBackTime != 0f)
        {
            RequireWithin(SkillFile, where, "beatBackTime (0 for none)", record.beatBackTime, MinBeatBackTime, MaxBeatBackTime);
        }

        RequireNotNull(SkillFile, where, "hitEff", record.hitEff);
        RequireNotNull(SkillFile, where, "param_lv1", record.param_lv1);
        RequireNotNull(SkillFile, where, "param_lv2", record.param_lv2);
        RequireNotNull(SkillFile, where, "param_lv3", record.param_lv3);
        var fields = SkillParamFormat.FieldsOf(name);
        if (fields != null)
        {
            RequireParam(where, "param_lv1", fields, record.param_lv1);
            RequireParam(where, "param_lv2", fields, record.param_lv2);
            RequireParam(where, "param_lv3", fields, record.param_lv3);
        }
    }

    private static (Eu_SkillName Name, Eu_SkillFireType FireType)[] ListCastSkills()
    {
        var modules = SkillCatalogue.All;
        var cast = new (Eu_SkillName, Eu_SkillFireType)[modules.Count + 1];
        cast[0] = (Eu_SkillName.Arrow, Eu_SkillFireType.Immediate);
        for (int i = 0; i < modules.Count; i++)
        {
            cast[i + 1] = (modules[i].Name, modules[i].CastAs);
        }

        return cast;
    }

    /// <summary>How the code casts <paramref name="name"/>; a damage source the code never casts (WallHP, EnemyBoom) is held to the aimed rule.</summary>
    private static Eu_SkillFireType CastFireType(Eu_SkillName name)
    {
        foreach (var (castName, fireType) in CastSkills)
        {
            if (castName == name)
            {
                return fireType;
            }
        }

        return Eu_SkillFireType.Appoint;
    }

    /// <summary>
    /// At the lowest damage factor every arrow of every attack row must still hurt: an arrow does its stage damage
    /// times the row's factor, truncated, and a volley that does 0 leaves the plan's pacing without a measure and
    /// the enemies without a scratch. A volley is at least one of its arrows, so it is never 0 either.
    /// </summary>
    private static void RequireEveryArrowHurts(string where, int baseDamage)
    {
        float lowest = ConfigManager.DamageRate_Min / 1000f;
        int arrow = SkillManager.FactoredDamage(lowest, baseDamage);
        foreach (var row in ConfigManager.AttackTable)
        {
            int hit = row.HitDamage(arrow);
            if (hit < 1)
            {
                throw Broken(
                    SkillFile,
                    where,
                    "damage must leave each arrow at least 1 damage at the lowest damage factor " + Number(lowest) + " with " + row.ShootNum + " arrows a volley (is " + baseDamage + ", an arrow does " + hit + ")");
            }
        }
    }

    /// <summary>Magic levels start at 1 and a skill reaches level 2 no later than level 3.</summary>
    private static void CheckMagicLevels(string where, CFG_Skill_Data record)
    {
        if (record.lv2MagicLv < 1)
        {
            throw Broken(SkillFile, where, "lv2MagicLv must be >= 1, the first magic level (is " + record.lv2MagicLv + ")");
        }

        if (record.lv2MagicLv > record.lv3MagicLv)
        {
            throw Broken(SkillFile, where, "lv2MagicLv must be <= lv3MagicLv (" + record.lv2MagicLv + " > " + record.lv3MagicLv + ")");
        }

        RequireWithin(SkillFile, where, "lv3MagicLv", record.lv3MagicLv, 1, MaxMagicLevel);
    }

    /// <summary>The text holds exactly the skill's fields, each read as the game reads it and within its range.</summary>
    private static void RequireParam(string where, string field, SkillParamField[] fields, string text)
    {
        string[] pieces = text.Split(',');
        if (pieces.Length != fields.Length)
        {
            throw BrokenParamFormat(where, field, fields, text);
        }

        for (int i = 0; i < pieces.Length; i++)
        {
            var spec = fields[i];
            string piece = pieces[i].Trim();
            if (!TryReadParam(spec, piece, out float value))
            {
                throw BrokenParamFormat(where, field, fields, text);
            }

            if (!spec.Holds(value))
            {
                throw Broken(SkillFile, where, field + " field " + (i + 1) + " (" + spec.Name + ") must be " + spec.DescribeRange() + " (is " + piece + ")");
            }
        }
    }

    private static bool TryReadParam(SkillParamField spec, string piece, out float value)
    {
        if (!spec.Whole)
        {
            return SkillParamFormat.TryReadNumber(piece, out value);
        }

        bool read = SkillParamFormat.TryReadWhole(piece, out int whole);
        value = whole;
        return read;
    }

    private static ConfigCheckException BrokenParamFormat(string where, string field, SkillParamField[] fields, string text)
    {
        return Broken(SkillFile, where, field + " must be \"" + SkillParamFormat.Describe(fields) + "\" (is \"" + text + "\")");
    }
}
