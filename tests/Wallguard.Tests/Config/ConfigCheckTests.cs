/*
 * Checks that the start-up check accepts the shipped enemy, skill and language tables and answers
 * a single defect with one exact line. Defects come in two ways: Breaks edits records that are
 * already loaded, and BrokenFiles edits the JSON text before it is parsed, which also covers nulls
 * and numbers that only the parser sees. Each row starts from unbroken shipped data, so the
 * expected line can only come from that row's own change. The expected lines quote shipped ids and
 * limits, so a change to the tables or to a rule's wording has to be followed in the rows.
 */
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Tests.Config;

public sealed class ConfigCheckTests
{
    /// <summary>
    /// These paths serve three purposes: the key of the text in the test's dictionary, the source
    /// that ShippedText loads, and the opening words of the expected message. They must therefore
    /// match the names the check prints, character for character.
    /// </summary>
    private const string EnemyFile = "CFG/CFG_Enemy.json";
    private const string SkillFile = "CFG/CFG_Skill.json";
    private const string LanguageFile = "CFG/CFG_Language.json";

    public ConfigCheckTests()
    {
        // The host is built for what its constructor sets up, as the reference is dropped at once.
        // xUnit creates the class anew for each test, so this runs before every test body, but
        // after the theory rows have been built.
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
    }

    /// <summary>The enumeration's first and last kinds, as the check names the range ("1 to 10").</summary>
    private static readonly string KindRange = (int)Kinds[0] + " to " + (int)Kinds[^1];

    /// <summary>The shipped skill table's ids in order: the skills the game casts, first to last.</summary>

    private static Eu_EnemyType[] Kinds => Enum.GetValues<Eu_EnemyType>();

    /// <summary>A kind number one past the last.</summary>
    private static int UnknownKind => (int)Kinds[^1] + 1;

