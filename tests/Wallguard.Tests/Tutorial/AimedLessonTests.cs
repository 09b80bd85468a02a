/*
 * Plays the aimed-skill lessons on the real stage through LessonStage, which starts a level, runs
 * until the hand or a slot shows, and casts by aiming. After each cast the tests check three
 * things together: which slot is offered, whether the hand shows, and how fast the wave walks.
 * Delays are bracketed by one run that ends just before the expected moment and a second that ends
 * just after it. Emptying the field with ClearField and stepping the host brings on the next wave.
 */
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Tutorial;
using static Wallguard.Tests.Tutorial.LessonStage;

namespace Wallguard.Tests.Tutorial;

/// <summary>The lessons of the aimed skills, cast by a real press on the slot, a drag and a lift. The enemies are made too tough to die.</summary>
public sealed class AimedLessonTests
{
    /// <summary>Near the wall, away from the enemies of every wave.</summary>
    private static readonly Vector3 NearTheWall = new(-2.5f, 0f, 0f);

    [Theory]
    [InlineData(7, Eu_SkillName.RockSpear)]
    [InlineData(31, Eu_SkillName.EnergyWave)]
    public void TheSpearAndWaveLessonsNeverReleaseTheEnemiesAndOfferAgainHalfASecondAfterEachCast(int level, Eu_SkillName skill)
    {
        var stage = Start(level, MakeTough);
        stage.RunUntilHand();
        Assert.Equal(FingerState.OnAppoiontSkillEnemy, Finger.fingerState);
        Assert.Same(FirstEnemyOfTheWave(), Finger.targetEnemy);

        // Cast twice to show that the offer repeats and the wave stays frozen. The first check
        // comes 0.4 s after the cast and the second at 0.55 s, so the hand and slot must return
        // between them, around the half second.
        for (int cast = 0; cast < 2; cast++)
        {
            stage.Aim(skill, Finger.targetEnemy!.Transform.Position);
            Assert.False(HandShown);
            Assert.False(IsSlotShown(skill));
            stage.Host.RunSeconds(0.4f);
            Assert.False(HandShown);
            stage.Host.RunSeconds(0.15f);
            Assert.True(HandShown);
            Assert.True(IsSlotShown(skill));
            Assert.True(AllWalkAt(0f));
        }

        // The next wave is treated differently: it walks at the teaching speed from the start, and
        // a cast leaves that speed unchanged.
        ClearField();
        stage.Host.Step();
        stage.RunUntilSlot(skill);
        Assert.True(AllWalkAt(Lesson.TeachSlowSpeed));
        stage.Aim(skill, Finger.targetEnemy!.Transform.Position);
        stage.Host.RunSeconds(0.6f);
        Assert.True(HandShown);
        Assert.True(AllWalkAt(Lesson.TeachSlowSpeed));
    }

    [Fact]
    public void BothSlowDownWavesStandFrozenUntilTheSlowFieldThenOnlyTheSpearIsOffered()
    {
        var stage = Start(46, MakeTough);
        // Both waves go through the same sequence, so the second pass shows that the slow-field
        // offer and the freeze are set up afresh.
        for (int wave = 0; wave < 2; wave++)
        {
            stage.RunUntilSlot(Eu_SkillName.SlowDown);
            Assert.True(AllWalkAt(0f));
            Assert.Equal(FingerState.OnAppoiontSkillPos, Finger.fingerState);
            Assert.Equal(TeachSlownDown.SlownDownTarget, Finger.targetPos);
            Assert.True(IsSlotShown(Eu_SkillName.SlowDown));
            Assert.False(IsSlotShown(Eu_SkillName.RockSpear));

            stage.Aim(Eu_SkillName.SlowDown, TeachSlownDown.SlownDownTarget);
            Assert.True(AllWalkAtOwnSpeed());
            // The enemies are released within the cast itself, but the spear's slot and hand are
            // checked only after one more frame.
            stage.Host.Step();
            Assert.True(IsSlotShown(Eu_SkillName.RockSpear));
            Assert.Equal(FingerState.OnAppoiontSkillEnemy, Finger.fingerState);

            // Aimed away from the enemies: the spear is offered again after any cast, hit or miss,
            // and the slow field does not come back within this wave.
            stage.Aim(Eu_SkillName.RockSpear, NearTheWall);
            stage.Host.Step();
            Assert.True(IsSlotShown(Eu_SkillName.RockSpear));
            Assert.False(IsSlotShown(Eu_SkillName.SlowDown));
            Assert.True(HandShown);

            ClearField();
            stage.Host.Step();
        }
    }

