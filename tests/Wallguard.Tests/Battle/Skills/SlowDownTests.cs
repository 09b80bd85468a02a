/*
 * Runs the SlowDown skill in a simulated battle and compares a wolf's speed with the field's
 * state. Both tests set the skill's param before casting, then place the wolf and step the host,
 * so the cast already uses the changed life time.
 */
using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.Tests.Battle.Skills;

public sealed class SlowDownTests
{
    private const float FieldX = 2f;

    [Theory]
    // Walking in over the band's far edge, and out over its near edge (the band reaches 2.5 to either side).
    [InlineData(5f)]
    [InlineData(-0.3f)]
    public void Every_frame_an_enemy_in_the_band_crawls_and_one_outside_walks_at_its_own_speed(float startX)
    {
        var battle = SkillBattle.Start();
        // The life of 30 seconds has to outlast the 90 frames, or steps inside the band would turn
        // to full speed halfway through.
        SkillBattle.Change(Eu_SkillName.SlowDown, skill => skill with { param = "30" });
        battle.Cast(Eu_SkillName.SlowDown, FieldX, 0f);
        var wolf = SkillBattle.PlaceWalking(startX, 0.6f, Eu_EnemyType.wolf);
        float own = wolf.cfg.moveSpeed;
        float dt = battle.Host.DeltaTime;
        int slowFrames = 0;
        int fastFrames = 0;
        for (int i = 0; i < 90; i++)
        {
            // X falls as the wolf walks. The band spans -0.5 to 4.5, so a start at 5 enters it and
            // one at -0.3 leaves it; the position before the step decides which speed that frame
            // must show.
            float before = wolf.Transform.Position.X;
            battle.Host.Step();
            float walked = before - wolf.Transform.Position.X;
            bool inBand = before > FieldX - 2.5f && before < FieldX + 2.5f;
            Assert.Equal((inBand ? EnemyManager.SlowedSpeed : own) * dt, walked, 4);
            slowFrames += inBand ? 1 : 0;
            fastFrames += inBand ? 0 : 1;
        }

        // The walk crossed the edge: both speeds were seen.
        Assert.True(slowFrames > 0 && fastFrames > 0);
    }

    [Fact]
    public void When_the_field_is_over_everyone_walks_normally_and_it_fades_out_within_a_second()
    {
        var battle = SkillBattle.Start();
        SkillBattle.Change(Eu_SkillName.SlowDown, skill => skill with { param = "1" });
        battle.Cast(Eu_SkillName.SlowDown, FieldX, 0f);
        var wolf = SkillBattle.PlaceWalking(FieldX + 1f, 0.6f, Eu_EnemyType.wolf);
        battle.Host.RunSeconds(0.5f);
        Assert.Equal(EnemyManager.SlowedSpeed, wolf.MoveSpeed);
        Assert.True(SkillBattle.Range.IsSlowDownActive());

        // At 1.1 s the one-second life is over and the slowing with it, while the range stays
        // active for the fade.
        battle.Host.RunSeconds(0.6f);
        Assert.True(SkillBattle.Range.SlowDown.isEnd);
        Assert.Equal(wolf.cfg.moveSpeed, wolf.MoveSpeed);
        battle.Host.RunSeconds(1.1f);
        Assert.False(SkillBattle.Range.IsSlowDownActive());
    }
}
