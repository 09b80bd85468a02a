using System;
using System.Collections.Generic;
using System.IO;
using Wallguard.Engine.Core;

namespace Wallguard.Engine.Platform;

/// <summary>
/// The packaged resources: the files of the game's assets folder, looked up by a path without extension
/// ("CFG/CFG_Enemy" finds "CFG/CFG_Enemy.json"). Paths may not leave the assets folder.
/// </summary>
public static class Resources
{
    private static readonly string[] TextExtensions = { ".json", ".txt", string.Empty };

    // The host's choice, carried into every session it begins after.
    private static readonly SessionLocal<string> Roots = new(static () => Path.Combine(AppContext.BaseDirectory, "assets"), carried: true);

    /// <summary>The assets folder; by default the "assets" folder next to the program.</summary>
    public static string Root
    {
        get => Roots.Value;
        set => Roots.Value = value;
    }

    /// <summary>The text of the resource at <paramref name="path"/>, or none when there is no such resource.</summary>
    public static string? LoadText(string path)
    {
        foreach (string extension in TextExtensions)
        {
            string? file = Resolve(path + extension);
            if (file != null && File.Exists(file))
            {
                return File.ReadAllText(file);
            }
        }

        return null;
    }

    /// <summary>The full file name of a resource given with its extension, or none when it does not exist.</summary>
    public static string? FindFile(string pathWithExtension)
    {
        string? file = Resolve(pathWithExtension);
        return file != null && File.Exists(file) ? file : null;
    }

    /// <summary>Resource paths (relative, with extension, '/' separated) of every file with <paramref name="extension"/> under <paramref name="folder"/>, sorted.</summary>
    public static List<string> List(string folder, string extension)
    {
        var result = new List<string>();
        string? directory = Resolve(folder);
        if (directory == null || !Directory.Exists(directory))
        {
            return result;
        }

        string root = Path.GetFullPath(Root);
        foreach (string file in Directory.EnumerateFiles(directory, "*" + extension, SearchOption.AllDirectories))
        {
            result.Add(Path.GetRelativePath(root, file).Replace('\\', '/'));
        }

        result.Sort(StringComparer.Ordinal);
        return result;
    }

    private static string? Resolve(string relative)
    {
        string root = Path.GetFullPath(Root);
        string full = Path.GetFullPath(Path.Combine(root, relative));
        bool inside = full.Equals(root, StringComparison.Ordinal)
            || full.StartsWith(root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside ? full : null;
    }
}
