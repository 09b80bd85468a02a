using Wallguard.Audio;
using Wallguard.Config;

namespace Wallguard.Battle.Kinds;

/// <summary>
/// The split enemy spawns with a third of the record's hp and, killed by a skill without antiSplit, leaves a cell
/// of <see cref="LeavesBehind"/> (a slime pair) where it fell, in its lane.
/// </summary>
public sealed class SplitKind : EnemyKind
{
    private readonly Eu_EnemyType leavesBehind;

    public SplitKind(Eu_EnemyType leavesBehind)
        : base(EnemyFamily.Soft)
    {
        this.leavesBehind = leavesBehind;
    }

    public override Eu_EnemyType? LeavesBehind => leavesBehind;

    public override int LeastRecordHP => 3;

    public override string LeastRecordHPReason => ", as a split enemy spawns with a third";

    public override int SpawnHP(CFG_Enemy_Data record) => record.hp / 3;

    /// <summary>Its own HP and, for what it leaves behind, two more thirds of its record's hp.</summary>
    public override int HPToClear(Enemy enemy) => enemy.HP + ((enemy.cfg.hp / 3) * 2);
}
