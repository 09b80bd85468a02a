using System;

namespace Wallguard.Engine.Core;

/// <summary>While open, new components wait; closing the outermost scope awakens them all (so a template's components see its whole tree).</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly World world;

    internal BuildScope(World world)
    {
        this.world = world;
    }

    public void Dispose() => world.EndBuild();
}
