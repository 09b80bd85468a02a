using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Tests.Config;

public sealed class ConfigCheckTests
{
    public ConfigCheckTests()
    {
        _ = new HeadlessHost();
    }

    /// <summary>A break of the shipped tables and the one line the check must answer with.</summary>
    public static TheoryData<string, Action<Tables>, string> Breaks => new()
    {
        {
            "kind missing", t => t.Enemies.dataList.RemoveAll(e => e.id == 4),
            "CFG/CFG_Enemy.json: record id 4 (dragon): record missing (every kind from 1 to 10 needs one)"
        },
        { "speed 0", t => Enemy(t, 3).moveSpeed = 0f, "CFG/CFG_Enemy.json: record id 3 (wolf): moveSpeed must be > 0 (is 0)" },
        { "hp 0", t => Enemy(t, 2).hp = 0, "CFG/CFG_Enemy.json: record id 2 (tree): hp must be > 0 (is 0)" },
        { "rating 5", t => Enemy(t, 9).ui_moveSpeed = 5, "CFG/CFG_Enemy.json: record id 9 (ninja): ui_moveSpeed must be within 0..4 (is 5)" },
        { "kind 11", t => Enemy(t, 10).id = 11, "CFG/CFG_Enemy.json: record id 11: id must be an enemy kind from 1 to 10" },
        { "kind twice", t => Enemy(t, 10).id = 1, "CFG/CFG_Enemy.json: record id 1 (slm): id must occur only once" },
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
            "CFG/CFG_Skill.json: record id SlowDown: record missing (every skill from Arrow to ArcaneWall needs one)"
        },
        {
            "skill misspelt", t => Skill(t, "BladeStome").id = "BladeStorm",
            "CFG/CFG_Skill.json: record id \"BladeStorm\": id must be a skill name spelled exactly (Arrow, Fire, ..., ArcaneWall)"
        },
        { "tapped skill aimed", t => Skill(t, "Tracer").fireType = 1, "CFG/CFG_Skill.json: record id Tracer: fireType must be 0 (fires when tapped) (is 1)" },
        { "aimed skill tapped", t => Skill(t, "RockSpear").fireType = 0, "CFG/CFG_Skill.json: record id RockSpear: fireType must not be 0 (aimed at a point)" },
        {
            "levels reversed", t => { Skill(t, "Laser").lv2MagicLv = 9; Skill(t, "Laser").lv3MagicLv = 8; },
            "CFG/CFG_Skill.json: record id Laser: lv2MagicLv must be <= lv3MagicLv (9 > 8)"
        },
        {
            "parameter fields", t => Skill(t, "Fire").param_lv2 = "30",
            "CFG/CFG_Skill.json: record id Fire: param_lv2 must be \"int,float\" with positive numbers (is \"30\")"
        },
        {
            "parameter kind", t => Skill(t, "Lightning").param_lv3 = "7.5",
            "CFG/CFG_Skill.json: record id Lightning: param_lv3 must be \"int\" with positive numbers (is \"7.5\")"
        },
        { "arrow without damage", t => Skill(t, "Arrow").damage = 0, "CFG/CFG_Skill.json: record id Arrow: damage must be > 0 (is 0)" },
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

    [Fact]
    public void The_shipped_settings_and_tables_pass()
    {
        ConfigCheck.Run();
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_table_stops_the_start_up_with_one_line_naming_file_record_and_rule(string name, Action<Tables> breakIt, string message)
    {
        var tables = Tables.Shipped();
        breakIt(tables);

        var error = Assert.Throws<ConfigCheckException>(() => ConfigCheck.Check(tables.Enemies, tables.Skills, tables.Language));

        Assert.True(message == error.Message, name + ": " + error.Message);
    }

    [Fact]
    public void A_table_that_is_not_json_names_the_file_and_the_line()
    {
        var error = Assert.Throws<ConfigCheckException>(() => ConfigTableLoader.Parse<CFG_Enemy>("CFG/CFG_Enemy.json", "{\n  \"dataList\": [\n    {\"id\": 1,, }\n  ]\n}"));

        Assert.StartsWith("CFG/CFG_Enemy.json: not valid JSON at line 3", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    private static CFG_Enemy_Data Enemy(Tables t, int id) => t.Enemies.dataList.Find(e => e.id == id)!;

    private static CFG_Skill_Data Skill(Tables t, string id) => t.Skills.dataList.Find(s => s.id == id)!;

    private static CFG_Language_Data Text(Tables t, string id) => t.Language.dataList.Find(l => l.id == id)!;

    /// <summary>Fresh copies of the three shipped tables.</summary>
    public sealed class Tables
    {
        private Tables()
        {
        }

        public CFG_Enemy Enemies { get; private init; } = new();

        public CFG_Skill Skills { get; private init; } = new();

        public CFG_Language Language { get; private init; } = new();

        public static Tables Shipped() => new() { Enemies = CFG_Enemy.Load(), Skills = CFG_Skill.Load(), Language = CFG_Language.Load() };
    }
}
