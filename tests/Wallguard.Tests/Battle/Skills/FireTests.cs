/*
 * Checks the flame spray: its rhythm, its pause when the finger lifts and the way the crossbow
 * turns. The param's first number becomes the tower's energy, and each flame takes one from it, so
 * the tests read launches from energy and count the flames in flight separately. Time moves only
 * through host steps, which makes the frame counts exact.
 */
using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.Tests.Battle.Skills;

public sealed class FireTests
{
    /// <summary>
    /// Length of one host step in seconds, the unit for the expected gaps and turns.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(3, 1, 2, true)]
    [InlineData(10, 2, 1, true)]
    [InlineData(17, 3, 0, false)]
    [InlineData(60, 3, 0, false)]
    public void A_held_finger_sprays_one_flame_every_tenth_of_a_second_until_the_uses_are_spent(int heldFrames, int flames, int usesLeft, bool stillRunning)
    {
        var battle = SkillBattle.Start();
        // Three flames to spend; with 2 as the second number they are all still in flight when
        // counted, even after 60 frames.
        SkillBattle.Change(Eu_SkillName.Fire, skill => skill with { param = "3,2" });
        SkillBattle.Tower.UseSkill(Eu_SkillName.Fire);
        battle.Press(0f, 0f);
        var launchedAt = new List<float>();
        for (int i = 0; i < heldFrames; i++)
        {
            float before = SkillBattle.Tower.energy;
            battle.Host.Step();
            // A drop in energy marks the frame of a launch.
            if (SkillBattle.Tower.energy < before)
            {
                launchedAt.Add(Time.GameTime);
            }
        }

        Assert.Equal(flames, SkillBattle.Flying<FireBullet>().Count);
        Assert.Equal(usesLeft, (int)SkillBattle.Tower.energy);
        Assert.Equal(stillRunning, SkillBattle.Tower.IsUsingSkill);
        for (int i = 1; i < launchedAt.Count; i++)
        {
            float gap = launchedAt[i] - launchedAt[i - 1];
            // Launches fall on whole frames, so a gap may exceed the interval by up to one frame
            // but may not be shorter.
            Assert.InRange(gap, SkillParam.FireSpawnInterval - 0.001f, SkillParam.FireSpawnInterval + Frame + 0.001f);
        }
    }

    [Fact]
    public void Lifting_the_finger_pauses_the_spray_and_the_next_touch_goes_on_at_once()
    {
        var battle = SkillBattle.Start();
        // With 0.6 as the second number the first flame is gone within the 60 frames of pause, so
        // the flame found after the next touch is a new one.
        SkillBattle.Change(Eu_SkillName.Fire, skill => skill with { param = "3,0.6" });
        SkillBattle.Tower.UseSkill(Eu_SkillName.Fire);
        battle.Press(0f, 0f);
        battle.Host.Step(2);
        battle.Release();
        battle.Host.Step(60);

        Assert.True(SkillBattle.Tower.IsUsingSkill);
        Assert.Equal(2f, SkillBattle.Tower.energy);
        Assert.Empty(SkillBattle.Flying<FireBullet>());

        battle.Press(0f, 2f);
        battle.Host.Step();
        Assert.Equal(1f, SkillBattle.Tower.energy);
        Assert.Single(SkillBattle.Flying<FireBullet>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(60)]
    public void The_crossbow_snaps_to_a_new_touch_then_follows_at_eighty_degrees_a_second(int framesAfterMove)
    {
        var battle = SkillBattle.Start();
        // Enough flames that the skill cannot run out during the 60 frames of turning.
        SkillBattle.Change(Eu_SkillName.Fire, skill => skill with { param = "99,0.6" });
        var tower = SkillBattle.Tower.Transform.Position;
        SkillBattle.Tower.UseSkill(Eu_SkillName.Fire);
        battle.Press(0f, 2f);
        battle.Host.Step();
        float snapped = SkillBattle.Tower.Transform.LocalRotationZ;
        Assert.Equal(MathF.Atan2(2f - tower.Y, -tower.X) * 180f / MathF.PI, snapped, 2);

        // Straight ahead of the crossbow now: it turns down toward 0 at its fire speed.
        battle.MoveTo(tower.X + 5f, tower.Y);
        battle.Host.Step(framesAfterMove);
        // At 80 degrees a second 15 frames turn it 20 degrees; the floor of 0 is the finger's own
        // angle, where the turn stops.
        float expected = MathF.Max(0f, snapped - (SkillParam.FireRotaSpeed * Frame * framesAfterMove));
        Assert.Equal(expected, SkillBattle.Tower.Transform.LocalRotationZ, 2);
    }
}