    [Fact]
    public void TheArcaneWallLessonSwitchesOfferASecondAfterEachCastAndReleasesTheFirstWaveAtTheFirstSwitch()
    {
        var stage = Start(36, MakeTough);
        stage.RunUntilHand();
        Assert.True(AllWalkAt(0f));
        Assert.True(IsSlotShown(Eu_SkillName.ArcaneWall));

        stage.Aim(Eu_SkillName.ArcaneWall, NearTheWall);
        // Checks at 0.9 s and 1.05 s bracket the one-second switch. The wave is still frozen at
        // the first and walks at its own speed at the second, so the release belongs to the switch
        // and not to the cast.
        stage.Host.RunSeconds(0.9f);
        Assert.False(HandShown);
        Assert.True(AllWalkAt(0f));
        stage.Host.RunSeconds(0.15f);
        Assert.True(IsSlotShown(Eu_SkillName.RockSpear));
        Assert.True(HandShown);
        Assert.True(AllWalkAtOwnSpeed());

        stage.Aim(Eu_SkillName.RockSpear, NearTheWall);
        stage.Host.RunSeconds(0.9f);
        Assert.False(IsSlotShown(Eu_SkillName.ArcaneWall));
        stage.Host.RunSeconds(0.15f);
        Assert.True(IsSlotShown(Eu_SkillName.ArcaneWall));

        ClearField();
        stage.Host.Step();
        stage.RunUntilSlot(Eu_SkillName.ArcaneWall);
        Assert.True(AllWalkAtOwnSpeed());
    }

    [Fact]
    public void WhileTheBladeWhirlsTheHandStaysOnOneEnemyUntilItDies()
    {
        var stage = Start(26);
        stage.RunUntilHand();
        Assert.Same(EnemyManager.GetEnemy_NearestToGoal(), Finger.targetEnemy);

        // MakeTough is not used in this test, so the blade is aimed near the wall, away from the
        // enemies, and the followed one has to be alive half a second later.
        stage.Aim(Eu_SkillName.BladeStome, NearTheWall);
        stage.Host.Step();
        Assert.True(Crossbow.IsUsingSkill);
        Assert.Equal(FingerState.OnEnemy, Finger.fingerState);
        var followed = Finger.targetEnemy!;
        stage.Host.RunSeconds(0.5f);
        Assert.Same(followed, Finger.targetEnemy);

        // Killing the followed enemy directly forces the change of target; one frame later the
        // hand must be on another that is alive.
        followed.Die(false);
        stage.Host.Step();

        Assert.NotSame(followed, Finger.targetEnemy);
        Assert.False(Finger.targetEnemy!.IsDead);
        Assert.True(HandShown);
    }

    /// <summary>The enemy with the lowest spawn number: the first record of the wave.</summary>
    private static Enemy FirstEnemyOfTheWave()
    {
        // Needs at least one enemy on the field, as the first element is read unchecked. The whole
        // list is searched, so the result does not depend on its order.
        var enemies = EnemyManager.AllEnemies;
        var first = enemies[0];
        for (int i = 1; i < enemies.Count; i++)
        {
            if (enemies[i].ObjID < first.ObjID)
            {
                first = enemies[i];
            }
        }

        return first;
    }
}