    /// <summary>A break of the shipped tables and the one line the check must answer with.</summary>
    public static TheoryData<string, Action<Tables>, string> Breaks => new()
    {
        {
            "kind missing", t => t.Enemies.dataList.RemoveAll(e => e.id == 4),
            "CFG/CFG_Enemy.json: record id 4 (dragon): record missing (every kind from " + KindRange + " needs one)"
        },
        { "speed 0", t => Enemy(t, 3).moveSpeed = 0f, "CFG/CFG_Enemy.json: record id 3 (wolf): moveSpeed must be within 0.05..6 (is 0)" },
        { "hp 0", t => Enemy(t, 2).hp = 0, "CFG/CFG_Enemy.json: record id 2 (tree): hp must be within 1..143165576 (is 0)" },
        { "rating 5", t => Enemy(t, 9).ui_moveSpeed = 5, "CFG/CFG_Enemy.json: record id 9 (ninja): ui_moveSpeed must be within 0..4 (is 5)" },
        { "kind unknown", t => Enemy(t, (int)Kinds[^1]).id = UnknownKind, "CFG/CFG_Enemy.json: record id " + UnknownKind + ": id must be an enemy kind from " + KindRange },
        { "kind twice", t => Enemy(t, (int)Kinds[^1]).id = 1, "CFG/CFG_Enemy.json: record id 1 (slm): id must occur only once" },
        {
            "description key", t => Enemy(t, 7).ui_des = "nowhere",
            "CFG/CFG_Enemy.json: record id 7 (boom): ui_des \"nowhere\" must be a key of CFG/CFG_Language.json"
        },
        {
            "squad too strong", t => Enemy(t, 2).hp = 5101,
            "CFG/CFG_Enemy.json: record id 2 (tree): the weakest squad must have at most 15300 HP (30 % of the starting stage budget plus 5700), has 15303"
        },
        {
            "pair too strong", t => { Enemy(t, 4).moveSpeed = Enemy(t, 2).moveSpeed; Enemy(t, 4).hp = 5000; Enemy(t, 2).hp = 5000; },
            "CFG/CFG_Enemy.json: record id 2 (tree) with dragon: the weakest squad must have at most 15300 HP (30 % of the starting stage budget plus 5700), has 20000"
        },
        {
            "skill missing", t => t.Skills.dataList.RemoveAll(s => s.id == "SlowDown"),
            "CFG/CFG_Skill.json: record id SlowDown: record missing (every skill from " + ShippedSkill(0) + " to " + ShippedSkill(^1) + " needs one)"
        },
        {
            "skill misspelt", t => Skill(t, "BladeStome").id = "BladeStorm",
            "CFG/CFG_Skill.json: record id \"BladeStorm\": id must be a skill name spelled exactly (" + ShippedSkill(0) + ", " + ShippedSkill(1) + ", ..., " + ShippedSkill(^1) + ")"
        },
        { "tapped skill aimed", t => Skill(t, "Tracer").fireType = 1, "CFG/CFG_Skill.json: record id Tracer: fireType must be 0 (fires when tapped) (is 1)" },
        { "aimed skill tapped", t => Skill(t, "RockSpear").fireType = 0, "CFG/CFG_Skill.json: record id RockSpear: fireType must not be 0 (aimed at a point)" },
        {
            "levels reversed", t => { Skill(t, "Laser").lv2MagicLv = 9; Skill(t, "Laser").lv3MagicLv = 8; },
            "CFG/CFG_Skill.json: record id Laser: lv2MagicLv must be <= lv3MagicLv (9 > 8)"
        },
        {
            "parameter fields", t => Skill(t, "Fire").param_lv2 = "30",
            "CFG/CFG_Skill.json: record id Fire: param_lv2 must be \"int,float\" (is \"30\")"
        },
        {
            "parameter kind", t => Skill(t, "Lightning").param_lv3 = "7.5",
            "CFG/CFG_Skill.json: record id Lightning: param_lv3 must be \"int\" (is \"7.5\")"
        },
        { "arrow without damage", t => Skill(t, "Arrow").damage = 0, "CFG/CFG_Skill.json: record id Arrow: damage must be within 1..100000000 (is 0)" },
        {
            "text key missing", t => t.Language.dataList.RemoveAll(l => l.id == "useTimes"),
            "CFG/CFG_Language.json: record id useTimes: record missing (code looks this key up)"
        },
        {
            "format argument lost", t => Text(t, "autoShootTips").cht = "自動射擊{0}關",
            "CFG/CFG_Language.json: record id autoShootTips: cht must contain {1}"
        },
        {
            "broken format", t => Text(t, "moreMoneyTips").en = "Get {0}x {coins!",
            "CFG/CFG_Language.json: record id moreMoneyTips: en must be a format with 1 argument(s)"
        },
        { "empty text", t => Text(t, "level").chs = " ", "CFG/CFG_Language.json: record id level: chs must not be empty" },
        {
            "key twice", t => t.Language.dataList.Add(new CFG_Language_Data { id = "free", chs = "免费", cht = "免費", en = "Free" }),
            "CFG/CFG_Language.json: record id free: id must occur only once"
        },
    };

