using Wallguard.Battle;
using Wallguard.Tests.UI.Framework;
using Wallguard.Tutorial;

namespace Wallguard.Tests.UI.Hud;

/// <summary>The idle hint of an ordinary stage: after a few seconds without a shot the hand points at the enemy nearest the wall; a shot sends it away.</summary>
public sealed class IdleHintTests
{
    [Fact]
    public void TheHandComesAfterTheIdleTimeOnTheEnemyNearestTheWallAndAShotSendsItAway()
    {
        // Stage 2: the hint waits 3.5 s. The HUD opened 0.4 s after the start, 1.1 s ago.
        var world = GameWorld.Boot(level: 2);
        var hud = world.StartStage();
        var finger = GameWorld.Layer.GetUIFinger();
        Assert.Equal(3.5f, hud.tipsTime);

        world.Host.RunSeconds(2.2f);
        Assert.False(finger.GameObject.ActiveSelf);
        world.Host.RunSeconds(0.4f);

        Assert.True(finger.GameObject.ActiveSelf);
        Assert.Equal(FingerState.OnEnemyAuto, finger.fingerState);
        var nearest = EnemyManager.GetEnemy_NearestToGoal()!;
        Assert.Same(nearest, finger.targetEnemy);
        var expected = GameWorld.Layer.WorldToUI(nearest.Transform.Position);
        Assert.Equal(expected.X, finger.Transform.Position.X, 1);
        Assert.Equal(expected.Y, finger.Transform.Position.Y, 1);

        world.Host.Press(HeadlessHost.WorldToScreen(new Vector3(3f, 0.6f, 0f)));
        world.Host.RunSeconds(0.5f);

        Assert.False(finger.GameObject.ActiveSelf);
        Assert.True(hud.tipsTimeCount < 0.5f);
    }

    [Theory]
    [InlineData(2, 3.5f)]
    [InlineData(5, 6.5f)]
    [InlineData(6, 7.5f)]
    [InlineData(8, 8f)]
    [InlineData(30, 8f)]
    public void TheIdleTimeGrowsWithTheStageUpToEightSeconds(int level, float tipsTime)
    {
        Assert.Equal(tipsTime, HudWorld.Open(level).tipsTime);
    }
}
