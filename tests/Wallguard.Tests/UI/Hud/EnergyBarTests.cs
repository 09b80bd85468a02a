/*
 * Opens the HUD at stage 47, calls its energy bar methods directly and reads back the separators'
 * positions, the fill and whether the bar is shown.
 */
using Wallguard.Config;

namespace Wallguard.Tests.UI.Hud;

/// <summary>The energy bar of a channelled skill: a separator between its uses, and it goes when the energy is spent.</summary>
public sealed class EnergyBarTests
{
    /// <summary>
    /// By these rows a use costs 10 energy for Fire, 5 for Laser and 1 for FingerSlash, and n uses
    /// need n - 1 lines: 30 / 10 gives three uses, parted at 1/3 and 2/3.
    /// </summary>
    [Theory]
    [InlineData(30f, Eu_SkillName.Fire, new[] { 1f / 3f, 2f / 3f })]
    [InlineData(10f, Eu_SkillName.Fire, new float[0])]
    [InlineData(4f, Eu_SkillName.FingerSlash, new[] { 0.25f, 0.5f, 0.75f })]
    [InlineData(20f, Eu_SkillName.Laser, new[] { 0.25f, 0.5f, 0.75f })]
    [InlineData(5f, Eu_SkillName.Lightning, new float[0])]
    public void SeparatorsDivideTheBarIntoUses(float maxEnergy, Eu_SkillName skill, float[] fractions)
    {
        var hud = HudWorld.Open(47);
        // Fills the pool with more lines than any row needs, so the second call must also hide the
        // surplus.
        hud.ShowEnergyBar(40f, Eu_SkillName.FingerSlash);

        hud.ShowEnergyBar(maxEnergy, skill);

        var xs = new List<float>();
        foreach (var line in hud.energyBarLine_ItemPool.list)
        {
            // Pooled lines stay in the list when switched off, so only active ones count.
            if (line.GameObject.ActiveSelf)
            {
                xs.Add(line.RectTransform.AnchoredPosition.X / hud.lineMaxPosXEnergy);
            }
        }

        Assert.Equal(fractions.Length, xs.Count);
        for (int i = 0; i < fractions.Length; i++)
        {
            Assert.Equal(fractions[i], xs[i], 4);
        }

        Assert.True(hud.obj_energyBar.ActiveSelf);
        Assert.Equal(1f, hud.img_energyBar.FillAmount);
    }

    /// <summary>
    /// The 0.001 row rules out rounding a nearly spent bar down to empty.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.001f, true)]
    [InlineData(0.6f, true)]
    public void OnlyAnEmptyBarGoesAway(float process, bool shown)
    {
        var hud = HudWorld.Open(47);
        hud.ShowEnergyBar(30f, Eu_SkillName.Fire);

        hud.SetEnergyBarValue(process);

        Assert.Equal(shown, hud.obj_energyBar.ActiveSelf);
        if (shown)
        {
            Assert.Equal(process, hud.img_energyBar.FillAmount);
        }
    }
}
