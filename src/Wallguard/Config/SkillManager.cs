using Wallguard.Core;

namespace Wallguard.Config;

/// <summary>
/// Builds, at every stage start, the record each skill works with in that stage: its damage with the player's
/// damage factor (plain base damage on tutorial stages) and the parameters of the level the magic level gives.
/// Upgrades bought in the menu take effect at the next stage start.
/// </summary>
public sealed partial class SkillManager
{
    private static readonly SessionLocal<SkillManager?> InstanceSlot = new();

    /// <summary>The records of the current stage.</summary>
    public readonly Dictionary<Eu_SkillName, SkillInfo> skillInfoDict = new();

    /// <summary>The skill table.</summary>
    public readonly CFG_Skill cFG_Skill;

    /// <summary>Damage factor of the arrow.</summary>
    public float atkFactor;

    /// <summary>Damage factor of every other skill.</summary>
    public float skillFactor;

    private readonly List<Eu_SkillName> magicSkills = new();
    private readonly List<Eu_SkillName> immediateSkills = new();
    private readonly List<Eu_SkillName> appointSkills = new();

    /// <summary>Loads the packaged skill table and builds the records of a normal stage.</summary>
    public SkillManager()
        : this(CFG_Skill.Load())
    {
    }

    /// <summary>Builds the records from <paramref name="table"/>.</summary>
    public SkillManager(CFG_Skill table)
    {
        InstanceSlot.Value = this;
        cFG_Skill = table;
        ListMagicSkills();
        LoadSkillInfo(false);
    }

    /// <summary>The manager created at boot.</summary>
    public static SkillManager Instance => InstanceSlot.Value ?? throw new InvalidOperationException("SkillManager is created at boot");

    public static bool Exists => InstanceSlot.Value != null;

    /// <summary>The skills the player casts from the skill bars (every skill of the table but the arrow), in table order.</summary>
    public IReadOnlyList<Eu_SkillName> MagicSkills => magicSkills;

    /// <summary>Rebuilds every skill's record; a tutorial stage uses the base damages.</summary>
    public void LoadSkillInfo(bool isTeach)
    {
        skillInfoDict.Clear();
        if (isTeach)
        {
            atkFactor = 1f;
            skillFactor = 1f;
        }
        else
        {
            CalculateFactor();
        }

        int magicLevel = SaveData.Instance.GetInt(Eu_PlayerData.SkillLv);
        var records = cFG_Skill.dataList;
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            Eu_SkillName key = ParseSkillName(record.id);
            float factor = key == Eu_SkillName.Arrow ? atkFactor : skillFactor;
            int level = magicLevel >= record.lv3MagicLv ? 3 : magicLevel < record.lv2MagicLv ? 1 : 2;
            var info = new SkillInfo
            {
                eu_SkillFireType = FireTypeOf(record),
                damage = FactoredDamage(factor, record.damage),
                level = level,
                param = level == 3 ? record.param_lv3 : level == 1 ? record.param_lv1 : record.param_lv2,
                beatBackDis = record.beatBackDis,
                beatBackTime = record.beatBackTime,
                canBeatBackBoss = record.canBeatBackBoss,
                antiSplit = record.antiSplit,
                hitEff = record.hitEff,
                flashRate = record.flashRate,
            };

            skillInfoDict[key] = info;
        }
    }

    /// <summary>The magic skills of one fire type in table order: the slots of that type's bar, first to last.</summary>
    public IReadOnlyList<Eu_SkillName> SkillsOfFireType(Eu_SkillFireType fireType)
    {
        return fireType == Eu_SkillFireType.Immediate ? immediateSkills : appointSkills;
    }

    public void OnStageStart() => LoadSkillInfo(false);

    public void OnStageStart_Teach() => LoadSkillInfo(true);

    /// <summary>A record's base damage under a damage factor, truncated as every skill's stage damage is.</summary>
    public static int FactoredDamage(float factor, int baseDamage) => (int)(factor * baseDamage);

    /// <summary>Both factors from the saved damage factor in per mille (1100 gives 1.1).</summary>
    public void CalculateFactor()
    {
        atkFactor = SaveData.Instance.GetInt(Eu_PlayerData.DamageRate) / 1000f;
        skillFactor = atkFactor;
    }

    /// <summary>The record of <paramref name="eu_SkillName"/> in this stage, or none when the table has no such skill.</summary>
    public SkillInfo? GetSkillInfo(Eu_SkillName eu_SkillName)
    {
        return skillInfoDict.TryGetValue(eu_SkillName, out var info) ? info : null;
    }

    /// <summary>The skill that improves at the lowest magic level above the current one (the earlier record wins a tie), or none when all are at level 3.</summary>
    public NextUpgradeSkillInfo? GetNextUpgradeSkill() => NextUpgradeAmong(null);

    /// <summary>The skill named exactly (case-sensitive member name, no numbers) by <paramref name="id"/>; throws for any other text.</summary>
    public static Eu_SkillName ParseSkillName(string id)
    {
        if (TryParseSkillName(id, out var name))
        {
            return name;
        }

        throw new ConfigCheckException(CFG_Skill.ResourcePath + ".json: record id \"" + id + "\": id must name a skill exactly");
    }

    /// <summary>A table record's fire type: 0 fires when tapped, anything else is aimed at a point.</summary>
    public static Eu_SkillFireType FireTypeOf(CFG_Skill_Data record)
    {
        return record.fireType == 0 ? Eu_SkillFireType.Immediate : Eu_SkillFireType.Appoint;
    }

    public static bool TryParseSkillName(string id, out Eu_SkillName name)
    {
        return Enum.TryParse(id, ignoreCase: false, out name) && Enum.GetName(name) == id;
    }

    /// <summary>The table never changes during a run, so the lists of the bars and the shelf are made once.</summary>
    private void ListMagicSkills()
    {
        var records = cFG_Skill.dataList;
        for (int i = 0; i < records.Count; i++)
        {
            var name = ParseSkillName(records[i].id);
            if (name == Eu_SkillName.Arrow)
            {
                continue;
            }

            magicSkills.Add(name);
            (FireTypeOf(records[i]) == Eu_SkillFireType.Immediate ? immediateSkills : appointSkills).Add(name);
        }
    }
}
