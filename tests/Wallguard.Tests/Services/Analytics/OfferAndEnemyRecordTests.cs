using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Services;

namespace Wallguard.Tests.Services.Analytics;

/// <summary>The records of a claimed reward offer and of an enemy past its attack line.</summary>
public sealed class OfferAndEnemyRecordTests
{
    [Fact]
    public void AClaimedOfferIsRecordedWithItsKindNumberOutcomeSecondsAndFinishMarker()
    {
        using var world = AnalyticsWorld.Boot(online: false);
        string stage = AnalyticsWorld.Analytics.stageID.ToString(CultureInfo.InvariantCulture);

        ADManager.Instance!.ReAD_Show(Eu_ADType.MoreMoney, _ => { }, 0, 0f);

        var record = world.Last("OnAD");
        Assert.Equal(new[] { stage, "MoreMoney", "0", "Sucess" }, record[3..7]);
        Assert.Matches("^-?[0-9]+(\\.[0-9]+)?$", record[7]);
        Assert.Equal(ADManager.GrantedAtOnce, record[8]);
    }

    [Fact]
    public void OnlyTheFirstEnemyPastItsAttackLineInARunIsRecorded()
    {
        using var world = AnalyticsWorld.Boot(online: false);

        AnalyticsWorld.Analytics.OnEnemyOverDistance("3,-4.52,-4.4");
        AnalyticsWorld.Analytics.OnEnemyOverDistance("5,-4.61,-4.4");
        Assert.Single(world.AllRecords(), record => record[0] == "OnEnemyOverDistance");
        Assert.Equal("3,-4.52,-4.4", world.Last("OnEnemyOverDistance")[3]);

        world.Restart();
        AnalyticsWorld.Analytics.OnEnemyOverDistance("5,-4.61,-4.4");
        Assert.Equal("5,-4.61,-4.4", world.Last("OnEnemyOverDistance")[3]);
    }

    /// <summary>
    /// An enemy found past its attack line (the wall's face plus the kind's attack distance) is put back on it;
    /// the record carries the kind, where it stood and the attack distance of its table record.
    /// </summary>
    [Theory]
    [InlineData(Eu_EnemyType.slm)]
    [InlineData(Eu_EnemyType.arrow)]
    public void AnEnemyPastItsAttackLineIsRecordedWithItsTablesAttackDistanceAndPutBackOnTheLine(Eu_EnemyType kind)
    {
        using var world = AnalyticsWorld.Boot(online: false);
        var enemy = SpawnManager.Instance!.SpawnEnemy((int)kind, 2, 0, 0f);
        float attackDistance = enemy.cfg.attackDistance;
        float line = Wall.FaceX + attackDistance;
        float past = line - 0.25f;
        enemy.Transform.Position = new Vector3(past, enemy.Transform.Position.Y, 0f);

        world.Host.Step();

        string expected = string.Format(CultureInfo.InvariantCulture, "{0},{1},{2}", (int)kind, past, attackDistance);
        Assert.Equal(expected, world.Last("OnEnemyOverDistance")[3]);
        Assert.Equal(line, enemy.Transform.Position.X);
    }
}
