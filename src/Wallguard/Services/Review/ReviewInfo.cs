namespace Wallguard.Services.Review;

/// <summary>What a granted review request hands to the launch: the store page to open.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(string storePageUrl)
    {
        StorePageUrl = storePageUrl;
    }

    public string StorePageUrl { get; }
}
