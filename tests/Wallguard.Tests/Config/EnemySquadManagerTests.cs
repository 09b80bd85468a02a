/*
 * Checks the enemy formations: how their text is parsed, what the shipped table contains, how a
 * formation's hp is summed and how one is picked for a given hp limit. The Formations table serves
 * both the cell-by-cell parsing test and the test of the table's order and size. The chooser tests
 * first set the stage and the hp of the kinds involved, then call GetRandomSquad with a limit and
 * a list of kinds. LogCapture objects are created before the call under test, because a formation
 * that is malformed or doesn't fit is reported through the error log rather than by an exception.
 */
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.Core;

namespace Wallguard.Tests.Config;

public sealed class EnemySquadManagerTests
{
    private readonly GameFixture game = GameFixture.Boot();

    /// <summary>The formation table as designed: id, rows (cells as digits, rows split by '/'), height, width, first-kind and second-kind counts, single-kind.</summary>
    public static TheoryData<string, string, int, int, int, int, bool> Formations => new()
    {
        { "3_0", "01/10/01", 3, 2, 3, 0, true },
        { "3_1", "1/1/1", 3, 1, 3, 0, true },
        { "3_2", "1/0/1/0/1", 5, 1, 3, 0, true },
        { "4_0", "110/011", 2, 3, 4, 0, true },
        { "4_1", "120/012", 2, 3, 2, 2, false },
        { "4_2", "11/11", 2, 2, 4, 0, true },
        { "4_3", "12/12", 2, 2, 2, 2, false },
        { "4_4", "01/11/01", 3, 2, 4, 0, true },
        { "4_5", "01/12/01", 3, 2, 3, 1, false },
        { "4_7", "010/101/010", 3, 3, 4, 0, true },
        { "4_8", "101/000/101", 3, 3, 4, 0, true },
        { "4_9", "102/000/102", 3, 3, 2, 2, false },
        { "4_10", "1/1/1/1", 4, 1, 4, 0, true },
        { "4_11", "10/01/10/01", 4, 2, 4, 0, true },
        { "4_12", "10/02/10/02", 4, 2, 2, 2, false },
        { "4_13", "1/1/0/1/1", 5, 1, 4, 0, true },
        { "5_0", "1/1/1/1/1", 5, 1, 5, 0, true },
        { "5_2", "101/010/101", 3, 3, 5, 0, true },
        { "5_3", "101/020/101", 3, 3, 4, 1, false },
        { "5_4", "010/111/010", 3, 3, 5, 0, true },
        { "5_5", "010/121/010", 3, 3, 4, 1, false },
        { "5_6", "010/122/010", 3, 3, 3, 2, false },
        { "6_0", "11/11/11", 3, 2, 6, 0, true },
        { "6_1", "12/12/12", 3, 2, 3, 3, false },
        { "6_2", "1100/0110/0011", 3, 4, 6, 0, true },
        { "6_3", "1200/0120/0012", 3, 4, 3, 3, false },
        { "6_4", "11/00/11/00/11", 5, 2, 6, 0, true },
        { "6_5", "12/00/12/00/12", 5, 2, 3, 3, false },
        { "7_0", "111/010/111", 3, 3, 7, 0, true },
        { "7_1", "01/11/01/11/01", 5, 2, 7, 0, true },
        { "8_0", "11/11/00/11/11", 5, 2, 8, 0, true },
        { "8_1", "12/12/00/12/12", 5, 2, 4, 4, false },
        { "8_2", "010/111/000/111/010", 5, 3, 8, 0, true },
        { "8_2b", "010/122/000/122/010", 5, 3, 4, 4, false },
        { "8_3", "010/111/111/010", 4, 3, 8, 0, true },
        { "8_4", "010/122/122/010", 4, 3, 4, 4, false },
        { "8_5", "011/110/110/011", 4, 3, 8, 0, true },
        { "8_6", "012/120/120/012", 4, 3, 4, 4, false },
        { "9_0", "111/111/111", 3, 3, 9, 0, true },
        { "9_1", "111/121/111", 3, 3, 8, 1, false },
        { "9_2", "122/122/122", 3, 3, 3, 6, false },
        { "9_3", "001/011/111/011/001", 5, 3, 9, 0, true },
        { "9_4", "002/012/112/012/002", 5, 3, 4, 5, false },
        { "9_5", "010101/101010/010101", 3, 6, 9, 0, true },
        { "9_6", "010101/202020/010101", 3, 6, 6, 3, false },
        { "10_0", "11/11/11/11/11", 5, 2, 10, 0, true },
        { "10_1", "12/12/12/12/12", 5, 2, 5, 5, false },
        { "10_2", "11111/11111", 2, 5, 10, 0, true },
        { "10_3", "0011/0110/1100/0110/0011", 5, 4, 10, 0, true },
        { "10_4", "0012/0120/1200/0120/0012", 5, 4, 5, 5, false },
        { "10_5", "1010/0101/1010/0101/1010", 5, 4, 10, 0, true },
        { "10_6", "1010/0202/1010/0202/1010", 5, 4, 6, 4, false },
        { "15_1", "11111/11111/11111", 3, 5, 15, 0, true },
    };

