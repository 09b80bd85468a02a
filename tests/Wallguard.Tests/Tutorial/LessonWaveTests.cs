using Wallguard.Battle;
using Wallguard.Config;
using static Wallguard.Tests.Tutorial.LessonStage;

namespace Wallguard.Tests.Tutorial;

/// <summary>
/// Waves a lesson holds still while the player aims or swipes at them stand inside the field the reticle
/// reaches, and the rock spear's waves each fall to one well-aimed spear.
/// </summary>
public sealed class LessonWaveTests
{
    [Theory]
    [InlineData(7, Eu_SkillName.RockSpear, 0)]
    [InlineData(31, Eu_SkillName.EnergyWave, 0)]
    [InlineData(26, Eu_SkillName.BladeStome, 0)]
    [InlineData(36, Eu_SkillName.ArcaneWall, 0)]
    [InlineData(46, Eu_SkillName.SlowDown, 0)]
    [InlineData(46, Eu_SkillName.SlowDown, 1)]
    [InlineData(15, Eu_SkillName.FingerSlash, 0)]
    public void AFrozenWaveStandsInsideTheAimingField(int level, Eu_SkillName offered, int wave)
    {
        var stage = Start(level, MakeTough);
        for (int i = 0; i < wave; i++)
        {
            stage.RunUntilSlot(offered);
            ClearField();
            stage.Host.Step();
        }

        stage.RunUntilSlot(offered);
        var enemies = EnemyManager.AllEnemies;
        Assert.True(AllWalkAt(0f), "the wave does not stand still at the offer");
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            float reach = enemy.Transform.Position.X + enemy.HitDistance;
            Assert.True(reach <= SkillRange.FieldMaxX, enemy.EnemyID + " #" + enemy.ObjID + " stands out to x " + reach + ", past the field's edge at " + SkillRange.FieldMaxX);
        }
    }

    [Fact]
    public void EachRockSpearWaveFallsToOneSpearAimedAtItsMiddle()
    {
        var stage = Start(7);
        for (int wave = 0; wave < 2; wave++)
        {
            stage.RunUntilSlot(Eu_SkillName.RockSpear);
            stage.Host.RunSeconds(0.3f);
            stage.Aim(Eu_SkillName.RockSpear, MiddleOfTheField());

            // The spears strike a moment into their animation.
            Assert.True(stage.Host.RunUntil(() => EnemyManager.IsAllEnemyDie, 1.5f), "wave " + wave + " outlived its spear: " + EnemyManager.GetEnemyNumber() + " left");
        }

        stage.RunUntilWon(5f);
    }

    /// <summary>The middle of the box around every live enemy, where the player puts the reticle.</summary>
    private static Vector3 MiddleOfTheField()
    {
        var enemies = EnemyManager.AllEnemies;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < enemies.Count; i++)
        {
            var p = enemies[i].Transform.Position;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        var middle = (min + max) * 0.5f;
        return new Vector3(middle, 0f);
    }
}
