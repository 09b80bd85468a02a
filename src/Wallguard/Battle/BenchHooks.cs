using Wallguard.Config;

namespace Wallguard.Battle;

/// <summary>
/// What the benchmark's peak battle does that no player can: three skills running at once and kept going for
/// the whole measurement. The game itself never calls these.
/// </summary>
public static class BenchHooks
{
    /// <summary>Replaces the first parameter field (hits, seconds) of the skill's record for the rest of the stage.</summary>
    public static void SetFirstParam(Eu_SkillName name, string value)
    {
        var skills = SkillManager.Instance;
        var skill = skills.GetSkillInfo(name) ?? throw new InvalidOperationException("no skill record for " + name);
        int comma = skill.param.IndexOf(',', StringComparison.Ordinal);
        skills.skillInfoDict[name] = skill with { param = comma < 0 ? value : value + skill.param[comma..] };
    }

    /// <summary>Tells the tower that no skill holds it, so another can be cast beside the one running.</summary>
    public static void FreeTower() => Tower.Instance!.IsUsingSkill = false;

    /// <summary>Gives the running immediate skill all its uses again.</summary>
    public static void RefillEnergy()
    {
        var tower = Tower.Instance!;
        tower.energy = tower.maxEnergy;
    }

    /// <summary>The crossbow aims and shoots by itself, as under the auto-shoot buff.</summary>
    public static void AutoShoot() => Tower.Instance!.AutoShootEnable = true;
}