    /// <summary>
    /// A file of the shipped tables with one piece of its JSON text replaced, and the one line the check must
    /// answer with: nulls where lists, records and texts belong, and numbers beyond what the game's formulas bear.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenFiles => new()
    {
        // Nulls: each used to end the start-up with a NullReferenceException.
        { EnemyFile, "\"dataList\": [", "\"dataList\": null, \"was\": [", EnemyFile + ": dataList: must be a list of records (is null)" },
        { SkillFile, "\"dataList\": [", "\"dataList\": null, \"was\": [", SkillFile + ": dataList: must be a list of records (is null)" },
        { LanguageFile, "\"dataList\": [", "\"dataList\": null, \"was\": [", LanguageFile + ": dataList: must be a list of records (is null)" },
        { EnemyFile, "{\"id\": 5,", "null, {\"id\": 5,", EnemyFile + ": dataList[4]: the record must not be null" },
        { SkillFile, "{\"id\": \"Tracer\"", "null, {\"id\": \"Tracer\"", SkillFile + ": dataList[4]: the record must not be null" },
        { LanguageFile, "{\"id\": \"free\"", "null, {\"id\": \"free\"", LanguageFile + ": dataList[1]: the record must not be null" },
        { SkillFile, "\"param_lv2\": \"20,0.45\"", "\"param_lv2\": null", SkillFile + ": record id Laser: param_lv2 must not be null" },
        { SkillFile, "{\"id\": \"Arrow\"", "{\"id\": null", SkillFile + ": dataList[0]: id must not be null" },
        { SkillFile, "\"hitEff\": \"hitFire\"", "\"hitEff\": null", SkillFile + ": record id Fire: hitEff must not be null" },
        { EnemyFile, "\"ui_des\": \"enemyDes_boom\"", "\"ui_des\": null", EnemyFile + ": record id 7 (boom): ui_des must not be null" },
        { LanguageFile, "{\"id\": \"level\"", "{\"id\": null", LanguageFile + ": dataList[0]: id must not be empty" },
        { LanguageFile, "\"en\": \"Free\"", "\"en\": null", LanguageFile + ": record id free: en must not be empty" },

        // Enemy HP: a 15-cell squad sums hp as an int; a slime pair shares a cell, a split enemy gets a third.
        { EnemyFile, "\"hp\": 3600", "\"hp\": 500000000", EnemyFile + ": record id 2 (tree): hp must be within 1..143165576 (is 500000000)" },
        { EnemyFile, "\"hp\": 1200", "\"hp\": 1", EnemyFile + ": record id 1 (slm): hp must be within 2..143165576, as each slime of a pair gets half (is 1)" },
        { EnemyFile, "\"hp\": 4500", "\"hp\": 2", EnemyFile + ": record id 8 (split): hp must be within 3..143165576, as a split enemy spawns with a third (is 2)" },

        // Enemy distances and speeds: finite (1e39 reads as Infinity), and within the field.
        { EnemyFile, "\"moveSpeed\": 1.3", "\"moveSpeed\": 1e39", EnemyFile + ": record id 3 (wolf): moveSpeed must be within 0.05..6 (is Infinity)" },
        { EnemyFile, "\"moveSpeed\": 1.3", "\"moveSpeed\": 1e30", EnemyFile + ": record id 3 (wolf): moveSpeed must be within 0.05..6 (is 1E+30)" },
        { EnemyFile, "\"moveSpeed\": 1.3", "\"moveSpeed\": 0.001", EnemyFile + ": record id 3 (wolf): moveSpeed must be within 0.05..6 (is 0.001)" },
        { EnemyFile, "\"hitDistance\": 0.45", "\"hitDistance\": 1e30", EnemyFile + ": record id 2 (tree): hitDistance must be > 0 and <= 1 (is 1E+30)" },
        { EnemyFile, "\"attackDistance\": 4.0", "\"attackDistance\": 12", EnemyFile + ": record id 10 (arrow): attackDistance must be within 0..10 (is 12)" },
        { EnemyFile, "\"attackDistance\": 4.0", "\"attackDistance\": -0.5", EnemyFile + ": record id 10 (arrow): attackDistance must be within 0..10 (is -0.5)" },
        { EnemyFile, ", \"attackInterval\": 2.8", string.Empty, EnemyFile + ": record id 2 (tree): attackInterval must be within 1..10 (is 0)" },
        { EnemyFile, "\"attackInterval\": 1.4", "\"attackInterval\": 0.5", EnemyFile + ": record id 3 (wolf): attackInterval must be within 1..10 (is 0.5)" },
        { EnemyFile, "\"id\": 7, \"damage\": 3", "\"id\": 7, \"damage\": 2147483647", EnemyFile + ": record id 7 (boom): damage must be within 0..40 (is 2147483647)" },

        // Skill damage: a volley is arrows × damage × factors in an int, and every arrow must still hurt at the lowest factor.
        { SkillFile, "\"damage\": 450", "\"damage\": 2147483647", SkillFile + ": record id Arrow: damage must be within 1..100000000 (is 2147483647)" },
        {
            SkillFile, "\"damage\": 450", "\"damage\": 6",
            SkillFile + ": record id Arrow: damage must leave each arrow at least 1 damage at the lowest damage factor 0.8 with 5 arrows a volley (is 6, an arrow does 0)"
        },
        { SkillFile, "\"damage\": 360", "\"damage\": -1", SkillFile + ": record id Fire: damage must be within 0..100000000 (is -1)" },

        // Magic levels: from 1, in order, and low enough for the upgrade price and the reward to stay ints.
        { SkillFile, "\"lv2MagicLv\": 6,", "\"lv2MagicLv\": -5,", SkillFile + ": record id Laser: lv2MagicLv must be >= 1, the first magic level (is -5)" },
        { SkillFile, "\"lv3MagicLv\": 6}", "\"lv3MagicLv\": 2147483647}", SkillFile + ": record id Lightning: lv3MagicLv must be within 1..1000 (is 2147483647)" },

        // Hit flash and knock-back: finite, and no knock-back so short that its slowing is infinite.
        { SkillFile, "\"flashRate\": 0.6", "\"flashRate\": 1e39", SkillFile + ": record id Arrow: flashRate must be within 0..1 (is Infinity)" },
        { SkillFile, "\"beatBackDis\": 0.8", "\"beatBackDis\": 1e30", SkillFile + ": record id RockSpear: beatBackDis must be within 0..2 (is 1E+30)" },
        { SkillFile, "\"beatBackTime\": 0.25", "\"beatBackTime\": 1e-30", SkillFile + ": record id Lightning: beatBackTime (0 for none) must be within 0.02..2 (is 1E-30)" },

        // Parameters: read as the game reads them, each field within its range.
        { SkillFile, "\"param_lv1\": \"6\"", "\"param_lv1\": \"Infinity\"", SkillFile + ": record id SlowDown: param_lv1 field 1 (life time in seconds) must be > 0 and <= 60 (is Infinity)" },
        { SkillFile, "\"param_lv2\": \"1.5\"", "\"param_lv2\": \"1e30\"", SkillFile + ": record id RockSpear: param_lv2 field 1 (trigger distance) must be > 0 and <= 10 (is 1e30)" },
        { SkillFile, "\"param_lv1\": \"30,0.6\"", "\"param_lv1\": \"30,NaN\"", SkillFile + ": record id Fire: param_lv1 field 2 (life time of a flame in seconds) must be > 0 and <= 10 (is NaN)" },
        { SkillFile, "\"param_lv1\": \"8\"", "\"param_lv1\": \"2147483647\"", SkillFile + ": record id Lightning: param_lv1 field 1 (bolts) must be within 2..100 (is 2147483647)" },
        { SkillFile, "\"param_lv2\": \"12\"", "\"param_lv2\": \"1\"", SkillFile + ": record id Lightning: param_lv2 field 1 (bolts) must be within 2..100 (is 1)" },
        { SkillFile, "\"param_lv1\": \"12\"", "\"param_lv1\": \"-3\"", SkillFile + ": record id Tracer: param_lv1 field 1 (missiles) must be within 1..100 (is -3)" },
    };

