using Wallguard.Core;

namespace Wallguard.Config;

public sealed partial class ConfigManager
{
    /// <summary>
    /// What the attack level above the saved one adds to a volley's damage in this stage's records, in whole
    /// percent rounded down: 0 between two breakpoints, where a level changes the volley not at all.
    /// </summary>
    public int AttackDamageGainPercent()
    {
        // A table emptied by a fault has nothing to compare; the menu must still open.
        if (AttackConfigList.Count == 0)
        {
            return 0;
        }

        int atkLv = SaveData.Instance.GetInt(Eu_PlayerData.AtkLv);
        var arrow = SkillManager.Instance.GetSkillInfo(Eu_SkillName.Arrow)
            ?? throw new InvalidOperationException("the skill table has no Arrow record");
        int now = AttackConfigAt(atkLv).VolleyDamage(arrow.damage);
        int next = AttackConfigAt(atkLv + 1).VolleyDamage(arrow.damage);
        return now <= 0 || next <= now ? 0 : GainPercent.Between(now, next);
    }

    /// <summary>
    /// The coins a won stage pays more once one more attack (or magic) level is bought: the reward is half of
    /// <see cref="RewardBase"/>, which grows with both levels.
    /// </summary>
    public int RewardGainPerLevel(bool attack)
    {
        var save = SaveData.Instance;
        int atkLv = save.GetInt(Eu_PlayerData.AtkLv);
        int skillLv = save.GetInt(Eu_PlayerData.SkillLv);
        int next = attack ? RewardBase(atkLv + 1, skillLv) : RewardBase(atkLv, skillLv + 1);
        return (next - RewardBase(atkLv, skillLv)) / 2;
    }
}
