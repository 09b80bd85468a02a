using Wallguard.Audio;
using Wallguard.Config;

namespace Wallguard.Battle.Kinds;

/// <summary>The slime comes in pairs: a cell holds two, each with half the record's hp (rounded down).</summary>
public sealed class SlimeKind : EnemyKind
{
    public SlimeKind()
        : base(EnemyFamily.Soft)
    {
    }

    public override bool ComesInPairs => true;

    public override int LeastRecordHP => 2;

    public override string LeastRecordHPReason => ", as each slime of a pair gets half";

    public override int SpawnHP(CFG_Enemy_Data record) => record.hp / 2;
}
