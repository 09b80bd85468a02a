using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.Core;
using static Wallguard.Tests.Tutorial.LessonStage;

namespace Wallguard.Tests.Tutorial;

/// <summary>How a lesson begins and ends: a level that teaches nothing known, and a lesson stopped by a loss or a give-up.</summary>
public sealed class LessonLifecycleTests
{
    [Theory]
    [InlineData((int)Eu_SkillName.WallHP, "unvaild skill id WallHP")]
    [InlineData(99, "unvaild skill id 99")]
    public void ALevelThatTeachesNoKnownLessonIsWonAtOnceWithoutEnemies(int skill, string line)
    {
        LogCapture? log = null;
        var stage = Start(2, config =>
        {
            config.CFG_SkillUnlock[2] = new[] { skill };
            log = new LogCapture();
        });

        Assert.True(stage.Result);
        Assert.Equal(new[] { line }, log!.Errors);
        Assert.Equal(0, Spawner.objcetIDCount);
    }

    /// <summary>The lessons that listen on the bus, each stopped by a loss and by a give-up.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(4, false)]
    [InlineData(4, true)]
    [InlineData(7, false)]
    [InlineData(7, true)]
    [InlineData(36, false)]
    [InlineData(36, true)]
    [InlineData(46, false)]
    [InlineData(46, true)]
    public void AStoppedLessonNoLongerHearsCastsOrHits(int level, bool giveUp)
    {
        var stage = Start(level);
        stage.RunUntilHand();

        if (giveUp)
        {
            GameLoader.Instance!.StageGiveUp();
        }
        else
        {
            GameLoader.Instance!.StageFail();
        }

        stage.Host.Step();
        var enemy = Spawner.SpawnEnemy((int)Eu_EnemyType.slm, 2, 0, 3f);
        enemy.Stop();
        Spawner.haveUseSkill = false;
        Finger.Active(true);

        EventManager.Instance.Fire(Eu_Event.OnUseSkill);
        EventManager.Instance.Fire(Eu_Event.OnEnemyGetDamage);

        Assert.False(Spawner.haveUseSkill);
        Assert.Equal(0f, enemy.MoveSpeed);
        Assert.True(Finger.GameObject.ActiveSelf);
    }
}
