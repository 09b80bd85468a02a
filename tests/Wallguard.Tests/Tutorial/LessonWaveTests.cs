using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Tests.Config;
using static Wallguard.Tests.Tutorial.LessonStage;

namespace Wallguard.Tests.Tutorial;

/// <summary>
/// A wave a lesson keeps frozen while the player must kill it with the taught skill has to stand where the
/// player can act on it: on the screen, and within the skill's reach. The lesson's written tables are checked
/// by computing where each wave stands at the offer (spawn x less its kind's walk over the walk-in time); the
/// waves as the game spawns them are checked where they really stand.
/// </summary>
public sealed class LessonWaveTests
{
    /// <summary>The screen's right edge at the design's shape; a wider window only shows more of the field.</summary>
    private const float ScreenRightEdge = 3.75f * 1334f / 750f;

    /// <summary>
    /// The farthest column of each wave that stays frozen through every cast, as the lesson's table writes it.
    /// Only the energy wave's is out of the player's hands: its last column still stands wholly off the screen,
    /// which is why that wave walks in longer in the game.
    /// </summary>
    [Theory]
    [InlineData("RockSpear wave 0", Eu_EnemyType.slm, 9.6f, 4f, true, true)]
    [InlineData("BladeStome wave 0", Eu_EnemyType.slm, 9.6f, 4f, true, true)]
    [InlineData("FingerSlash wave 0", Eu_EnemyType.slm, 9.6f, 4f, false, true)]
    [InlineData("EnergyWave wave 0", Eu_EnemyType.slm, 10.6f, 4f, false, false)]
    public void AWrittenFrozenWaveCanBeActedOnExactlyWhereExpected(string wave, Eu_EnemyType kind, float spawnX, float walkIn, bool aimedByCircleReticle, bool actionable)
    {
        GameFixture.Boot();
        var record = EnemyManager.GetEnemyCFGByID((int)kind)!;
        float x = spawnX - (record.moveSpeed * walkIn);
        Assert.True(
            CanActOn(x, record.hitDistance, aimedByCircleReticle) == actionable,
            wave + ": its last column stands at x " + x + (actionable ? ", where the player cannot act on it" : ", where the player can act on it"));
    }

    [Theory]
    [InlineData(7, Eu_SkillName.RockSpear, true)]
    [InlineData(26, Eu_SkillName.BladeStome, true)]
    [InlineData(15, Eu_SkillName.FingerSlash, false)]
    [InlineData(31, Eu_SkillName.EnergyWave, false)]
    public void AFrozenWaveStandsWhereThePlayerCanActOnIt(int level, Eu_SkillName offered, bool aimedByCircleReticle)
    {
        var stage = Start(level, MakeTough);
        stage.RunUntilSlot(offered);
        var enemies = EnemyManager.AllEnemies;
        Assert.True(AllWalkAt(0f), "the wave does not stand still at the offer");
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            float x = enemy.Transform.Position.X;
            Assert.True(CanActOn(x, enemy.HitDistance, aimedByCircleReticle), enemy.EnemyID + " #" + enemy.ObjID + " stands at x " + x + ", out of the player's hands");
        }
    }

    /// <summary>
    /// Some of the enemy shows on the screen, and a circle reticle, which stops its centre its own radius short
    /// of the aiming field's edge, still covers the enemy's body from there.
    /// </summary>
    private static bool CanActOn(float x, float hitDistance, bool aimedByCircleReticle)
    {
        bool onScreen = x - hitDistance < ScreenRightEdge;
        bool inReach = !aimedByCircleReticle || x <= SkillRange.FieldMaxX + hitDistance;
        return onScreen && inReach;
    }
}
