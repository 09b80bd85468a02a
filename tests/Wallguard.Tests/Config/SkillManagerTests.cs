/*
 * Checks how SkillManager turns skill records and the stored player values into the per-skill info
 * that battle code reads: damage, level, parameter text, fire type and next upgrade. A test stores
 * the player value it needs through the fixture, then builds a SkillManager over a small hand-made
 * table or reloads the fixture's own, because the values are worked out while loading. The small
 * tables come from the two helpers at the end, which keep the numbers independent of the shipped
 * data. Other tests walk the shipped table and compare it record by record with the loaded info.
 */
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Tests.Config;

public sealed class SkillManagerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row gets a freshly
    /// booted world and no stored value leaks into the next one.
    /// </summary>
    private readonly GameFixture game = GameFixture.Boot();

    /// <summary>
    /// The factor counts in thousandths and the result drops its fraction: 10 × 800 / 1000 = 8,
    /// while 7 × 1100 / 1000 = 7.7 gives 7.
    /// </summary>
    [Theory]
    // damage factor, base damage → damage in a normal stage
    [InlineData(800, 10, 8)]
    [InlineData(1500, 10, 15)]
    [InlineData(1100, 200, 220)]
    [InlineData(1100, 7, 7)]
    public void Normal_stages_scale_every_damage_by_the_players_factor(int damageRate, int baseDamage, int expected)
    {
        game.Set(Eu_PlayerData.DamageRate, damageRate);
        // The factor must be stored before this line, since the constructor already computes the
        // scaled damage. Arrow and Laser share a base so that one expected value covers both the
        // bow and a magic skill.
        var skills = new SkillManager(Table(Record("Arrow", baseDamage), Record("Laser", baseDamage)));

        Assert.Equal(expected, skills.GetSkillInfo(Eu_SkillName.Arrow)!.damage);
        Assert.Equal(expected, skills.GetSkillInfo(Eu_SkillName.Laser)!.damage);
    }

    [Theory]
    [InlineData(800)]
    [InlineData(1500)]
    public void Tutorial_stages_use_the_base_damage_whatever_the_factor(int damageRate)
    {
        game.Set(Eu_PlayerData.DamageRate, damageRate);

        // The fixture loaded its skills before the factor was stored, so this reload is what would
        // let the factor in if the tutorial flag did not keep it out.
        game.Skills.LoadSkillInfo(true);

        foreach (var record in game.Skills.cFG_Skill.dataList)
        {
            Assert.Equal(record.damage, game.Skills.GetSkillInfo(SkillManager.ParseSkillName(record.id))!.damage);
        }
    }

    /// <summary>
    /// A threshold counts as reached when the magic level equals it: with thresholds 3 and 6, magic
    /// 5 still gives level 2 and magic 6 gives level 3. Magic 40 shows that the level stays at 3
    /// beyond the last threshold.
    /// </summary>
    [Theory]
    // magic level → skill level and its parameter text (level 2 from magic 3, level 3 from magic 6)
    [InlineData(1, 1, "a")]
    [InlineData(2, 1, "a")]
    [InlineData(3, 2, "b")]
    [InlineData(5, 2, "b")]
    [InlineData(6, 3, "c")]
    [InlineData(40, 3, "c")]
    public void The_magic_level_picks_the_skill_level_and_its_parameters(int magicLevel, int level, string param)
    {
        game.Set(Eu_PlayerData.SkillLv, magicLevel);

        var skills = new SkillManager(Table(Record("Lightning", 10, 3, 6)));

        var info = skills.GetSkillInfo(Eu_SkillName.Lightning)!;
        Assert.Equal(level, info.level);
        Assert.Equal(param, info.param);
    }

    [Fact]
    public void The_shipped_table_keeps_the_fire_type_and_copies_the_hit_settings()
    {
        foreach (var record in game.Skills.cFG_Skill.dataList)
        {
            var name = SkillManager.ParseSkillName(record.id);
            var info = game.Skills.GetSkillInfo(name)!;
            // Zero means Immediate and any other number means Appoint.
            Assert.Equal(record.fireType == 0 ? Eu_SkillFireType.Immediate : Eu_SkillFireType.Appoint, info.eu_SkillFireType);
            Assert.Equal(record.hitEff, info.hitEff);
            Assert.Equal(record.beatBackDis, info.beatBackDis);
            Assert.Equal(record.beatBackTime, info.beatBackTime);
            Assert.Equal(record.canBeatBackBoss, info.canBeatBackBoss);
            Assert.Equal(record.antiSplit, info.antiSplit);
            Assert.Equal(record.flashRate, info.flashRate);
        }

        // These two are valid enum names without a skill record, so the lookup answers null
        // instead of throwing.
        Assert.Null(game.Skills.GetSkillInfo(Eu_SkillName.WallHP));
        Assert.Null(game.Skills.GetSkillInfo(Eu_SkillName.EnemyBoom));
    }

    [Fact]
    public void The_magic_skills_and_each_fire_types_skills_follow_the_table_order_without_the_arrow()
    {
        // Fire types 1 and 2 both have to land in the Appoint list, and the arrow sits in the
        // middle so that leaving it out must not disturb the order around it.
        var skills = new SkillManager(Table(
            Record("ArcaneWall", 1, fireType: 1), Record("Tracer", 1), Record("Arrow", 1), Record("RockSpear", 1, fireType: 2), Record("Fire", 1)));

        Assert.Equal(new[] { Eu_SkillName.ArcaneWall, Eu_SkillName.Tracer, Eu_SkillName.RockSpear, Eu_SkillName.Fire }, skills.MagicSkills);
        Assert.Equal(new[] { Eu_SkillName.Tracer, Eu_SkillName.Fire }, skills.SkillsOfFireType(Eu_SkillFireType.Immediate));
        Assert.Equal(new[] { Eu_SkillName.ArcaneWall, Eu_SkillName.RockSpear }, skills.SkillsOfFireType(Eu_SkillFireType.Appoint));
    }

    /// <summary>
    /// At magic 1 both Arrow and Laser improve at 2, but the arrow is passed over although its
    /// record comes first. At magic 2, Fire and Tracer tie at 4 and Fire wins by table order. At
    /// magic 6 no threshold lies ahead, so the result is null.
    /// </summary>
    [Theory]
    // magic level → next skill, the magic level it improves at, the level it reaches (none: "")
    [InlineData(1, "Laser", 2, 2)]
    [InlineData(2, "Fire", 4, 2)]
    [InlineData(4, "Laser", 5, 3)]
    [InlineData(5, "Fire", 6, 3)]
    [InlineData(6, "", 0, 0)]
    public void The_next_upgrade_is_the_lowest_magic_level_ahead_and_the_earlier_record_wins_a_tie(int magicLevel, string skill, int atMagic, int toLevel)
    {
        game.Set(Eu_PlayerData.SkillLv, magicLevel);
        var skills = new SkillManager(Table(Record("Arrow", 1, 2, 2), Record("Fire", 1, 4, 6), Record("Laser", 1, 2, 5), Record("Tracer", 1, 4, 6)));

        var next = skills.GetNextUpgradeSkill();

        Assert.Equal(skill, next?.skillID.ToString() ?? string.Empty);
        Assert.Equal(atMagic, next?.magicLevel ?? 0);
        Assert.Equal(toLevel, next?.skillLevel ?? 0);
    }

    /// <summary>
    /// Spaces around a field are ignored. "1.5" is not a whole number, so it reads as 0 rather than
    /// being cut to 1, and an index past the last field also gives 0.
    /// </summary>
    [Theory]
    // parameter text, field → as a whole number, as a number (0 when the field is absent or not of that kind)
    [InlineData(" 4 , 1.5", 0, 4, 4f)]
    [InlineData(" 4 , 1.5", 1, 0, 1.5f)]
    [InlineData("12", 0, 12, 12f)]
    [InlineData("12", 1, 0, 0f)]
    public void Parameter_fields_read_as_numbers(string param, int index, int whole, float number)
    {
        var info = new SkillInfo { param = param };

        Assert.Equal(whole, info.GetParamInt(index));
        Assert.Equal(number, info.GetParamFloat(index));
    }

    /// <summary>
    /// Names must match exactly: wrong case, a bare number (which Enum.TryParse alone would accept)
    /// and an unknown name are each refused, and the message must quote the id.
    /// </summary>
    [Theory]
    [InlineData("arrow")]
    [InlineData("3")]
    [InlineData("Blade Stome")]
    public void A_record_whose_id_is_not_a_skill_name_cannot_be_loaded(string id)
    {
        var error = Assert.Throws<ConfigCheckException>(() => new SkillManager(Table(Record(id, 1))));
        Assert.Contains(id, error.Message);
    }

    /// <summary>
    /// The default thresholds of 99 lie above the magic levels used here, so a record stays at
    /// level 1 unless a test passes its own.
    /// </summary>
    private static CFG_Skill_Data Record(string id, int damage, int lv2 = 99, int lv3 = 99, int fireType = 0)
    {
        return new CFG_Skill_Data { id = id, fireType = fireType, damage = damage, param_lv1 = "a", param_lv2 = "b", param_lv3 = "c", lv2MagicLv = lv2, lv3MagicLv = lv3 };
    }

    private static CFG_Skill Table(params CFG_Skill_Data[] records)
    {
        var table = new CFG_Skill();
        table.dataList.AddRange(records);
        return table;
    }
}
