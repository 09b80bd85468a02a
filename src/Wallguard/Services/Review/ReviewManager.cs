namespace Wallguard.Services.Review;

/// <summary>
/// The store's in-app review in two steps, each ending with an error code: request the flow, then launch it.
/// On the desktop there is no store app: the launch opens the game's store page in the browser, and both
/// steps answer at once.
/// </summary>
public sealed class ReviewManager
{
    private readonly string storePageUrl;

    /// <param name="storePageUrl">The game's page in the store (the build's <see cref="StorePageSetting"/>).</param>
    public ReviewManager(string storePageUrl)
    {
        this.storePageUrl = storePageUrl;
    }

    /// <summary>Asks for a review flow: fails offline and when the store page is no usable address.</summary>
    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var operation = new ReviewOperation<ReviewInfo>();
        if (IsOffline())
        {
            operation.Finish(ReviewErrorCode.NetworkUnavailable);
            return operation;
        }

        if (!StorePageSetting.IsUsable(storePageUrl))
        {
            operation.Finish(ReviewErrorCode.StorePageUnavailable);
            return operation;
        }

        operation.Finish(new ReviewInfo(storePageUrl));
        return operation;
    }

    /// <summary>Shows the review flow of a granted request: opens the store page through the platform's browser call.</summary>
    public ReviewOperation LaunchReviewFlow(ReviewInfo? info)
    {
        var operation = new ReviewOperation();
        if (info == null)
        {
            operation.Finish(ReviewErrorCode.InvalidRequest);
            return operation;
        }

        // The connection can drop between the two steps.
        if (IsOffline())
        {
            operation.Finish(ReviewErrorCode.NetworkUnavailable);
            return operation;
        }

        operation.Finish(Application.OpenURL(info.StorePageUrl) ? ReviewErrorCode.NoError : ReviewErrorCode.OpenFailed);
        return operation;
    }

    private static bool IsOffline() => Application.InternetReachability == NetworkReachability.NotReachable;
}
