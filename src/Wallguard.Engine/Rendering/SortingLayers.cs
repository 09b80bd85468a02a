using System;
using System.Collections.Generic;
using Wallguard.Engine.Core;

namespace Wallguard.Engine.Rendering;

/// <summary>The named sorting layers of the session's world, back to front. Unknown names draw in the first layer.</summary>
public static class SortingLayers
{
    private static readonly SessionLocal<Layers> Defined = new(static () => new Layers());

    public static IReadOnlyList<string> All => Defined.Value.Names;

    /// <summary>Changes with every <see cref="Define"/>, so renderers know when to look their layer up again.</summary>
    internal static int Version => Defined.Value.Version;

    /// <summary>Replaces the layers by <paramref name="names"/>, back to front.</summary>
    public static void Define(params string[] names)
    {
        var layers = Defined.Value;
        layers.Names.Clear();
        layers.Names.AddRange(names);
        layers.Version++;
    }

    /// <summary>The position of the named layer, back to front; 0 for an unknown name.</summary>
    public static int IndexOf(string name)
    {
        int index = Defined.Value.Names.IndexOf(name);
        return Math.Max(0, index);
    }

    private sealed class Layers
    {
        public readonly List<string> Names = new() { "Default" };
        public int Version;
    }
}
