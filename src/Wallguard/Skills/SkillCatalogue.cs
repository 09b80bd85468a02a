using Wallguard.Config;

namespace Wallguard.Skills;

/// <summary>
/// The modules of every skill the game casts. Each is found by its name in constant time; the list is in the
/// enumeration's order, which is also the order their objects are built in.
/// </summary>
public static class SkillCatalogue
{
    private static readonly SkillModule[] Modules =
    {
        new FireSkill(),
        new LaserSkill(),
        new LightningSkill(),
        new TracerSkill(),
        new FingerSlashSkill(),
        new RockSpearSkill(),
        new EnergyWaveSkill(),
        new BladeStomeSkill(),
        new SlowDownSkill(),
        new ArcaneWallSkill(),
    };

    private static readonly SkillModule?[] ByName = Index(Modules);

    /// <summary>Every module, in the enumeration's order.</summary>
    public static IReadOnlyList<SkillModule> All => Modules;

    /// <summary>The module of <paramref name="name"/>, or none for the tower's shot and the damage sources that are no skills.</summary>
    public static SkillModule? Find(Eu_SkillName name)
    {
        int index = (int)name;
        return index >= 0 && index < ByName.Length ? ByName[index] : null;
    }

    /// <summary>The module of <paramref name="name"/> if it is tapped, else none.</summary>
    public static TappedSkillModule? Tapped(Eu_SkillName name) => Find(name) as TappedSkillModule;

    /// <summary>The module of <paramref name="name"/> if it is aimed, else none.</summary>
    public static AimedSkillModule? Aimed(Eu_SkillName name) => Find(name) as AimedSkillModule;

    private static SkillModule?[] Index(SkillModule[] modules)
    {
        int size = 0;
        for (int i = 0; i < modules.Length; i++)
        {
            size = Math.Max(size, (int)modules[i].Name + 1);
        }

        var byName = new SkillModule?[size];
        for (int i = 0; i < modules.Length; i++)
        {
            var name = modules[i].Name;
            if (byName[(int)name] != null)
            {
                throw new InvalidOperationException("two skill modules for " + name);
            }

            byName[(int)name] = modules[i];
        }

        return byName;
    }
}
