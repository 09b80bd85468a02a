using Wallguard.Automation;
using Wallguard.Automation.Autoplay;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Engine.Input;
using Wallguard.Tests.Battle;

namespace Wallguard.Tests.Autoplay;

/// <summary>
/// The bot reads the field without changing it: the registry keeps its order through the bot's frames, so a run
/// with the bot meets the same random picks and damage order as a player's.
/// </summary>
public sealed class BotFieldReadTests
{
    [Fact]
    public void BotStepsLeaveTheRegistrysOrderAsItIsWhileAimingAtTheEnemyNearestTheWall()
    {
        BattleField.Open();

        // Registered far, near, middle: not the order of their distance from the wall.
        BattleField.Spawn(Eu_EnemyType.slm, 5f, lane: 0);
        var near = BattleField.Spawn(Eu_EnemyType.slm, 1f, lane: 2);
        BattleField.Spawn(Eu_EnemyType.slm, 3f, lane: 4);
        var before = new List<Enemy>(EnemyManager.AllEnemies);
        var bot = new AutoplayBot();

        var input = default(PointerInput);
        for (int frame = 0; frame < 10; frame++)
        {
            input = bot.Next(1f / 60f);
        }

        Assert.Equal(before, EnemyManager.AllEnemies);
        Assert.True(input.Held, "the bot does not hold the pointer on the field");
        Assert.Equal(ScreenPoint.OfField(near.Transform.Position), input.Position);
    }

    /// <summary>The bot's nearest enemy is the game's own: none on an empty field and none until one has come within x 7.</summary>
    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 5f, 1f, 3f })]
    [InlineData(new[] { 7.5f, 9f })]
    [InlineData(new[] { 8f, 7f })]
    public void TheBotsNearestEnemyIsTheGamesOwn(float[] xs)
    {
        BattleField.Open();
        for (int i = 0; i < xs.Length; i++)
        {
            BattleField.Spawn(Eu_EnemyType.slm, xs[i], lane: i % 5);
        }

        var bots = FieldTargets.NearestToWall();

        Assert.Same(EnemyManager.GetEnemy_NearestToGoal(), bots);
    }
}
