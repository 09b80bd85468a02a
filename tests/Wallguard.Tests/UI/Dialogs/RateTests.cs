using System.Linq;
using Wallguard.Core;
using Wallguard.Engine.UI;
using Wallguard.Services.Review;
using Wallguard.Tests.Services;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Dialogs;

/// <summary>The rating prompt: its stars, the store review they start, the banners of what cannot be done, and its one automatic showing.</summary>
public sealed class RateTests
{
    /// <summary>
    /// The stars tapped fill up to the tapped one. Three or more online ask the store (its page opens) and close;
    /// offline they keep the prompt up with the network banner; fewer than three just close.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, true, false, false)]
    [InlineData(2, false, false, false)]
    [InlineData(3, true, false, true)]
    [InlineData(5, true, false, true)]
    [InlineData(3, false, true, false)]
    [InlineData(5, false, true, false)]
    public void AStarFillsUpToItselfAndOnlyAHighMarkOnlineAsksTheStore(int stars, bool online, bool staysOpen, bool storeOpened)
    {
        var world = OpenPrompt(online);
        var rate = UI_Rate.Instance!;

        world.Tap(rate, "btns/starts/starBtn (" + stars + ")");

        Assert.Equal(Enumerable.Range(1, 5).Select(k => k <= stars), rate.starObjs.Select(s => s.ActiveSelf));
        world.Host.RunSeconds(1f);
        Assert.Equal(staysOpen, DialogWorld.IsOpen<UI_Rate>());
        Assert.Equal(!staysOpen, DialogWorld.IsClosed<UI_Rate>());
        Assert.Equal(storeOpened ? new[] { StorePageSetting.Read() } : Array.Empty<string>(), world.Host.Platform.OpenedUrls);
        string? banner = staysOpen ? LanguageManager.GetString(Eu_TextID.rateFailed) + LanguageManager.GetString(Eu_TextID.networkTips) : null;
        Assert.Equal(banner, OfferWorld.BannerText());
    }

    public enum ReviewFault
    {
        /// <summary>The connection drops between the tap and the store's answer.</summary>
        ConnectionLost,

        /// <summary>The machine has no browser to open the store page with.</summary>
        NoBrowser,
    }

    /// <summary>A review that cannot go through ends with its own banner, and no page opens.</summary>
    [Theory]
    [InlineData(ReviewFault.ConnectionLost)]
    [InlineData(ReviewFault.NoBrowser)]
    public void AReviewThatCannotGoThroughShowsTheReviewFailure(ReviewFault fault)
    {
        var world = OpenPrompt(online: true);

        GameBoot.Tap(world.Host, ChildLookup.Find(UI_Rate.Instance!.Transform, "btns/starts/starBtn (4)").GameObject);
        if (fault == ReviewFault.ConnectionLost)
        {
            world.Online = false;
        }
        else
        {
            world.Host.Platform.CanOpenUrls = false;
        }

        world.Host.RunSeconds(0.5f);

        Assert.Empty(world.Host.Platform.OpenedUrls);
        Assert.Equal(LanguageManager.GetString(Eu_TextID.rateFailed) + LanguageManager.GetString(Eu_TextID.openGooglePlay), OfferWorld.BannerText());
        Assert.True(DialogWorld.IsClosed<UI_Rate>());
    }

    [Theory]
    [InlineData("btns/btn_no")]
    [InlineData("btn_blackMask")]
    public void NotNowAndTheBackdropCloseWithoutAReview(string button)
    {
        var world = OpenPrompt(online: true);

        if (button == "btn_blackMask")
        {
            world.TapBackdrop();
        }
        else
        {
            world.Tap(UI_Rate.Instance!, button);
        }

        world.WaitClosed<UI_Rate>();
        Assert.Empty(world.Host.Platform.OpenedUrls);
        Assert.True(DialogWorld.IsOpen<UI_Language>());
    }

    /// <summary>A reopened prompt starts with no star filled.</summary>
    [Fact]
    public void AReopenedPromptShowsNoStar()
    {
        var world = OpenPrompt(online: false);
        world.Tap(UI_Rate.Instance!, "btns/starts/starBtn (4)");
        world.Tap(UI_Rate.Instance!, "btns/btn_no");
        world.WaitClosed<UI_Rate>();

        world.Tap(UI_Language.Instance!, "btns/bg/btns/btn_rate");

        Assert.All(UI_Rate.Instance!.starObjs, s => Assert.False(s.ActiveSelf));
    }

    /// <summary>From stage 22 on and online, the first return to the menu shows the prompt first; never the same save twice.</summary>
    [Theory]
    [InlineData(22, false, true, true)]
    [InlineData(40, false, true, true)]
    [InlineData(21, false, true, false)]
    [InlineData(22, false, false, false)]
    [InlineData(22, true, true, false)]
    public void TheAutomaticPromptComesOnceInTheLifeOfASave(int level, bool rateShown, bool online, bool prompted)
    {
        var world = DialogWorld.Booted(level, rateShown, online);

        Assert.Equal(prompted, DialogWorld.IsOpen<UI_Rate>());
        Assert.Equal(!prompted, DialogWorld.IsOpen<UI_Menu>());
        if (!prompted)
        {
            return;
        }

        Assert.Equal(1, SaveData.Instance.GetInt(Eu_PlayerData.HaveShowRate));
        world.Tap(UI_Rate.Instance!, "btns/btn_no");
        Assert.True(world.Host.RunUntil(DialogWorld.IsOpen<UI_Menu>, 2f), "the menu did not follow the prompt");

        // As after the next stage: straight to the menu.
        UI_Menu.Instance!.AnimationClose();
        world.WaitClosed<UI_Menu>();
        GameLoader.Instance!.ShowUIMenu();
        world.Host.Step();
        Assert.True(DialogWorld.IsOpen<UI_Menu>());
        Assert.True(DialogWorld.IsClosed<UI_Rate>());
    }

    /// <summary>The prompt opened by hand from the language dialog, over the menu.</summary>
    private static DialogWorld OpenPrompt(bool online)
    {
        var world = DialogWorld.AtMenu(online: online);
        world.PressMenuButton("btn_lan");
        world.Tap(UI_Language.Instance!, "btns/bg/btns/btn_rate");
        world.Host.RunSeconds(0.3f);
        Assert.True(DialogWorld.IsOpen<UI_Rate>());
        return world;
    }
}
