namespace Wallguard.Services.Review;

/// <summary>How a step of the store review ended; the review routine only tests for <see cref="NoError"/>.</summary>
public enum ReviewErrorCode
{
    NoError = 0,

    /// <summary>The device is offline: the store page cannot be reached.</summary>
    NetworkUnavailable = 1,

    /// <summary>The build names no usable store page (missing, or not an https address).</summary>
    StorePageUnavailable = 2,

    /// <summary>A launch was asked for without the information of a successful request.</summary>
    InvalidRequest = 3,

    /// <summary>The platform refused to open the store page.</summary>
    OpenFailed = 4,
}
