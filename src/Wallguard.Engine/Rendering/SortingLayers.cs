using System;
using System.Collections.Generic;
using Wallguard.Engine.Platform;

namespace Wallguard.Engine.Rendering;

/// <summary>The named sorting layers of the world, back to front. Unknown names draw in the first layer.</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = new() { "Default" };

    static SortingLayers()
    {
        GlobalState.OnReset(() => Define("Default"));
    }

    public static IReadOnlyList<string> All => Names;

    /// <summary>Changes with every <see cref="Define"/>, so renderers know when to look their layer up again.</summary>
    internal static int Version { get; private set; }

    /// <summary>Replaces the layers by <paramref name="names"/>, back to front.</summary>
    public static void Define(params string[] names)
    {
        Names.Clear();
        Names.AddRange(names);
        Version++;
    }

    /// <summary>The position of the named layer, back to front; 0 for an unknown name.</summary>
    public static int IndexOf(string name)
    {
        int index = Names.IndexOf(name);
        return Math.Max(0, index);
    }
}
