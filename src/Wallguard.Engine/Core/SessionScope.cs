using System;

namespace Wallguard.Engine.Core;

/// <summary>A session entered for a while (see <see cref="Session.Enter"/>): disposing it gives the flow its earlier session back.</summary>
public readonly struct SessionScope : IDisposable
{
    private readonly Session? previous;
    private readonly Session? entered;

    internal SessionScope(Session? previous, Session entered)
    {
        this.previous = previous;
        this.entered = entered;
    }

    public void Dispose()
    {
        if (entered != null)
        {
            Session.Leave(previous, entered);
        }
    }
}