    /// <summary>
    /// In the rows, 1 is a cell of the first kind, 2 of the second and 0 an empty place. "01/12/01"
    /// therefore has three of the first and one of the second, 3 high and 2 wide, and isn't
    /// single-kind.
    /// </summary>
    [Theory]
    [MemberData(nameof(Formations))]
    public void Every_formation_parses_as_designed(string id, string rows, int height, int width, int count1, int count2, bool single)
    {
        var squad = game.Config.enemySquadManager.GetEnemySquadCFGByID(id);

        Assert.NotNull(squad);
        Assert.Equal(height, squad.Height);
        // Weight holds the number of columns.
        Assert.Equal(width, squad.Weight);
        Assert.Equal(count1, squad.EnemyCount1);
        Assert.Equal(count2, squad.EnemyCount2);
        Assert.Equal(count1 + count2, squad.EnemyCountTotal);
        Assert.Equal(single, squad.IsSingleEnemy);
        // The cells join row by row into one string, so "110/011" becomes "110011". That string
        // alone can't tell 2 × 3 from 3 × 2, which is why height and width are checked separately.
        Assert.Equal(rows.Replace("/", string.Empty), string.Concat(squad.Squad));
        // Each formation must also be in the list that matches its number of kinds.
        Assert.Contains(squad, single ? game.Config.enemySquadManager.singleList : game.Config.enemySquadManager.mulList);
    }

    [Fact]
    public void The_table_holds_53_formations_in_order_31_of_one_kind()
    {
        var squads = game.Config.enemySquadManager;
        var ids = new List<string>();
        foreach (var squad in squads.EnemySquadCFGList)
        {
            ids.Add(squad.ID);
        }

        var expected = new List<string>();
        foreach (var row in Formations)
        {
            expected.Add((string)row[0]);
        }

        // Comparing the whole id list catches extra, missing or reordered formations. The parsing
        // test looks formations up by id and wouldn't notice an extra one. Order matters elsewhere
        // too, since the expected weakest formation is the earlier one among equals.
        Assert.Equal(expected, ids);
        Assert.Equal(31, squads.singleList.Count);
        Assert.Equal(22, squads.mulList.Count);
    }

    [Fact]
    public void A_row_ending_in_tabs_still_gives_its_cells_without_an_error()
    {
        var log = new LogCapture();

        // Three row endings are mixed on purpose: tabs after the last cell with CRLF, and a
        // trailing comma with CRLF and with a bare newline. Neither the tabs nor the trailing
        // commas may count as cells, and the blank start may not count as a row, or the size would
        // differ from 3 × 5.
        var squad = new EnemySquadCFG("15_1", "\n  1,1,1,1,1\t\t\r\n  1,1,1,1,1,\r\n 1,1,1,1,1,\n");

        Assert.Equal(3, squad.Height);
        Assert.Equal(5, squad.Weight);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_row_of_another_length_is_reported_and_the_formation_still_built()
    {
        var log = new LogCapture();

        var squad = new EnemySquadCFG("odd", "1,1,\n1,\n");

        // The full message is compared, with the formation id at its end, so rewording the log
        // text breaks this test. One bad row gives one error.
        Assert.Equal(new[] { "怪阵读取异常，IDodd" }, log.Errors);
        Assert.Equal(2, squad.Height);
        // The rows have two cells and one cell; the width comes out as that of the second row.
        Assert.Equal(1, squad.Weight);
    }

    /// <summary>
    /// The hp is EnemyCount1 × the first kind's hp plus EnemyCount2 × the second's. For 5_3 with
    /// kinds 6 and 10 that is 4 × 1500 + 1 × 1000 = 7000. 9_0 has no second-kind cells, so kind 2
    /// adds nothing and the sum stays at 9 × 800 = 7200.
    /// </summary>
    [Theory]
    // kinds with hp 800, 2000, 700, 1500 and 1000 (slime, tree, wolf, lancer, archer)
    [InlineData("4_1", new[] { 2, 3 }, (2 * 2000) + (2 * 700))]
    [InlineData("4_1", new[] { 3, 2 }, (2 * 700) + (2 * 2000))]
    [InlineData("9_0", new[] { 1, 2 }, 9 * 800)]
    [InlineData("5_3", new[] { 6, 10 }, (4 * 1500) + 1000)]
    public void Squad_hp_counts_the_second_kind_only_in_two_kind_formations(string id, int[] kinds, int expected)
    {
        game.EnemyHp(1, 800);
        game.EnemyHp(2, 2000);
        game.EnemyHp(3, 700);
        game.EnemyHp(6, 1500);
        game.EnemyHp(10, 1000);
        var squad = game.Config.enemySquadManager.GetEnemySquadCFGByID(id)!;

        Assert.Equal(expected, squad.GetHP(new List<int>(kinds)));
    }

    [Theory]
    [InlineData(2, "3_1")]
    [InlineData(3, "3_0")]
    public void The_first_normal_stages_get_their_fixed_formations(int stage, string id)
    {
        game.Set(Eu_PlayerData.Level, stage);

        // Limits of 0 and 99999 with different kinds must give the same formation, which shows
        // that stages 2 and 3 ignore both arguments.
        Assert.Equal(id, game.Config.enemySquadManager.GetRandomSquad(0, new List<int> { 2, 3 }).ID);
        Assert.Equal(id, game.Config.enemySquadManager.GetRandomSquad(99999, new List<int> { 1 }).ID);
    }

    /// <summary>
    /// With 1000 hp a cell and a limit of 5000, the fitting single-kind sums are 5000, 4000 and
    /// 3000, so sizes 5, 4 and 3 may appear. With 9000 only sizes 9, 8 and 7 remain, as three
    /// distinct values are kept. A limit of 2500 fits nothing and grows to 2800, then 3100, which
    /// admits 3000. 2100 grows to exactly 3000, so a sum equal to the limit fits.
    /// </summary>
    [Theory]
    // cell hp, limit → the formations that may come out (kind 1 alone)
    [InlineData(1000, 5000, "5_0,5_2,5_4,4_0,4_2,4_4,4_7,4_8,4_10,4_11,4_13,3_0,3_1,3_2")]
    [InlineData(1000, 9000, "9_0,9_3,9_5,8_0,8_2,8_3,8_5,7_0,7_1")]
    [InlineData(1000, 2500, "3_0,3_1,3_2")]
    [InlineData(1000, 2200, "3_0,3_1,3_2")]
    [InlineData(1000, 2100, "3_0,3_1,3_2")]
    public void The_chooser_keeps_the_three_strongest_hp_values_and_widens_by_300(int cellHp, int limit, string allowed)
    {
        // Stages 2 and 3 have fixed formations, so the stage must be another one for the limit to
        // matter.
        game.Set(Eu_PlayerData.Level, 5);
        game.EnemyHp(1, cellHp);
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 400; seed++)
        {
            // A new seed for each draw varies the pick while keeping the whole run repeatable.
            Rand.InitState(seed);
            seen.Add(game.Config.enemySquadManager.GetRandomSquad(limit, new List<int> { 1 }).ID);
        }

        // Set equality works both ways: nothing outside the list may appear, and each listed
        // formation must turn up at least once in the 400 draws.
        Assert.Equal(new HashSet<string>(allowed.Split(',')), seen);
    }

