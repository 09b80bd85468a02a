namespace Wallguard.Services.Review;

/// <summary>
/// A pending step of the store review. A routine waits for it by yielding it; once <see cref="IsDone"/> it
/// carries its <see cref="Error"/>.
/// </summary>
public class ReviewOperation : IEnumerator
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => !IsDone;

    void IEnumerator.Reset()
    {
    }

    internal void Finish(ReviewErrorCode error)
    {
        Error = error;
        IsDone = true;
    }
}
