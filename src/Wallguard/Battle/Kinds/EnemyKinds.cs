using Wallguard.Audio;
using Wallguard.Config;

namespace Wallguard.Battle.Kinds;

/// <summary>
/// The catalogue of enemy kinds: each <see cref="Eu_EnemyType"/> to the module of its rules. A kind not listed
/// here has no rules of its own and is heard as hide.
/// </summary>
public static class EnemyKinds
{
    /// <summary>A kind with no rules of its own, heard as hide.</summary>
    public static readonly EnemyKind Plain = new(EnemyFamily.Hide);

    // By kind number, made once: the battle asks on every spawn, hit and frame.
    private static readonly EnemyKind[] ByNumber = Build();

    public static EnemyKind Of(int enemyType) => enemyType >= 0 && enemyType < ByNumber.Length ? ByNumber[enemyType] : Plain;

    public static EnemyKind Of(Eu_EnemyType kind) => Of((int)kind);

    /// <summary>Column spacing of a squad of these kinds: the widest any of them asks for.</summary>
    public static float SquadSpacing(List<int> kinds)
    {
        float spacing = 1f;
        for (int i = 0; i < kinds.Count; i++)
        {
            spacing = MathF.Max(spacing, Of(kinds[i]).SquadSpacing);
        }

        return spacing;
    }

    private static EnemyKind Module(Eu_EnemyType kind) => kind switch
    {
        Eu_EnemyType.slm => new SlimeKind(),
        Eu_EnemyType.tree => new EnemyKind(EnemyFamily.Wood),
        Eu_EnemyType.dragon => new EnemyKind(EnemyFamily.Scale),
        Eu_EnemyType.stone => new StoneKind(),
        Eu_EnemyType.boom => new BoomKind(),
        Eu_EnemyType.split => new SplitKind(leavesBehind: Eu_EnemyType.slm),
        Eu_EnemyType.ninja => new NinjaKind(),
        Eu_EnemyType.arrow => new ArcherKind(),
        _ => Plain,
    };

    private static EnemyKind[] Build()
    {
        var kinds = Enum.GetValues<Eu_EnemyType>();
        var modules = new EnemyKind[(int)kinds[^1] + 1];
        Array.Fill(modules, Plain);
        for (int i = 0; i < kinds.Length; i++)
        {
            modules[(int)kinds[i]] = Module(kinds[i]);
        }

        return modules;
    }
}
