/*
 * Opens the auto-shoot dialog over a booted OfferWorld and checks what its buttons write to the
 * save and how its demonstration crossbow behaves. The claim tests set the save values before
 * Show, click by object path and then let time run until the dialog has hidden itself. The
 * crossbow tests step the host and read the arrows as children of the muzzle object, comparing
 * them with the volley pattern the tower uses.
 */
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Engine.Animation;
using Wallguard.Engine.UI;
using Wallguard.Tests.Services;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Offers;

/// <summary>The auto-shoot offer: what a claim adds, the claims-so-far count, and the demonstration crossbow.</summary>
public sealed class AutoShootDialogTests
{
    /// <summary>
    /// Path from the dialog's root to the crossbow's animator; adding "/pos" gives the muzzle that
    /// holds the arrows.
    /// </summary>
    private const string CrossBow = "btns/bg (1)/bow/Image/ani_crossBow1";

    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(3, 1, 13)]
    [InlineData(0, 4, 10)]
    [InlineData(7, 2, 17)]
    public void AClaimAddsTenStagesAndOneClaimAndCountsIt(int buffBefore, int claimsBefore, int buffAfter)
    {
        var world = OfferWorld.WithConsent(level: ConfigManager.AutoShootUnlockLevel);
        world.Set(Eu_PlayerData.BuffAutoShootTime, buffBefore);
        world.Set(Eu_PlayerData.AutoShootEnableTimes, claimsBefore);
        var dialog = UI_AutoShoot.Show();
        Assert.EndsWith("(" + claimsBefore + "/5)", LevelText(dialog));

        world.Click(dialog, "btns/btn_yes");
        // The second click must not claim again: from 3 stages the result is 13, not 23, and the
        // count rises by one.
        world.Click(dialog, "btns/btn_yes");

        Assert.Equal(buffAfter, world.Get(Eu_PlayerData.BuffAutoShootTime));
        Assert.Equal(claimsBefore + 1, world.Get(Eu_PlayerData.AutoShootEnableTimes));
        Assert.EndsWith("(" + (claimsBefore + 1) + "/5)", LevelText(dialog));
        Assert.Contains(ConfigManager.AutoShootLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), LevelText(dialog));
        // The dialog does not vanish at once; a second is enough for it to close and deactivate.
        world.Host.RunSeconds(1f);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("btns/btn_no")]
    [InlineData("btn_blackMask")]
    public void DismissingChangesNothing(string button)
    {
        var world = OfferWorld.WithConsent(level: ConfigManager.AutoShootUnlockLevel);
        world.Set(Eu_PlayerData.BuffAutoShootTime, 3);
        var dialog = UI_AutoShoot.Show();

        world.Click(dialog, button);
        world.Host.RunSeconds(1f);

        // Both values are compared as one pair: the 3 stages set above are kept and no claim is
        // counted.
        Assert.Equal((3, 0), (world.Get(Eu_PlayerData.BuffAutoShootTime), world.Get(Eu_PlayerData.AutoShootEnableTimes)));
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutConsentAClaimGrantsNothingAndTheDialogStays()
    {
        // Boot is used here in place of WithConsent, which is the condition under test.
        var world = OfferWorld.Boot(level: ConfigManager.AutoShootUnlockLevel);
        var dialog = UI_AutoShoot.Show();

        world.Click(dialog, "btns/btn_yes");

        Assert.Equal(0, world.Get(Eu_PlayerData.BuffAutoShootTime));
        Assert.True(OfferWorld.IsOpen<UI_AutoShoot>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void TheCrossbowShootsThePlayersVolleyPattern(int atkLv)
    {
        var world = OfferWorld.WithConsent(level: ConfigManager.AutoShootUnlockLevel);
        world.Set(Eu_PlayerData.AtkLv, atkLv);
        // GetAttackConfig follows the attack level just saved, so the level must be set before
        // this lookup. ShootNum then selects the pattern, which has one entry per arrow.
        var pattern = Tower.mulNormalBulletConfig[ConfigManager.Instance.GetAttackConfig().ShootNum];
        var dialog = UI_AutoShoot.Show();

        Assert.True(world.Host.RunUntil(() => FlyingArrows(dialog).Count > 0, 1f), "the crossbow did not shoot");

        var arrows = FlyingArrows(dialog);
        Assert.Equal(pattern.Length, arrows.Count);
        for (int i = 0; i < pattern.Length; i++)
        {
            // The pattern's X is a sideways offset that becomes the arrow's local Y after scaling,
            // and its Y is the arrow's angle. Both are compared to three decimals.
            Assert.Equal(pattern[i].X * UI_AutoShoot.PatternScale, arrows[i].LocalPosition.Y, 3);
            Assert.Equal(pattern[i].Y, arrows[i].LocalRotationZ, 3);
        }
    }

    [Fact]
    public void TheCrossbowKeepsShootingAndReusesItsArrows()
    {
        var world = OfferWorld.WithConsent(level: ConfigManager.AutoShootUnlockLevel);
        var dialog = UI_AutoShoot.Show();
        var muzzle = dialog.Transform.Find(CrossBow + "/pos")!;
        int shots = 0;
        bool wasShooting = false;

        for (int frame = 0; frame < 600; frame++)
        {
            world.Host.Step();
            bool shooting = ChildLookup.Get<Animator>(dialog.Transform, CrossBow).GetCurrentAnimatorStateInfo(0).IsName("Shoot");
            // Counts only the change into the Shoot state, so a shot that lasts several frames is
            // counted once.
            shots += shooting && !wasShooting ? 1 : 0;
            wasShooting = shooting;
        }

        // An arrow is gone before the next-but-one shot, so the prototype and two volleys' copies are all there ever are.
        Assert.True(shots > 10, shots + " shots in 10 s");
        // At least 2 means that a copy exists beside the prototype. With one arrow per volley the
        // upper limit is 1 + 2 × 1 = 3, however many shots were fired.
        Assert.InRange(muzzle.ChildCount, 2, 1 + (2 * ConfigManager.Instance.GetAttackConfig().ShootNum));
    }

    private static string LevelText(UI_AutoShoot dialog) => ChildLookup.Get<Text>(dialog.Transform, "btns/txt_level").Content;

    /// <summary>The demonstration arrows in flight, in the order they were placed.</summary>
    private static List<Transform> FlyingArrows(UI_AutoShoot dialog)
    {
        var muzzle = dialog.Transform.Find(CrossBow + "/pos")!;
        var flying = new List<Transform>();
        for (int i = 0; i < muzzle.ChildCount; i++)
        {
            var arrow = muzzle.GetChild(i);
            // Inactive children, such as arrows waiting to be reused, are not in flight. Keeping
            // child order lets the caller match arrows to pattern entries by index.
            if (arrow.GameObject.ActiveSelf)
            {
                flying.Add(arrow);
            }
        }

        return flying;
    }
}