    /// <summary>
    /// The weakest formation needs 3 × 1000 hp. -2700 + 19 × 300 = 3000 just fits, while -2701 ends
    /// at 2999, so the fallback steps in and logs one error.
    /// </summary>
    [Theory]
    [InlineData(-2700, 0)]
    [InlineData(-2701, 1)]
    public void The_limit_is_widened_19_times_at_most(int limit, int errors)
    {
        game.Set(Eu_PlayerData.Level, 5);
        game.EnemyHp(1, 1000);
        var log = new LogCapture();

        var squad = game.Config.enemySquadManager.GetRandomSquad(limit, new List<int> { 1 });

        // Both cases end with a three-enemy formation, either as the only fit or as the fallback,
        // so just the error count tells them apart.
        Assert.Equal(3, squad.EnemyCountTotal);
        Assert.Equal(errors, log.Errors.Count);
    }

    /// <summary>
    /// Two kinds draw from the two-kind formations, so the first case ends at 4_1, the earliest
    /// with two enemies of each kind. In the second, three cells make 1.5e9, which still fits an
    /// int but is far above 9600 + 19 × 300 = 15300. 3_0 is the first of the three-cell formations.
    /// </summary>
    [Theory]
    // limit, kinds, hp given to the first kind (0: as shipped) → the weakest formation
    [InlineData(100, new[] { 4, 1 }, 0, "4_1")]
    // 5e8 a cell: five cells or more would wrap round to a negative sum that fits any limit.
    [InlineData(9600, new[] { 2 }, 500_000_000, "3_0")]
    public void When_nothing_fits_after_every_widening_the_weakest_formation_comes_with_an_error(int limit, int[] kinds, int hp, string weakest)
    {
        game.Set(Eu_PlayerData.Level, 5);
        if (hp > 0)
        {
            game.EnemyHp(kinds[0], hp);
        }

        var log = new LogCapture();

        var squad = game.Config.enemySquadManager.GetRandomSquad(limit, new List<int>(kinds));

        Assert.Equal(weakest, squad.ID);
        // One error for the whole search, not one for each widening.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_fallback_by_size_draws_among_the_eight_four_enemy_single_kind_formations()
    {
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 200; seed++)
        {
            Rand.InitState(seed);
            // This path takes neither hp nor kinds, only the enemy count. Mixed formations of
            // four, such as 4_1 or 4_5, must not appear.
            seen.Add(game.Config.GetRandomSquadByEnemyNumber(4).ID);
        }

        Assert.Equal(new HashSet<string> { "4_0", "4_2", "4_4", "4_7", "4_8", "4_10", "4_11", "4_13" }, seen);
    }

    [Fact]
    public void An_unknown_id_finds_nothing()
    {
        // The shipped ids skip from 4_5 to 4_7, so 4_6 is a well-formed id without a record.
        Assert.Null(game.Config.GetSquadCFGByID("4_6"));
    }
}
