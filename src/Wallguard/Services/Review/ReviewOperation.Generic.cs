namespace Wallguard.Services.Review;

/// <summary>A step of the store review that hands over a result when it ends without error.</summary>
public sealed class ReviewOperation<TResult> : ReviewOperation
    where TResult : class
{
    private TResult? result;

    /// <summary>The result of a step that ended without error; none otherwise.</summary>
    public TResult? GetResult() => result;

    internal void Finish(TResult value)
    {
        result = value;
        Finish(ReviewErrorCode.NoError);
    }
}
