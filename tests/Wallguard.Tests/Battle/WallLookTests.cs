using Wallguard.Battle;
using Wallguard.Core;

namespace Wallguard.Tests.Battle;

/// <summary>The wall's picture tells how hurt it is: cracks by band of hit points left, a red flash at a hit, a pulse while it is about to fall.</summary>
public sealed class WallLookTests
{
    [Theory]
    // part of the hit points left → crack overlays shown, warning pulse
    [InlineData(1f, 0, false)]
    [InlineData(0.75f, 0, false)]
    [InlineData(0.725f, 1, false)]
    [InlineData(0.5f, 1, false)]
    [InlineData(0.475f, 2, false)]
    [InlineData(0.3f, 2, false)]
    [InlineData(0.275f, 3, true)]
    [InlineData(0.025f, 3, true)]
    [InlineData(0f, 3, false)] // fallen: nothing left to warn of
    [InlineData(-0.125f, 3, false)]
    public void TheBandAndTheWarningFollowTheHitPointsLeft(float fraction, int band, bool warning)
    {
        Assert.Equal(band, WallDamageBands.BandOf(fraction));
        Assert.Equal(warning, WallDamageBands.IsWarning(fraction));
    }

    [Fact]
    public void HitsCrackTheWallFlashItAndBelowThirtyPercentItPulsesUntilTheStageEnds()
    {
        var field = BattleField.Open(level: 5);
        var wall = Wall.Instance!;
        var look = wall.GameObject.GetComponent<WallLook>()!;
        var cracks = new[] { Crack(wall, 1), Crack(wall, 2), Crack(wall, 3) };

        wall.WallGetDamage(12); // 28 of 40 left: 70 %
        Assert.Equal(new[] { true, false, false }, Array.ConvertAll(cracks, c => c.ActiveSelf));
        Assert.True(look.CurrentFlash.A > 0.4f, "no red flash at the hit");
        field.Host.RunSeconds(WallLook.HitFlashSeconds + 0.05f);
        Assert.Equal(0f, look.CurrentFlash.A);

        wall.WallGetDamage(17); // 11 left: 27.5 %
        Assert.Equal(new[] { true, true, true }, Array.ConvertAll(cracks, c => c.ActiveSelf));
        field.Host.RunSeconds(WallLook.HitFlashSeconds + (WallLook.PulseSeconds * 0.2f));
        Assert.True(look.warning);
        Assert.True(look.CurrentFlash.A > 0f, "no warning pulse");

        wall.OnStageEnd();
        Assert.False(look.warning);
        Assert.Equal(0f, look.CurrentFlash.A);

        wall.OnStageStart();
        Assert.Equal(new[] { false, false, false }, Array.ConvertAll(cracks, c => c.ActiveSelf));
    }

    private static GameObject Crack(Wall wall, int band) => wall.Transform.Find("sprite/crack" + band)!.GameObject;
}
