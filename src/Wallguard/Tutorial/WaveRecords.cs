using Wallguard.Config;

namespace Wallguard.Tutorial;

/// <summary>Writing the lessons' wave tables as they are designed: kind, lane, x, side.</summary>
internal static class WaveRecords
{
    public static TestTeach Rec(Eu_EnemyType kind, int layer, float x, float y) => new((int)kind, layer, y, x);

    /// <summary>The records <paramref name="records"/> gives for each value in turn.</summary>
    public static TestTeach[] ForEach<T>(T[] values, Func<T, TestTeach[]> records)
    {
        var all = new List<TestTeach>();
        for (int i = 0; i < values.Length; i++)
        {
            all.AddRange(records(values[i]));
        }

        return all.ToArray();
    }

    /// <summary>
    /// Three <paramref name="leader"/>s, in <paramref name="middleLane"/> first and then in the lanes on either side
    /// of it, followed by a pair of slimes at <paramref name="slimeX"/> in each of those three lanes.
    /// </summary>
    public static TestTeach[] LeadersWithSlimePairs(Eu_EnemyType leader, int middleLane, float slimeX)
    {
        int[] lanes = { middleLane - 1, middleLane, middleLane + 1 };
        return Join(
            new[] { Rec(leader, middleLane, 0f, 0f), Rec(leader, lanes[0], 0f, 0f), Rec(leader, lanes[2], 0f, 0f) },
            ForEach(lanes, lane => new[] { Rec(Eu_EnemyType.slm, lane, slimeX, -1f), Rec(Eu_EnemyType.slm, lane, slimeX, 1f) }));
    }

    private static TestTeach[] Join(TestTeach[] first, TestTeach[] second)
    {
        var all = new TestTeach[first.Length + second.Length];
        first.CopyTo(all, 0);
        second.CopyTo(all, first.Length);
        return all;
    }
}
