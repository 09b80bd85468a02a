using System.Globalization;
using Wallguard.Battle;

namespace Wallguard.Config;

/// <summary>
/// One squad formation, parsed from its grid text: rows are lanes, columns lie one unit (1.5 for stones) apart,
/// a cell holds 0 (empty), 1 (the step's first kind) or 2 (its second kind).
/// </summary>
public sealed class EnemySquadCFG
{
    /// <summary>Parses <paramref name="data"/>: each line with a comma is a row; every piece between commas that is a number is a cell.</summary>
    public EnemySquadCFG(string id, string data)
    {
        ID = id;
        IsSingleEnemy = true;
        var cells = new List<int>();
        int previous = 0;
        foreach (string line in data.Split('\n'))
        {
            if (line.IndexOf(',') < 0)
            {
                continue;
            }

            int count = 0;
            foreach (string piece in line.Split(','))
            {
                if (int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int cell))
                {
                    cells.Add(cell);
                    count++;
                }
            }

            if (previous != 0 && count != previous)
            {
                Log.Error("怪阵读取异常，ID" + id);
            }

            Height++;
            previous = count;
        }

        Squad = cells.ToArray();
        Weight = Height == 0 ? 0 : Squad.Length / Height;
        for (int i = 0; i < Squad.Length; i++)
        {
            if (Squad[i] == 2)
            {
                EnemyCount2++;
                IsSingleEnemy = false;
            }
            else if (Squad[i] == 1)
            {
                EnemyCount1++;
            }
        }

        EnemyCountTotal = EnemyCount1 + EnemyCount2;
    }

    /// <summary>The cells row by row.</summary>
    public int[] Squad { get; }

    /// <summary>Rows, one lane each.</summary>
    public int Height { get; }

    /// <summary>Columns (cells per row).</summary>
    public int Weight { get; }

    public int EnemyCount1 { get; }

    public int EnemyCount2 { get; }

    public int EnemyCountTotal { get; }

    /// <summary>Formation id, e.g. "4_1"; the number before the underscore is the number of occupied cells.</summary>
    public string ID { get; }

    /// <summary>True when no cell holds the second kind.</summary>
    public bool IsSingleEnemy { get; }

    /// <summary>
    /// HP of the formation filled with <paramref name="enemyID"/>: the first kind's cells, plus the second kind's
    /// unless single-kind. Summed wide and capped at the largest int, so an enemy HP beyond what the tables allow
    /// makes a squad too strong for every limit instead of wrapping round to one that fits any.
    /// </summary>
    public int GetHP(List<int> enemyID)
    {
        long hp = (long)HpOf(enemyID[0]) * EnemyCount1;
        if (!IsSingleEnemy)
        {
            hp += (long)HpOf(enemyID.Count > 1 ? enemyID[1] : enemyID[0]) * EnemyCount2;
        }

        return (int)Math.Clamp(hp, int.MinValue, int.MaxValue);
    }

    private static int HpOf(int enemyID)
    {
        var record = EnemyManager.GetEnemyCFGByID(enemyID)
            ?? throw new InvalidOperationException("no enemy record for kind " + enemyID);
        return record.hp;
    }
}
