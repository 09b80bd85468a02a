using Wallguard.Config;

namespace Wallguard.Battle;

/// <summary>The FingerSlash lesson: tap the slot, then swipe through the enemies as the hand shows; the first wave stays frozen.</summary>
public sealed partial class SpawnManager
{
    private static readonly float[] FingerSlashColumns = { 0f, 8.6f, 9.6f };

    private static readonly TeachWave[] FingerSlashPlan =
    {
        new(4f, ForEach(FingerSlashColumns, x => new[] { Rec(Eu_EnemyType.slm, 2, x, -1f), Rec(Eu_EnemyType.slm, 2, x, 1f) })),
        new(3f, new[]
        {
            Rec(Eu_EnemyType.wolf, 1, 0f, 1f), Rec(Eu_EnemyType.wolf, 1, 8.6f, 1f),
            Rec(Eu_EnemyType.wolf, 2, 8.6f, 1f), Rec(Eu_EnemyType.wolf, 2, 9.6f, 1f),
            Rec(Eu_EnemyType.wolf, 3, 9.6f, 1f), Rec(Eu_EnemyType.wolf, 3, 10.6f, 1f),
        }),
    };

    public IEnumerator Teach_FingerSlash() => TeachTappedSkill(Eu_SkillName.FingerSlash, FingerSlashPlan);
}
