using Wallguard.Automation.Autoplay;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Engine.Input;
using Wallguard.Tests.Core;
using Wallguard.UI;

namespace Wallguard.Tests.Battle.Skills;

public sealed class SkillCasterTests
{
    /// <summary>A group of four in the upper lanes, within every skill's reach but away from the field's middle.</summary>
    private static readonly Vector2[] Group = { new(-1.2f, 2.6f), new(-0.6f, 1.6f), new(-0.2f, 2.6f), new(-1f, 0.6f) };

    private static Enemy[] PlaceGroup()
    {
        var enemies = new Enemy[Group.Length];
        for (int i = 0; i < Group.Length; i++)
        {
            enemies[i] = SkillBattle.Place(Group[i].X, Group[i].Y);
        }

        return enemies;
    }

    /// <summary>The bot's battle part: the caster's pointer while it taps, aims or swipes, else the finger on the enemy nearest the wall.</summary>
    private static void Play(SkillBattle battle, SkillCaster caster, float seconds) => battle.Host.RunUntil(() => false, seconds, new BattleHand(caster));

    [Theory]
    [InlineData(Eu_SkillName.Fire, 1)]
    [InlineData(Eu_SkillName.Laser, 1)]
    [InlineData(Eu_SkillName.Lightning, 4)]
    [InlineData(Eu_SkillName.Tracer, 2)]
    [InlineData(Eu_SkillName.FingerSlash, 2)]
    [InlineData(Eu_SkillName.RockSpear, 4)]
    [InlineData(Eu_SkillName.EnergyWave, 2)]
    [InlineData(Eu_SkillName.BladeStome, 2)]
    [InlineData(Eu_SkillName.ArcaneWall, 2)]
    public void The_caster_gets_a_named_skill_onto_the_group(Eu_SkillName skill, int atLeast)
    {
        var battle = SkillBattle.Start();
        var log = new LogCapture();

        // Arrows do no harm here: whatever the group loses, the skill took.
        SkillBattle.Change(Eu_SkillName.Arrow, skill => skill with { damage = 0 });
        var enemies = PlaceGroup();
        Play(battle, new SkillCaster(skill.ToString()), 4f);

        int hurt = 0;
        foreach (var enemy in enemies)
        {
            hurt += enemy.HP < enemy.Max_HP || enemy.IsDead ? 1 : 0;
        }

        Assert.True(hurt >= atLeast, skill + " hurt " + hurt + " of the group");
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_slow_field_is_laid_over_the_group()
    {
        var battle = SkillBattle.Start();
        var enemies = PlaceGroup();
        Play(battle, new SkillCaster(nameof(Eu_SkillName.SlowDown)), 1.5f);

        Assert.True(SkillBattle.Range.IsSlowDownActive());
        Assert.All(enemies, enemy => Assert.Equal(EnemyManager.SlowedSpeed, enemy.MoveSpeed));
    }

    [Fact]
    public void Without_a_named_skill_it_casts_the_stages_skills_once_each_while_MP_lasts()
    {
        var battle = SkillBattle.Start();
        var log = new LogCapture();
        var casts = new List<string>();
        var slotCasts = new List<string>();
        Log.MessageReceived += (message, _, _) =>
        {
            if (message.StartsWith("autoplay casts ", StringComparison.Ordinal))
            {
                casts.Add(message);
            }
            else if (message.EndsWith(" cast through its slot", StringComparison.Ordinal))
            {
                slotCasts.Add(message);
            }
        };

        // The group lives through it all: every hit takes one HP.
        SkillBattle.Change(Eu_SkillName.Arrow, skill => skill with { damage = 0 });
        foreach (var skill in new[] { Eu_SkillName.Lightning, Eu_SkillName.RockSpear, Eu_SkillName.Laser })
        {
            SkillBattle.CountHits(skill);
        }

        PlaceGroup();
        Play(battle, new SkillCaster(forcedSkill: null), 15f);

        // Stage 50 has all ten skills and three MP; its turn starts with the first unlocked skill.
        Assert.Equal(new[] { "autoplay casts Lightning", "autoplay casts RockSpear", "autoplay casts Laser" }, casts);
        Assert.Equal(0, SkillBattle.Tower.MP);
        Assert.Empty(log.Errors);
        Assert.Equal(new[] { "autoplay: Lightning cast through its slot", "autoplay: RockSpear cast through its slot", "autoplay: Laser cast through its slot" }, slotCasts);
    }

    /// <summary>The caster plays through the skill bar: a skill whose slot the bar does not show is never cast, whatever the caster wants.</summary>
    [Fact]
    public void A_skill_without_its_slot_on_the_bar_is_not_cast()
    {
        var battle = SkillBattle.Start();
        SkillBattle.Change(Eu_SkillName.Arrow, skill => skill with { damage = 0 });
        var enemies = PlaceGroup();

        // The lessons take every slot away like this.
        UI_Main.Instance!.SetGrayAllSkill();
        Play(battle, new SkillCaster(nameof(Eu_SkillName.Lightning)), 4f);

        Assert.All(enemies, enemy => Assert.Equal(enemy.Max_HP, enemy.HP));
        Assert.Equal(3, SkillBattle.Tower.MP);
    }

    private sealed class BattleHand : IPointerSource
    {
        private readonly SkillCaster caster;
        private Vector2 last;

        public BattleHand(SkillCaster caster) => this.caster = caster;

        public PointerInput Next(float deltaTime)
        {
            if (caster.TryTakePointer(deltaTime, out var point, out bool held))
            {
                last = point;
                return new PointerInput(point, held);
            }

            if (EnemyManager.GetEnemy_NearestToGoal() is { } nearest)
            {
                last = HeadlessHost.WorldToScreen(nearest.Transform.Position);
                return new PointerInput(last, true);
            }

            return new PointerInput(last, false);
        }
    }
}
