using Wallguard.Core;

namespace Wallguard.Config;

public sealed partial class ConfigManager
{
    /// <summary>
    /// A volley's damage and its arrows at the saved attack level and at the level above it, in this stage's
    /// records: both stay the same between two breakpoints. All zero when a fault emptied the table (the menu must
    /// still open).
    /// </summary>
    public (int DamageNow, int DamageNext, int ArrowsNow, int ArrowsNext) AttackStep()
    {
        if (AttackConfigList.Count == 0)
        {
            return (0, 0, 0, 0);
        }

        int atkLv = SaveData.Instance.GetInt(Eu_PlayerData.AtkLv);
        var arrow = SkillManager.Instance.GetSkillInfo(Eu_SkillName.Arrow)
            ?? throw new InvalidOperationException("the skill table has no Arrow record");
        var now = AttackConfigAt(atkLv);
        var next = AttackConfigAt(atkLv + 1);
        return (now.VolleyDamage(arrow.damage), next.VolleyDamage(arrow.damage), now.ShootNum, next.ShootNum);
    }

    /// <summary>
    /// A won stage's coins before and after one more attack (or magic) level: half of <see cref="RewardBase"/>,
    /// which grows with both levels (the stage adds up to 49 at random on top).
    /// </summary>
    public (int Now, int Next) WinRewardStep(bool attack)
    {
        var save = SaveData.Instance;
        int atkLv = save.GetInt(Eu_PlayerData.AtkLv);
        int skillLv = save.GetInt(Eu_PlayerData.SkillLv);
        int next = attack ? RewardBase(atkLv + 1, skillLv) : RewardBase(atkLv, skillLv + 1);
        return (RewardBase(atkLv, skillLv) / 2, next / 2);
    }
}
