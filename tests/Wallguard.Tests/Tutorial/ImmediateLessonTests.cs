/*
 * Plays the lessons of hand shooting and of the tapped skills from the stage's start, using
 * LessonStage to wait for the hand, tap the offered slot and empty the field. Each test follows
 * the wave's walking speed (frozen, teaching speed or its own) together with the hand and the
 * slot, because a tap or a hit changes them as one. Level numbers choose the lesson. Waves are
 * made tough where they must outlive the skill being shown.
 */
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tutorial;
using static Wallguard.Tests.Tutorial.LessonStage;

namespace Wallguard.Tests.Tutorial;

/// <summary>The lessons of hand shooting and of the skills started by a tap, played through the real HUD and field.</summary>
public sealed class ImmediateLessonTests
{
    [Fact]
    public void InTheShootingLessonTheFirstHitSetsTheFrozenPairWalkingAndTheHookLeaves()
    {
        var stage = Start(1);
        Assert.True(Crossbow.IsTeachBlockHandShoot);

        stage.RunUntilHand();

        Assert.Equal(FingerState.OnEnemyAuto, Finger.fingerState);
        Assert.True(AllWalkAt(0f));
        Assert.True(Crossbow.HandShootEnable);
        Assert.False(Crossbow.IsTeachBlockHandShoot);
        var target = Finger.targetEnemy!;
        // The press is held until an arrow has taken health from the target, and only then
        // released, because the hit and not the press sets the pair walking.
        stage.Host.Press(HeadlessHost.WorldToScreen(target.Transform.Position));
        Assert.True(stage.Host.RunUntil(() => target.HP < target.Max_HP, 3f), "no arrow hit the pair");
        stage.Host.Release();
        stage.Host.Step();

        Assert.True(AllWalkAtOwnSpeed());
        // No handler may be left on the damage event, or the lesson would go on reacting to later
        // hits.
        Assert.Equal(0, EventManager.Instance.HandlerCount(Eu_Event.OnEnemyGetDamage));
    }

    [Theory]
    [InlineData(11, Eu_SkillName.Laser)]
    [InlineData(41, Eu_SkillName.Fire)]
    public void AHeldSkillSetsTheFrozenWaveWalkingAtItsStartAndItsSlotComesBackWhenItEndsEarly(int level, Eu_SkillName skill)
    {
        var stage = Start(level, MakeTough);
        stage.RunUntilHand(12f);
        Assert.Equal(FingerState.OnImmediateSkill, Finger.fingerState);
        Assert.True(IsSlotShown(skill));
        Assert.True(AllWalkAt(0f));

        stage.TapSlot(skill);

        Assert.True(Crossbow.IsUsingSkill);
        Assert.True(AllWalkAt(Lesson.TeachSlowSpeed));
        Assert.False(IsSlotShown(skill));

        // Ends the skill directly instead of waiting for it to run out, so the slot's return must
        // follow the skill's end and not a fixed time.
        Crossbow.OnUseSkillEnd();
        stage.Host.Step(2);

        Assert.True(IsSlotShown(skill));
        Assert.True(HandShown);
        Assert.Equal(FingerState.OnImmediateSkill, Finger.fingerState);
    }

    [Fact]
    public void WhileTheLaserRunsTheHandPointsAtTheEnemyNearestTheWall()
    {
        var stage = Start(11, MakeTough);
        stage.RunUntilHand();

        stage.TapSlot(Eu_SkillName.Laser);
        stage.Host.Step();

        Assert.Equal(FingerState.OnEnemy, Finger.fingerState);
        Assert.Same(EnemyManager.GetEnemy_NearestToGoal(), Finger.targetEnemy);
    }