    /// <summary>
    /// There is no assertion because a failed check throws ConfigCheckException, which fails the
    /// test by itself. The broken rows lean on this result: if the shipped data had a fault of its
    /// own, their messages could name that fault in place of the one planted.
    /// </summary>
    [Fact]
    public void The_shipped_settings_and_tables_pass()
    {
        ConfigCheck.Run();
    }

    /// <summary>
    /// Each row changes live records through the helpers below and expects the complete message.
    /// Rows may sit right at a limit: a tree with 5101 HP makes a squad of three, 3 x 5101 = 15303,
    /// just above the allowed 15300, so a loosened limit or a wrong sum shows up here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_table_stops_the_start_up_with_one_line_naming_file_record_and_rule(string name, Action<Tables> breakIt, string message)
    {
        // The tables are loaded again for each row because breakIt changes them in place; a shared
        // set would carry one row's damage into the next.
        var tables = Tables.Shipped();
        breakIt(tables);

        // Assert.Throws accepts exactly ConfigCheckException and no other type, so a
        // NullReferenceException from a half-checked table fails the row. The check gets the
        // tables directly, without any parsing after the edit.
        var error = Assert.Throws<ConfigCheckException>(() => ConfigCheck.Check(tables.Enemies, tables.Skills, tables.Language));

        // The whole message is compared, not just a part of it. Assert.True is used so that a
        // failure prints the row's name with the message that really came.
        Assert.True(message == error.Message, name + ": " + error.Message);
    }

