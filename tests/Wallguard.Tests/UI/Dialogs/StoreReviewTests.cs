/*
 * Checks the two-step store review without any dialog: a request yields an info naming the store
 * page, and a launch turns that info into an opened page. The manager is not handed the host, yet
 * its results follow the host's platform, so each test builds a host first. No frame is stepped,
 * so both operations must be done as soon as they return.
 */
using Wallguard.Core;
using Wallguard.Services.Review;

namespace Wallguard.Tests.UI.Dialogs;

/// <summary>The two steps of the store review and their error codes, and the store page of the build.</summary>
public sealed class StoreReviewTests
{
    private const string Page = "https://example.org/wallguard";

    /// <summary>
    /// Each failing row breaks one condition, the connection or the page, so no row settles which
    /// error wins when both are missing. The http row differs from the good page only in its
    /// scheme.
    /// </summary>
    [Theory]
    [InlineData(Page, true, ReviewErrorCode.NoError)]
    [InlineData(Page, false, ReviewErrorCode.NetworkUnavailable)]
    [InlineData("http://example.org/wallguard", true, ReviewErrorCode.StorePageUnavailable)]
    [InlineData("", true, ReviewErrorCode.StorePageUnavailable)]
    [InlineData("example.org/wallguard", true, ReviewErrorCode.StorePageUnavailable)]
    [InlineData("javascript:alert(1)", true, ReviewErrorCode.StorePageUnavailable)]
    [InlineData("file:///etc/passwd", true, ReviewErrorCode.StorePageUnavailable)]
    public void TheRequestEndsWithTheErrorOfWhatIsMissing(string page, bool online, ReviewErrorCode error)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        host.Platform.SetOnline(online);

        var request = new ReviewManager(page).RequestReviewFlow();

        Assert.True(request.IsDone);
        Assert.Equal(error, request.Error);
        // A failed request may return no info or an info without a page; both pass here.
        Assert.Equal(error == ReviewErrorCode.NoError ? page : null, request.GetResult()?.StorePageUrl);
        Assert.Empty(host.Platform.OpenedUrls);
    }

    /// <summary>The launch opens the page a granted request names; without one, or offline by then, it opens nothing.</summary>
    [Theory]
    [InlineData(true, true, ReviewErrorCode.NoError)]
    [InlineData(false, true, ReviewErrorCode.InvalidRequest)]
    [InlineData(true, false, ReviewErrorCode.NetworkUnavailable)]
    public void TheLaunchOpensTheStorePageOfAGrantedRequest(bool granted, bool onlineAtLaunch, ReviewErrorCode error)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var manager = new ReviewManager(Page);
        // The request must come before the connection changes: in the third row it is granted
        // online, and only the launch meets the lost connection.
        var info = granted ? manager.RequestReviewFlow().GetResult() : null;
        host.Platform.SetOnline(onlineAtLaunch);

        var launch = manager.LaunchReviewFlow(info);

        Assert.True(launch.IsDone);
        Assert.Equal(error, launch.Error);
        Assert.Equal(error == ReviewErrorCode.NoError ? new[] { Page } : Array.Empty<string>(), host.Platform.OpenedUrls);
    }

    [Fact]
    public void ThePlatformFailingToOpenThePageIsALaunchError()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        host.Platform.CanOpenUrls = false;
        var manager = new ReviewManager(Page);
        // The count is compared with its earlier value, so errors logged before the launch do not
        // matter.
        int errorsBefore = Log.ErrorCount;

        var launch = manager.LaunchReviewFlow(manager.RequestReviewFlow().GetResult());

        Assert.Equal(ReviewErrorCode.OpenFailed, launch.Error);
        Assert.Equal(errorsBefore, Log.ErrorCount);
    }

    [Fact]
    public void TheBuildNamesAStorePageTheReviewCanOpen()
    {
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        Assert.True(StorePageSetting.IsUsable(StorePageSetting.Read()), "storePageUrl of settings.json: " + StorePageSetting.Read());
        // Being usable is not enough: the privacy policy's address must not stand in as the store
        // page.
        Assert.NotEqual(GameSettings.Current.privacyPolicyUrl, StorePageSetting.Read());
    }
}
