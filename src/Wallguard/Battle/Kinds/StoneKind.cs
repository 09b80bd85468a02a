using Wallguard.Audio;
using Wallguard.Config;

namespace Wallguard.Battle.Kinds;

/// <summary>
/// The stone golem: only skills whose record sets canBeatBackBoss push it back (the others freeze it and make it
/// flash); its squads stand 1.5 apart and wait half as long again for their width.
/// </summary>
public sealed class StoneKind : EnemyKind
{
    public StoneKind()
        : base(EnemyFamily.Stone)
    {
    }

    public override float SquadSpacing => 1.5f;

    public override bool CanBeBeatenBack(SkillInfo skill) => skill.canBeatBackBoss;
}