    [Fact]
    public void WhileFireRunsTheHandPlaysTheFireGestureInTheMiddle()
    {
        var stage = Start(41, MakeTough);
        stage.RunUntilHand(12f);

        stage.TapSlot(Eu_SkillName.Fire);
        stage.Host.Step();

        Assert.True(HandShown);
        Assert.Equal(UIFinger.TeachFireState, Finger.animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(Vector3.Zero, Finger.Transform.LocalPosition);
    }

    [Fact]
    public void TheFingerSlashLessonsFirstWaveStaysFrozenThroughTheSwipes()
    {
        var stage = Start(15, MakeTough);
        stage.RunUntilHand();
        stage.TapSlot(Eu_SkillName.FingerSlash);
        stage.Host.Step();
        Assert.Equal(FingerState.TeachFingerSlash, Finger.fingerState);
        float energy = Crossbow.energy;

        // Two swipes where the hand shows, from the first enemy to the second.
        for (int swipe = 0; swipe < 2; swipe++)
        {
            // Both ends are read again for each swipe, so the second one follows whatever pair the
            // hand shows by then.
            var from = HeadlessHost.WorldToScreen(Finger.fingerSlashFrom!.Transform.Position);
            var to = HeadlessHost.WorldToScreen(Finger.fingerSlashTo!.Transform.Position);
            stage.Host.Press(from);
            // A frame is stepped after the press, the move and the lift, so the game sees three
            // separate inputs and not just the last position.
            stage.Host.Step();
            stage.Host.MoveTo(to);
            stage.Host.Step();
            stage.Host.Release();
            stage.Host.Step(2);
        }

        // Each swipe costs one point of energy, and none may flow back between them: starting from
        // 10, exactly 8 must be left.
        Assert.Equal(energy - 2f, Crossbow.energy);
        Assert.True(AllWalkAt(0f));
    }

    [Theory]
    [InlineData(4, Eu_SkillName.Lightning)]
    [InlineData(21, Eu_SkillName.Tracer)]
    public void ACastSetsTheSlowedWaveWalkingAtFullSpeedAndTheSlotComesBackFourSecondsLater(int level, Eu_SkillName skill)
    {
        var stage = Start(level, MakeTough);
        stage.RunUntilHand();
        ClearField();
        // The hand of the first wave has to disappear first, or the next wait would end at once on
        // that old hand. The slowed wave tested here is the second.
        Assert.True(stage.Host.RunUntil(() => !HandShown, 1f));
        stage.RunUntilHand();
        Assert.True(AllWalkAt(Lesson.TeachSlowSpeed));

        stage.TapSlot(skill);

        Assert.True(AllWalkAtOwnSpeed());
        Assert.False(HandShown);
        // Checks at 3.8 s and 4.1 s bracket the four seconds until the slot returns.
        stage.Host.RunSeconds(3.8f);
        Assert.False(IsSlotShown(skill));
        stage.Host.RunSeconds(0.3f);
        Assert.True(IsSlotShown(skill));
        Assert.True(HandShown);
    }

    /// <summary>The pause between the last enemy's end and the win; the finger-slash lesson has none.</summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(4, 1f)]
    [InlineData(11, 1f)]
    [InlineData(21, 2f)]
    [InlineData(41, 1f)]
    [InlineData(15, 0f)]
    public void AfterTheLastWaveTheLessonWaitsItsPauseBeforeTheStageIsWon(int level, float pause)
    {
        var stage = Start(level);
        stage.RunUntilHand(12f);
        // Clears the first wave, waits for the hand to go and come back with the second, and
        // clears that one too, which starts the pause.
        ClearField();
        Assert.True(stage.Host.RunUntil(() => !HandShown, 1f));
        stage.RunUntilHand(12f);

        ClearField();
        if (pause > 0f)
        {
            // With a pause of 1 s the stage is undecided at 0.9 s and must be won by 1.05 s.
            // Without a pause this check is skipped and the win has to come within 0.15 s.
            stage.Host.RunSeconds(pause - 0.1f);
            Assert.Null(stage.Result);
        }

        stage.Host.RunSeconds(0.15f);
        // The result is null until the stage is decided, so this fails both on a loss and on a
        // stage still running.
        Assert.True(stage.Result);
        Assert.Equal(0, EnemyManager.GetEnemyNumber());
    }
}
