/*
 * Checks that an energy wave strikes each enemy in its path one time, by casting waves level with
 * the tower and counting HP lost once they have flown out.
 */
using Wallguard.Battle.Skills;
using Wallguard.Config;

namespace Wallguard.Tests.Battle.Skills;

public sealed class EnergyWaveTests
{
    [Theory]
    [InlineData(1, new[] { 1, 1, 1, 0 })]
    [InlineData(2, new[] { 2, 2, 2, 0 })]
    public void Each_wave_hits_every_enemy_it_passes_once_however_long_it_overlaps_it(int waves, int[] expectedHits)
    {
        var battle = SkillBattle.Start();
        SkillBattle.Change(Eu_SkillName.EnergyWave, skill => skill with { param = "0.8" });
        SkillBattle.CountHits(Eu_SkillName.EnergyWave);
        // Offsets start from the tower's height because the waves fly level: 0.9 above or below is
        // struck, 2.5 above is missed.
        float y = SkillBattle.Tower.Transform.Position.Y;
        var enemies = new[]
        {
            SkillBattle.Place(-2f, y),
            SkillBattle.Place(1f, y + 0.9f),
            SkillBattle.Place(4f, y - 0.9f),
            SkillBattle.Place(2f, y + 2.5f),
        };

        for (int i = 0; i < waves; i++)
        {
            battle.Cast(Eu_SkillName.EnergyWave, 5f, y);
        }

        // With two casts both waves are in flight at once, so overlapping waves must still count
        // their hits separately.
        Assert.Equal(waves, SkillBattle.Flying<EnergyWave>().Count);
        battle.Host.RunSeconds(2.5f);

        Assert.Empty(SkillBattle.Flying<EnergyWave>());
        for (int i = 0; i < enemies.Length; i++)
        {
            Assert.Equal(expectedHits[i], SkillBattle.HitsTaken(enemies[i]));
        }
    }
}