    /// <summary>
    /// A row gives the file, the piece of text to replace, its replacement and the expected
    /// message. The message does double duty: it is the expected result, and the record id in it
    /// tells where the piece is to be searched. A row whose message names no record needs a piece
    /// that occurs once in the whole file.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_stops_the_start_up_with_one_line_naming_file_record_and_rule(string file, string piece, string replacement, string message)
    {
        // All three texts are loaded although one gets broken, because the check takes the three
        // tables together and compares across them, as with an enemy's ui_des, which must be a
        // language key.
        var texts = new Dictionary<string, string>
        {
            { EnemyFile, ShippedText(EnemyFile) },
            { SkillFile, ShippedText(SkillFile) },
            { LanguageFile, ShippedText(LanguageFile) },
        };
        // The search is limited to the named record because different records may hold equal text.
        // A piece such as a moveSpeed of 1.3 is thus looked for only between the start of wolf's
        // record and the start of the next one.
        var (from, to) = RecordNamedIn(texts[file], message);
        // The third argument is a length, not an end position, hence to - from. The comparison is
        // ordinal so that the JSON text is matched character by character, whatever the culture of
        // the machine.
        int at = texts[file].IndexOf(piece, from, to - from, StringComparison.Ordinal);
        // This guards the row itself, not the check: a piece that is missing or occurs twice means
        // the shipped file has changed and the row must be adapted. The second search starts one
        // character after the first hit and is shortened to end at the same border; with no hit at
        // all, the && skips it.
        Assert.True(at >= 0 && texts[file].IndexOf(piece, at + 1, to - at - 1, StringComparison.Ordinal) < 0, piece + " must occur once in " + file + "'s record of the line");
        // Cutting and inserting at the found position changes this one occurrence. A
        // string.Replace over the file would also hit equal text in other records and could bring
        // up a different message first.
        texts[file] = texts[file].Remove(at, piece.Length).Insert(at, replacement);

        // Parsing happens inside the lambda, so the expected exception may come from the loader as
        // well as from the check. Parsing outside it would let a loader's exception end the test
        // before it could be compared.
        var error = Assert.Throws<ConfigCheckException>(() => ConfigCheck.Check(
            ConfigTableLoader.Parse<CFG_Enemy>(EnemyFile, texts[EnemyFile]),
            ConfigTableLoader.Parse<CFG_Skill>(SkillFile, texts[SkillFile]),
            ConfigTableLoader.Parse<CFG_Language>(LanguageFile, texts[LanguageFile])));

        // The replacement labels the failure, as these rows carry no name of their own.
        Assert.True(message == error.Message, replacement + ": " + error.Message);
    }

