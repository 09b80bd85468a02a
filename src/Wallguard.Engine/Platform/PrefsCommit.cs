using System;

namespace Wallguard.Engine.Platform;

/// <summary>
/// Several writes that reach the disk together: the saves asked for inside are held back and made as one when
/// the commit is disposed after <see cref="Complete"/>. Disposed without it (an exception on the way), the
/// store goes back to what it held when the commit began and nothing is saved. Commits inside a commit join it.
/// </summary>
public readonly struct PrefsCommit : IDisposable
{
    private readonly PrefsStore store;

    internal PrefsCommit(PrefsStore store)
    {
        this.store = store;
    }

    /// <summary>Every write of the commit is done: disposing it saves them.</summary>
    public void Complete() => store.CompleteCommit();

    public void Dispose() => store.EndCommit();
}
