using System.Globalization;
using Wallguard.Engine.UI;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Menu;

/// <summary>
/// What the level being bought adds, as the upgrade buttons say it beside their breakpoint preview, and which
/// skill the magic preview offers. The expected figures are the rule book's: a volley of the arrow's 495 damage
/// (450 at the starting damage factor of 1.1) is 495 with one arrow, (2 × 495) × 0.525 = 519 with two, 544 with
/// three, 570 with four, 594 with five; each level bought raises both prices by 500 and so the reward (half of both prices) by 250.
/// </summary>
public sealed class UpgradeGainTests
{
    [Theory]
    [InlineData(1, "Lv2: Win reward 500 → 750")]
    [InlineData(5, "Lv6: Win reward 1500 → 1750")]
    [InlineData(6, "Lv7: Arrows 1 → 2, volley 495 → 519")]
    [InlineData(7, "Lv8: Win reward 2000 → 2250")]
    [InlineData(13, "Lv14: Arrows 2 → 3, volley 519 → 544")]
    [InlineData(30, "Lv31: Arrows 4 → 5, volley 570 → 594")]
    [InlineData(31, "Lv32: Win reward 8000 → 8250")]
    public void TheAttackButtonSaysWhatTheLevelBoughtAdds(int atkLv, string line)
    {
        MenuWorld.Boot(level: 40, prepare: save => save.SetString(Eu_PlayerData.AtkLv, atkLv.ToString(CultureInfo.InvariantCulture)));
        Assert.Equal(line, MenuWorld.Menu.uiItem_UpgradeBtnAtk.txt_gain.Content);
    }

    /// <summary>
    /// Stage 12 has Lightning (level 2 at magic 3, level 3 at 6), Rock Spear (4, 8) and Laser (6, 10) learned; stage 6
    /// only Lightning, so the line names no skill for Rock Spear's level 2 at magic 4 there, while the preview beside
    /// it, which walks the whole table, shows it coming.
    /// </summary>
    [Theory]
    [InlineData(12, 2, "Lightning: Bolts 8 → 12", "skill3", "Lv3:")]
    [InlineData(12, 3, "Rock Spear: Range 1.3 → 1.5", "skill6", "Lv4:")]
    [InlineData(12, 4, "Lv5: Win reward 1250 → 1500", "skill2", "Lv6:")] // Laser and Lightning both at 6: the earlier record
    [InlineData(6, 3, "Lv4: Win reward 1000 → 1250", "skill6", "Lv4:")]
    public void TheMagicButtonSaysWhatTheLevelBoughtAddsToTheLearnedSkills(int stage, int skillLv, string line, string icon, string headline)
    {
        MenuWorld.Boot(level: stage, prepare: save => save.SetString(Eu_PlayerData.SkillLv, skillLv.ToString(CultureInfo.InvariantCulture)));
        var button = MenuWorld.Menu.uiItem_UpgradeBtnSkill;

        Assert.Equal(line, button.txt_gain.Content);
        Assert.Equal(icon, button.img_Skill_SkillIcon!.Sprite!.Name);
        Assert.Equal(headline, button.txt_tips.Content);
    }

    [Fact]
    public void WhenTheLearnedSkillsAreAllAtTheirTopLevelTheLineNamesTheCoins()
    {
        // Lightning tops out at magic level 6 and Rock Spear at 8; stage 8 has learned only these two.
        MenuWorld.Boot(level: 8, prepare: save => save.SetString(Eu_PlayerData.SkillLv, "8"));

        Assert.Equal("Lv9: Win reward 2250 → 2500", MenuWorld.Menu.uiItem_UpgradeBtnSkill.txt_gain.Content);
    }

    [Fact]
    public void TheFreeUpgradeDialogNamesTheLevelItGrantsAndWhatItAdds()
    {
        var world = MenuWorld.Boot(level: 6, money: 100, prepare: save => save.SetString(Eu_PlayerData.AtkLv, "6"));
        world.Tap(MenuWorld.Menu.uiItem_UpgradeBtnAtk.GameObject);

        var dialog = UI_ADUpgrade.Instance!;
        Assert.Equal(UIState.Show, dialog.UIState);
        Assert.Equal("Attack Lv6 → Lv7", dialog.Transform.Find("btns/txt_upgrade")!.GameObject.GetComponent<Text>()!.Content);
        Assert.Equal("Lv7: Arrows 1 → 2, volley 495 → 519", dialog.Transform.Find("btns/txt_gain")!.GameObject.GetComponent<Text>()!.Content);
    }
}