    /// <summary>
    /// Covers text that cannot be parsed at all, where no record can be named and the position in
    /// the file is the only help.
    /// </summary>
    [Fact]
    public void A_table_that_is_not_json_names_the_file_and_the_line()
    {
        var error = Assert.Throws<ConfigCheckException>(() => ConfigTableLoader.Parse<CFG_Enemy>("CFG/CFG_Enemy.json", "{\n  \"dataList\": [\n    {\"id\": 1,, }\n  ]\n}"));

        // Only the beginning is fixed; whatever detail follows the line number is left open, apart
        // from the rule below that it may not break the line.
        Assert.StartsWith("CFG/CFG_Enemy.json: not valid JSON at line 3", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// Where in <paramref name="text"/> the record that <paramref name="message"/> names ("record id 2 (tree)")
    /// stands, up to the next record: another record may hold the same numbers. The whole text when the line
    /// names none.
    /// </summary>
    private static (int From, int To) RecordNamedIn(string text, string message)
    {
        // \w+ stops at the first blank, colon or bracket: "record id 2 (tree)" gives 2 and "record
        // id Laser:" gives Laser. Messages of the form "dataList[4]: ..." do not match and lead to
        // a search of the whole text.
        var named = System.Text.RegularExpressions.Regex.Match(message, @"record id (\w+)");
        if (!named.Success)
        {
            return (0, text.Length);
        }

        string id = named.Groups[1].Value;
        // Numeric ids, as in the enemy table, are tried first. The comma belongs to the pattern:
        // without it, id 1 would also match the start of id 10. Both patterns expect id to be the
        // record's first field, with one space after the colon.
        int from = text.IndexOf("{\"id\": " + id + ",", StringComparison.Ordinal);
        // Ids of skills and texts stand in quotes, so they need this second form; the closing
        // quote keeps an id from matching a longer one that begins with it.
        from = from >= 0 ? from : text.IndexOf("{\"id\": \"" + id + "\",", StringComparison.Ordinal);
        // With the record not found in either form, the search falls back to the whole text, and
        // the caller's test for a single occurrence still decides whether the row is usable.
        if (from < 0)
        {
            return (0, text.Length);
        }

        // Starting one character further on skips this record's own opening. The last record has
        // no successor, so -1 is turned into the end of the text.
        int next = text.IndexOf("{\"id\"", from + 1, StringComparison.Ordinal);
        return (from, next < 0 ? text.Length : next);
    }

    /// <summary>
    /// Resources.LoadText is given the path without its ending: "CFG/CFG_Enemy.json" loses its last
    /// five characters and becomes "CFG/CFG_Enemy".
    /// </summary>
    private static string ShippedText(string file) => Resources.LoadText(file[..^".json".Length])!;

    /// <summary>
    /// Returns the record held in the list, not a copy, so an assignment to the result changes the
    /// table under test. Find gives null for an id that is absent, and the row then fails on its
    /// assignment.
    /// </summary>
    private static CFG_Enemy_Data Enemy(Tables t, int id) => t.Enemies.dataList.Find(e => e.id == id)!;

    /// <summary>
    /// The id is compared exactly, with case. A row that renames a record can look it up by its old
    /// id only until the assignment, so further edits to it have to come first.
    /// </summary>
    private static CFG_Skill_Data Skill(Tables t, string id) => t.Skills.dataList.Find(s => s.id == id)!;

    /// <summary>The id of the shipped skill table's record at <paramref name="index"/>: the range the check names runs over the table.</summary>
    private static string ShippedSkill(Index index) => CFG_Skill.Load().dataList[index].id;

    /// <summary>
    /// Rows use this to spoil one language of a text and leave the other two intact, so the message
    /// must name the right column, such as cht or en.
    /// </summary>
    private static CFG_Language_Data Text(Tables t, string id) => t.Language.dataList.Find(l => l.id == id)!;

    /// <summary>Fresh copies of the three shipped tables.</summary>
    public sealed class Tables
    {
        /// <summary>
        /// Private, so that Shipped is the way to get an instance from outside and no test starts
        /// from the empty tables that the property initialisers make.
        /// </summary>
        private Tables()
        {
        }

        /// <summary>
        /// The init accessor fixes which table object is held, while its records stay open to
        /// change, and that is what the rows depend on.
        /// </summary>
        public CFG_Enemy Enemies { get; private init; } = new();

        public CFG_Skill Skills { get; private init; } = new();

        public CFG_Language Language { get; private init; } = new();

        /// <summary>
        /// Loads all three tables on every call and keeps nothing between calls, which lets each
        /// row damage its own set.
        /// </summary>
        public static Tables Shipped() => new() { Enemies = CFG_Enemy.Load(), Skills = CFG_Skill.Load(), Language = CFG_Language.Load() };
    }
}
