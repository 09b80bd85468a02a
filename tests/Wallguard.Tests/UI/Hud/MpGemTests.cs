
/*
 * Feeds MP totals straight into the HUD's OnMPChange and reads back which of the three gems stay
 * lit and where the shared burst effect ends up. A counter attached to the effect object tells how
 * often the burst was played.
 */
namespace Wallguard.Tests.UI.Hud;

/// <summary>Spent MP takes the top gems out, with the burst played on the lowest gem that went out.</summary>
public sealed class MpGemTests
{
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(2, 2, 3)]
    [InlineData(1, 1, 2)]
    [InlineData(0, 0, 1)]
    public void SpendingFromThreeLeavesOneGemPerRemainingMP(int mp, int gemsLeft, int burstOn)
    {
        var hud = HudWorld.Open(12);
        var burst = hud.obj_gemEff.AddComponent<EnableCounter>();

        hud.OnMPChange(mp);

        for (int k = 1; k <= 3; k++)
        {
            Assert.Equal(k <= gemsLeft, hud.Gem(k).ActiveSelf);
            Assert.True(hud.GemGrid(k).ActiveSelf);
        }

        Assert.Equal(burstOn > 0, hud.obj_gemEff.ActiveSelf);
        if (burstOn > 0)
        {
            Assert.Equal(hud.Gem(burstOn).Transform.Position, hud.obj_gemEff.Transform.Position);
            // One play per lost gem: going from 3 to 0 counts 3, though the effect object ends on
            // gem 1.
            Assert.Equal(3 - mp, burst.Count);
        }
    }

    [Fact]
    public void AGemThatIsAlreadyOutPlaysNoSecondBurst()
    {
        var hud = HudWorld.Open(12);
        hud.OnMPChange(2);
        // Attached after the first spend, with its starting count subtracted, so only the second
        // spend is measured.
        var burst = hud.obj_gemEff.AddComponent<EnableCounter>();
        int before = burst.Count;

        hud.OnMPChange(1);

        Assert.Equal(1, burst.Count - before);
        Assert.Equal(hud.Gem(2).Transform.Position, hud.obj_gemEff.Transform.Position);
    }
}
