/*
 * Checks the aiming marks shown while a skill is being placed: the reticle, the wave's direction
 * line and the refusal of skills that are not aimed. The first two tests start a skill through the
 * tower, hold the finger down and read SkillBattle.Range before any release, since lifting the
 * finger would cast. The last one calls ShowRange directly.
 */
using Wallguard.Config;
using Wallguard.Tests.Core;

namespace Wallguard.Tests.Battle.Skills;

public sealed class ReticleTests
{
    /// <summary>
    /// The rows share one field, x -4.4 to 6.6 and y up to 3.7 either way, drawn in by the skill's
    /// reach. A blade of radius 1 therefore stops at (5.6, 2.7), and the slow field at 6.6 - 2.75 =
    /// 3.85.
    /// </summary>
    [Theory]
    // A rock spear of radius 1.5 stays within x -2.9 .. 5.1 and |y| <= 2.2.
    [InlineData(Eu_SkillName.RockSpear, "1.5", 0.5f, 1f, 0.5f, 1f)]
    [InlineData(Eu_SkillName.RockSpear, "1.5", 6.5f, 3.6f, 5.1f, 2.2f)]
    [InlineData(Eu_SkillName.RockSpear, "1.5", -6.5f, -3.6f, -2.9f, -2.2f)]
    [InlineData(Eu_SkillName.RockSpear, "1.5", 5.5f, -1f, 5.1f, -1f)]
    [InlineData(Eu_SkillName.BladeStome, "20,1", 6.5f, 3.6f, 5.6f, 2.7f)]

    // Bands lie across the whole field (y 0) and only slide along x.
    [InlineData(Eu_SkillName.ArcaneWall, "2", 3f, 2.5f, 3f, 0f)]
    [InlineData(Eu_SkillName.ArcaneWall, "2", 6.5f, -3f, 4.6f, 0f)]
    [InlineData(Eu_SkillName.ArcaneWall, "2", -6f, 1f, -2.4f, 0f)]

    // The slow field is held in by half its band width, 2.75.
    [InlineData(Eu_SkillName.SlowDown, "6", 0f, 3f, 0f, 0f)]
    [InlineData(Eu_SkillName.SlowDown, "6", 6.5f, 0f, 3.85f, 0f)]
    [InlineData(Eu_SkillName.SlowDown, "6", -4f, -2f, -1.65f, 0f)]
    public void The_reticle_follows_the_finger_within_the_field_shrunk_by_the_skills_reach(Eu_SkillName skill, string param, float fingerX, float fingerY, float x, float y)
    {
        var battle = SkillBattle.Start();
        // The left param is the record's property, the right one this test's argument.
        SkillBattle.Change(skill, skill => skill with { param = param });
        SkillBattle.Tower.UseSkill(skill);
        battle.Press(fingerX, fingerY);
        battle.Host.Step(2);

        Assert.True(SkillBattle.Range.IsActive);
        var reticle = SkillBattle.Range.ReticlePosition;
        Assert.Equal(x, reticle.X, 3);
        Assert.Equal(y, reticle.Y, 3);
    }

    /// <summary>
    /// The first touch is in front of the tower in each row, so there is a known direction to keep
    /// when the second one gives none.
    /// </summary>
    [Theory]
    [InlineData(3f, 1.5f, 4f, 3f, false)]
    [InlineData(3f, -2f, 6f, -3f, false)]

    // Straight above the tower, or behind it: the wave keeps its last direction.
    [InlineData(3f, 1.5f, -5.6f, 3f, true)]
    [InlineData(3f, -2f, -6.3f, -3f, true)]
    public void The_wave_line_turns_toward_the_finger_but_never_behind_the_tower(float firstX, float firstY, float secondX, float secondY, bool keepsDirection)
    {
        var battle = SkillBattle.Start();
        var tower = SkillBattle.Tower.Transform.Position;
        SkillBattle.Tower.UseSkill(Eu_SkillName.EnergyWave);
        battle.Press(firstX, firstY);
        battle.Host.Step(2);
        float first = MathF.Atan2(firstY - tower.Y, firstX - tower.X) * 180f / MathF.PI;
        Assert.Equal(first, SkillBattle.Range.LineRangeTra.RotationZ, 2);

        battle.MoveTo(secondX, secondY);
        battle.Host.Step(2);
        // Angles are measured from the tower's position to the finger, not from the previous
        // touch.
        float expected = keepsDirection ? first : MathF.Atan2(secondY - tower.Y, secondX - tower.X) * 180f / MathF.PI;
        Assert.Equal(expected, SkillBattle.Range.LineRangeTra.RotationZ, 2);
    }

    [Theory]
    [InlineData(Eu_SkillName.Fire)]
    [InlineData(Eu_SkillName.Arrow)]
    [InlineData(Eu_SkillName.WallHP)]
    public void Only_appointed_skills_can_be_aimed(Eu_SkillName skill)
    {
        SkillBattle.Start();
        // Must exist before ShowRange runs; the check below then demands that one error and no
        // other.
        var log = new LogCapture();
        SkillBattle.Range.ShowRange(skill);

        Assert.Equal(new[] { "尝试使用技能" + skill + "失败" }, log.Errors);
        Assert.False(SkillBattle.Range.IsActive);
        // A refused skill must not take hand shooting away.
        Assert.True(SkillBattle.Tower.HandShootEnable);
    }
}
