/*
 * Checks three kinds of short message by stepping the host through their lifetimes and reading
 * what is on screen at chosen moments. Banner tests go through the static UI_TopTips.ShowTips and
 * read the text with OfferWorld.BannerText, which gives null once the banner has closed. The waits
 * are built from BannerSeconds, FadeTime and ShowTime plus a margin, so they follow those values
 * when they change.
 */
using Wallguard.Config;
using Wallguard.Engine.Animation;
using Wallguard.Engine.UI;
using Wallguard.Templates.UI;
using Wallguard.Tests.Services;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Offers;

/// <summary>The top banner, the yes/no dialog and the self-hiding notice.</summary>
public sealed class TipsTests
{
    [Fact]
    public void TwoTipsInARowShowOnlyTheSecondFromTheStart()
    {
        var world = OfferWorld.WithConsent();
        UI_TopTips.ShowTips("first", 1);
        world.Host.RunSeconds(1.5f);

        UI_TopTips.ShowTips("second", 1);
        world.Host.Step();

        Assert.Equal("second", OfferWorld.BannerText());
        var banner = ChildLookup.Get<Animator>(UI_TopTips.Instance!.Transform, "ani_tips").GetCurrentAnimatorStateInfo(0);
        Assert.True(banner.NormalizedTime < 0.1f, "the banner did not start over: " + banner.NormalizedTime);
        // A close still timed from the first tip would come BannerSeconds - 1.5 s after the second
        // one, before this check at BannerSeconds - 1 s. The text still being there shows that the
        // timer was restarted as well.
        world.Host.RunSeconds(TipsTemplates.BannerSeconds - 1f);
        Assert.Equal("second", OfferWorld.BannerText());
        // This brings the second tip to about 0.5 s past its full time, so it must be gone.
        world.Host.RunSeconds(1.5f);
        Assert.Null(OfferWorld.BannerText());
        Assert.Equal(UIState.Hide, UI_TopTips.Instance!.UIState);
    }

    [Fact]
    public void ABannerShownAgainAfterItClosedShowsTheNewText()
    {
        var world = OfferWorld.WithConsent();
        UI_TopTips.ShowTips("first", 0);
        world.Host.RunSeconds(TipsTemplates.BannerSeconds + 0.5f);
        Assert.Null(OfferWorld.BannerText());

        UI_TopTips.ShowTips("again", 0);
        world.Host.Step();

        Assert.Equal("again", OfferWorld.BannerText());
    }

    /// <summary>Stage 20 has four skills unlocked, stage 21 five: the menu's panel is taller from five on.</summary>
    [Theory]
    [InlineData(0, 20, 4, -44f)]
    [InlineData(1, 20, 4, -27f)]
    [InlineData(1, 21, 5, -35f)]
    [InlineData(2, 20, 4, -83f)]
    [InlineData(7, 20, 4, 0f)]
    public void TheOffsetPlacesTheBanner(int offset, int level, int unlockedSkills, float y)
    {
        var world = OfferWorld.WithConsent(level: level);
        Assert.Equal(unlockedSkills, ConfigManager.Instance.GetUnlockSkillArray().Length);
        // The banner is opened once beforehand to reach its rect and note its x; the offset may
        // change only y. Offset 1, for example, gives -27 with four skills unlocked and -35 with
        // five.
        var rect = ChildLookup.Rect(UI_TopTips.Show().Transform, "ani_tips");
        float x = rect.AnchoredPosition.X;

        UI_TopTips.ShowTips("tip", offset);
        world.Host.Step();

        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);
    }

    [Theory]
    [InlineData("btns/btn_yes", true)]
    [InlineData("btns/btn_no", false)]
    public void TheYesNoDialogAnswersOnceAndCloses(string button, bool answer)
    {
        var world = OfferWorld.WithConsent();
        var answers = new List<bool>();
        var dialog = UI_Tips.Show();
        dialog.ShowTips("title", "content", answers.Add);

        world.Click(dialog, button);
        // The repeated click hits a dialog that has already answered, and the list must still hold
        // one entry.
        world.Click(dialog, button);
        world.Host.RunSeconds(1f);

        Assert.Equal(new[] { answer }, answers);
        Assert.Equal(("title", "content"), (Content(dialog, "btns/txt_tittle"), Content(dialog, "btns/bg2/txt_content")));
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void ANoticeSwitchedOffDuringItsLifeStartsOverFromInvisible()
    {
        var world = OfferWorld.WithConsent();
        var notice = UI_NoNet.Show().Transform.Find("obj_tips")!.GameObject;
        var tips = notice.GetComponent<UIItem_Tips>()!;
        var group = notice.GetComponent<CanvasGroup>()!;
        world.Host.RunSeconds(tips.FadeTime + 0.5f);
        // Full alpha first, so that the low value after switching the object off and on can only
        // come from a restart.
        Assert.Equal(1f, group.Alpha);

        notice.SetActive(false);
        notice.SetActive(true);

        // Back at the start of its fade in: at most one frame of fading has been added.
        Assert.InRange(group.Alpha, 0f, world.Host.DeltaTime / tips.FadeTime);
        world.Host.RunSeconds(tips.FadeTime + 0.2f);
        Assert.Equal(1f, group.Alpha);
        // Covers the hold, the fade out and half a second of margin, after which the notice has
        // deactivated its own object.
        world.Host.RunSeconds(tips.ShowTime + tips.FadeTime + 0.5f);

        Assert.False(notice.ActiveSelf);
    }

    private static string Content(Component screen, string path) => ChildLookup.Get<Text>(screen.Transform, path).Content;
}
