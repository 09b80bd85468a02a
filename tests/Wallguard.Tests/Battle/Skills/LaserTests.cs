/*
 * Checks the held laser beam: how it aims, when it shows and whom it burns. A fresh touch points
 * the crossbow straight at the finger, and while that touch is held the beam only creeps after it.
 * The param's first number is how many pulses the skill has, so the aiming tests set it high and
 * the burning test sets it to 5.
 */
using Wallguard.Config;

namespace Wallguard.Tests.Battle.Skills;

public sealed class LaserTests
{
    /// <summary>From the crossbow's pivot, a point this many degrees above the horizontal, 5 units away.</summary>
    private static Vector2 AtAngle(float degrees)
    {
        // Reads the live tower, so a battle must have been started before this is called.
        var tower = SkillBattle.Tower.Transform.Position;
        float radians = degrees * MathF.PI / 180f;
        return new Vector2(tower.X + (5f * MathF.Cos(radians)), tower.Y + (5f * MathF.Sin(radians)));
    }

    [Theory]
    [InlineData(30f, 0f, 0, 30f)]
    [InlineData(30f, 0f, 30, 22.5f)]
    [InlineData(30f, 0f, 60, 15f)]
    [InlineData(-20f, 10f, 60, -5f)]
    [InlineData(-20f, 10f, 180, 10f)]
    public void The_first_frame_of_a_touch_aims_at_the_finger_then_the_beam_follows_at_fifteen_degrees_a_second(float firstAngle, float secondAngle, int frames, float expected)
    {
        // The turn is 15 / 60 = 0.25 degrees a frame: 30 frames bring 30 down to 22.5. In the last
        // row 180 frames would allow 45 degrees, but the beam stops at the finger's 10.
        var battle = SkillBattle.Start();
        SkillBattle.Change(Eu_SkillName.Laser, skill => skill with { param = "999,0.3" });
        SkillBattle.Tower.UseSkill(Eu_SkillName.Laser);
        var first = AtAngle(firstAngle);
        battle.Press(first.X, first.Y);
        battle.Host.Step();
        Assert.Equal(firstAngle, SkillBattle.Tower.Transform.LocalRotationZ, 1);
        Assert.True(SkillBattle.Tower.laser.ActiveSelf);

        var second = AtAngle(secondAngle);
        battle.MoveTo(second.X, second.Y);
        battle.Host.Step(frames);
        Assert.Equal(expected, SkillBattle.Tower.Transform.LocalRotationZ, 1);
    }

    [Fact]
    public void Lifting_the_finger_hides_the_beam_and_the_next_touch_points_it_straight_at_the_finger()
    {
        var battle = SkillBattle.Start();
        SkillBattle.Change(Eu_SkillName.Laser, skill => skill with { param = "999,0.3" });
        SkillBattle.Tower.UseSkill(Eu_SkillName.Laser);
        var first = AtAngle(40f);
        battle.Press(first.X, first.Y);
        battle.Host.Step(5);
        battle.Release();
        battle.Host.Step();
        Assert.False(SkillBattle.Tower.laser.ActiveSelf);

        var second = AtAngle(-40f);
        battle.Press(second.X, second.Y);
        battle.Host.Step();
        // The touches are 80 degrees apart and a following beam turns 0.25 degrees in one frame,
        // so this angle is reached only if the new touch aims afresh.
        Assert.Equal(-40f, SkillBattle.Tower.Transform.LocalRotationZ, 1);
    }

    [Fact]
    public void Every_enemy_along_the_beam_burns_ten_times_a_second_and_the_last_pulse_ends_the_skill()
    {
        var battle = SkillBattle.Start();
        SkillBattle.Change(Eu_SkillName.Laser, skill => skill with { param = "5,0.3" });
        SkillBattle.CountHits(Eu_SkillName.Laser);
        var tower = SkillBattle.Tower.Transform.Position;
        var near = SkillBattle.Place(-1f, tower.Y);
        // Behind the near enemy, beyond the finger and half a unit off the beam's line, yet burned
        // as often as the near one.
        var far = SkillBattle.Place(5f, tower.Y + 0.5f);
        var aside = SkillBattle.Place(2f, tower.Y + 2f);
        SkillBattle.Tower.UseSkill(Eu_SkillName.Laser);
        battle.Press(0f, tower.Y);
        // Pulses come at about 0, 0.1 and 0.2 seconds; stopping at 0.28 leaves out the fourth.
        battle.Host.RunSeconds(0.28f);
        Assert.Equal(3, SkillBattle.HitsTaken(near));
        Assert.Equal(3, SkillBattle.HitsTaken(far));
        Assert.Equal(0, SkillBattle.HitsTaken(aside));

        // Looked at the frame the skill ends: the finger still held goes back to shooting arrows.
        Assert.True(battle.Host.RunUntil(() => !SkillBattle.Tower.IsUsingSkill, 1f));
        // The count equals the param's 5, so the last pulse still burns before the skill closes.
        Assert.Equal(5, SkillBattle.HitsTaken(near));
        Assert.False(SkillBattle.Tower.laser.ActiveSelf);
    }
}
