/*
 * Follows single enemies through states that last several frames: the freeze, flash and push after
 * a hit, and the ninja's fade out of sight. Each test spawns an enemy, steps the host until a
 * state is reached, triggers an event through EnemyManager or lets the enemy walk on, and then
 * reads the armature's colour, animation speed and position. Every RunUntil carries a time limit,
 * so a state that fails to come ends the test with its message instead of hanging.
 */
using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.Tests.Battle;

public sealed class EnemyTests
{
    private readonly BattleField field = BattleField.Open();

    /// <summary>
    /// What brings a faded ninja back into sight; each value picks one branch of the switch in the
    /// test below.
    /// </summary>
    public enum NinjaBreak
    {
        Hit,
        SlowedDown,
        Attack,
    }

    [Theory]
    // kind, skill → pushed by the skill's distance
    [InlineData(Eu_EnemyType.stone, Eu_SkillName.Arrow, false)]
    [InlineData(Eu_EnemyType.stone, Eu_SkillName.RockSpear, true)] // a skill that may push bosses
    [InlineData(Eu_EnemyType.tree, Eu_SkillName.Arrow, true)]
    public void A_hit_freezes_and_flashes_the_enemy_for_the_beat_back_time_and_pushes_it_unless_it_resists(Eu_EnemyType kind, Eu_SkillName skill, bool pushed)
    {
        // Enough health to outlive the hit, so the beat back can be watched to its end. It goes
        // into the record before the spawn.
        BattleField.Record(kind).hp = 100000;
        var enemy = BattleField.Spawn(kind, 2f);
        var record = BattleField.Skill(skill);
        float x0 = enemy.Transform.Position.X;

        EnemyManager.DamageEnemy(enemy, skill);
        // One frame is enough for the freeze and the first tint to show.
        field.Host.Step();

        Assert.True(enemy.beatBackRoutine.IsRunning);
        Assert.Equal(0f, enemy.dB_armatureComponent.Animation.TimeScale);
        Assert.True(enemy.dB_armatureComponent.Color.R < 1f, "no red flash");

        // Over the picture, every part's shape flashes white at first, then red as the flash fades.
        var part = enemy.dB_armatureComponent.GameObject.GetComponentInChildren<Wallguard.Engine.Rendering.SpriteRenderer>()!;
        Assert.True(part.Flash.A > 0.5f && part.Flash.G > 0.9f, "no white flash over the enemy: " + part.Flash);
        // White has full green and red has little, so falling green marks the change of colour. It
        // must come within the beat back time, while the flash is still partly opaque.
        field.RunUntil(() => part.Flash.G < 0.5f, record.beatBackTime, "the flash never turned red");
        Assert.True(part.Flash.A > 0f);
        field.RunUntil(() => !enemy.beatBackRoutine.IsRunning, record.beatBackTime + 0.1f, "the beat back never ended");
        // The push goes toward larger x, away from the wall. Stone hit by the arrow must stand at
        // x0 to three decimals, so the enemy may not walk during the freeze either.
        Assert.Equal(x0 + (pushed ? record.beatBackDis : 0f), enemy.Transform.Position.X, 3);
        Assert.Equal(1f, enemy.dB_armatureComponent.Animation.TimeScale);
        Assert.Equal(1f, enemy.dB_armatureComponent.Color.R);
        Assert.Equal(0f, part.Flash.A);
    }

    [Theory]
    [InlineData(NinjaBreak.Hit)]
    [InlineData(NinjaBreak.SlowedDown)]
    [InlineData(NinjaBreak.Attack)]
    public void A_ninja_fades_out_inside_the_field_and_once_seen_again_stays_visible(NinjaBreak cause)
    {
        var ninja = BattleField.Spawn(Eu_EnemyType.ninja, 6f);

        // The fade starts after InvisibTime and takes about a second; each limit allows a tenth of
        // a second more.
        field.RunUntil(() => ninja.eu_invisableStep == EU_InvisibStep.Fade, ninja.InvisibTime + 0.1f, "the ninja never started to fade");
        field.RunUntil(() => ninja.eu_invisableStep == EU_InvisibStep.After, 1.1f, "the fade never ended");
        Assert.Equal(0f, ninja.dB_armatureComponent.Color.A);
        Assert.False(ninja.SpriteShadow.GameObject.ActiveSelf);

        switch (cause)
        {
            case NinjaBreak.Hit:
                EnemyManager.DamageEnemy(ninja, Eu_SkillName.Arrow);
                Assert.True(ninja.hpBar!.GameObject.ActiveSelf);
                break;
            case NinjaBreak.SlowedDown:
                EnemyManager.AllEnemy_SlowDown(EnemyManager.SlowedSpeed, true);
                break;
            case NinjaBreak.Attack:
                // The unseen ninja walks on from about x 6 until it attacks, hence the long limit.
                field.RunUntil(() => ninja.dB_armatureComponent.Animation.LastAnimationName == Enemy.AttackAnimation, 10f, "the ninja never attacked");
                break;
        }

        // The hit and the slow down are checked with no frame in between, so those calls must
        // restore colour and shadow themselves.
        Assert.Equal(EU_InvisibStep.Break, ninja.eu_invisableStep);
        Assert.Equal(1f, ninja.dB_armatureComponent.Color.A);
        Assert.True(ninja.SpriteShadow.GameObject.ActiveSelf);

        // Longer than a whole walk-and-fade later, it is still in sight.
        field.Host.RunSeconds(ninja.InvisibTime + 1.5f);
        Assert.Equal(EU_InvisibStep.Break, ninja.eu_invisableStep);
        Assert.Equal(1f, ninja.dB_armatureComponent.Color.A);
    }

    [Fact]
    public void A_hit_during_the_fade_stops_it_for_good()
    {
        var ninja = BattleField.Spawn(Eu_EnemyType.ninja, 6f);
        field.RunUntil(() => ninja.eu_invisableStep == EU_InvisibStep.Fade, ninja.InvisibTime + 0.1f, "the ninja never started to fade");
        // Lands about halfway through the fade, which the alpha check confirms before the hit.
        field.Host.RunSeconds(0.5f);
        Assert.True(ninja.dB_armatureComponent.Color.A < 1f, "no fade under way");

        EnemyManager.DamageEnemy(ninja, Eu_SkillName.Arrow);
        // Longer than the rest of the fade. Full alpha afterwards shows the fade was stopped, not
        // just reset for one frame.
        field.Host.RunSeconds(1f);

        Assert.Equal(EU_InvisibStep.Break, ninja.eu_invisableStep);
        Assert.Equal(1f, ninja.dB_armatureComponent.Color.A);
    }
}
