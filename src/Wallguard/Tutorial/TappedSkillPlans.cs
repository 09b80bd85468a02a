/*
 * Holds fixed wave tables, built once when the class is first used and only read afterwards. Each
 * table is an ordered list of waves, and each wave pairs a number with spawn records made by
 * repeating a small pattern over lanes or columns.
 */
using Wallguard.Config;
using static Wallguard.Tutorial.WaveRecords;

namespace Wallguard.Tutorial;

/// <summary>The waves of the Fire, Laser and FingerSlash lessons.</summary>
internal static class TappedSkillPlans
{
    /// <summary>
    /// Static fields initialise in textual order, so these three arrays must stay above the tables;
    /// moved below, they would still be null when ForEach reads them.
    /// </summary>
    private static readonly int[] FirstFourLanes = { 0, 1, 2, 3 };
    private static readonly float[] LaserColumns = { 0f, 8.6f, 9.6f, 10.6f, 11.6f };
    private static readonly float[] FingerSlashColumns = { 0f, 8.6f, 9.6f };

    /// <summary>
    /// Four lanes times four records give 16 slm, then four lanes times two give 8 wolf.
    /// </summary>
    public static readonly TeachWave[] Fire =
    {
        new(8f, ForEach(FirstFourLanes, lane => new[]
        {
            Rec(Eu_EnemyType.slm, lane, 0f, 1f), Rec(Eu_EnemyType.slm, lane, 0f, -1f),
            Rec(Eu_EnemyType.slm, lane, 8.6f, 1f), Rec(Eu_EnemyType.slm, lane, 8.6f, -1f),
        })),
        new(6f, ForEach(FirstFourLanes, lane => new[] { Rec(Eu_EnemyType.wolf, lane, 0f, 1f), Rec(Eu_EnemyType.wolf, lane, 8.6f, 1f) })),
    };

    /// <summary>
    /// Everything stands in lane 2: five columns give 10 slm in pairs of opposite sign, then 5
    /// wolf.
    /// </summary>
    public static readonly TeachWave[] Laser =
    {
        new(4f, ForEach(LaserColumns, x => new[] { Rec(Eu_EnemyType.slm, 2, x, 1f), Rec(Eu_EnemyType.slm, 2, x, -1f) })),
        new(3f, ForEach(LaserColumns, x => new[] { Rec(Eu_EnemyType.wolf, 2, x, 1f) })),
    };

    /// <summary>Tap the slot, then swipe through the enemies as the hand shows; the first wave stays frozen.</summary>
    public static readonly TeachWave[] FingerSlash =
    {
        new(4f, ForEach(FingerSlashColumns, x => new[] { Rec(Eu_EnemyType.slm, 2, x, -1f), Rec(Eu_EnemyType.slm, 2, x, 1f) })),
        new(3f, new[]
        {
            Rec(Eu_EnemyType.wolf, 1, 0f, 1f), Rec(Eu_EnemyType.wolf, 1, 8.6f, 1f),
            Rec(Eu_EnemyType.wolf, 2, 8.6f, 1f), Rec(Eu_EnemyType.wolf, 2, 9.6f, 1f),
            Rec(Eu_EnemyType.wolf, 3, 9.6f, 1f), Rec(Eu_EnemyType.wolf, 3, 10.6f, 1f),
        }),
    };
}
