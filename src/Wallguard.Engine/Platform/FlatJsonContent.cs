using System.Collections.Generic;

namespace Wallguard.Engine.Platform;

/// <summary>What could be read of a flat JSON file: its readable entries in file order, the entries it holds that cannot be used, and where it broke off.</summary>
internal sealed class FlatJsonContent
{
    public List<FlatJsonEntry> Entries { get; } = new();

    /// <summary>Entries that are there but cannot be used: the name (as far as it reads) and what the value is.</summary>
    public List<(string Name, string Problem)> Unusable { get; } = new();

    /// <summary>Why the file stops being JSON part-way (the entries before the break are read); none when it reads to its end.</summary>
    public string? BrokenOff { get; set; }

    public int Count => Entries.Count + Unusable.Count;
}
