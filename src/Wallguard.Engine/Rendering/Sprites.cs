using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Wallguard.Engine.Core;
using Wallguard.Engine.Platform;

namespace Wallguard.Engine.Rendering;

/// <summary>
/// Loads sprites from the packaged SVG files by resource path, reading only their size (the pixels are made
/// by the renderer). Nine-slice borders come from a "slices.json" next to the SVGs. Sprites are cached.
/// </summary>
public static partial class Sprites
{
    private static readonly SessionLocal<Loaded> Caches = new(static () => new Loaded());

    /// <summary>A 4 x 4 white sprite for solid fills, trails and bars.</summary>
    public static Sprite White { get; } = new("white", string.Empty, 4, 4, new Vector2(0.5f, 0.5f));

    /// <summary>The sprite of the SVG at <paramref name="assetPath"/> ("Art/Wall/wall.svg"), or none when the file is missing or unreadable.</summary>
    public static Sprite? Load(string assetPath, Vector2? pivot = null)
    {
        string key = pivot.HasValue
            ? assetPath + "@" + pivot.Value.X.ToString(CultureInfo.InvariantCulture) + "," + pivot.Value.Y.ToString(CultureInfo.InvariantCulture)
            : assetPath;
        var cache = Caches.Value;
        lock (cache.ByPath)
        {
            if (!cache.ByPath.TryGetValue(key, out var sprite))
            {
                sprite = Read(cache, assetPath, pivot ?? new Vector2(0.5f, 0.5f));
                cache.ByPath[key] = sprite;
                cache.Count++;
            }

            return sprite;
        }
    }

    /// <summary>Grows whenever a sprite is loaded (or looked for in vain): a renderer sees from it that there is more to prepare.</summary>
    public static int LoadedCount => System.Threading.Volatile.Read(ref Caches.Value.Count);

    /// <summary>Puts every sprite loaded so far into <paramref name="into"/> (cleared first): what a renderer can prepare ahead.</summary>
    public static void CopyLoaded(List<Sprite> into)
    {
        into.Clear();
        var cache = Caches.Value;
        lock (cache.ByPath)
        {
            foreach (var sprite in cache.ByPath.Values)
            {
                if (sprite != null)
                {
                    into.Add(sprite);
                }
            }
        }
    }

    /// <summary>Every sprite of the SVG files under <paramref name="folder"/>, in file name order.</summary>
    public static List<Sprite> LoadFolder(string folder)
    {
        var result = new List<Sprite>();
        foreach (string path in Resources.List(folder, ".svg"))
        {
            var sprite = Load(path);
            if (sprite != null)
            {
                result.Add(sprite);
            }
        }

        return result;
    }

    private static Sprite? Read(Loaded cache, string assetPath, Vector2 pivot)
    {
        string? file = Resources.FindFile(assetPath);
        if (file == null)
        {
            Log.Error("sprite file not found: " + assetPath);
            return null;
        }

        string head = ReadHead(file);
        var match = RootSize().Match(head);
        if (!match.Success)
        {
            Log.Error("sprite file has no width and height: " + assetPath);
            return null;
        }

        int width = (int)MathF.Ceiling(float.Parse(match.Groups["w"].Value, CultureInfo.InvariantCulture));
        int height = (int)MathF.Ceiling(float.Parse(match.Groups["h"].Value, CultureInfo.InvariantCulture));
        string name = Path.GetFileNameWithoutExtension(assetPath);
        string folder = Path.GetDirectoryName(assetPath)?.Replace('\\', '/') ?? string.Empty;
        SlicesOf(cache, folder).TryGetValue(name, out var border);
        return new Sprite(name, assetPath, Math.Max(1, width), Math.Max(1, height), pivot, border);
    }

    private static string ReadHead(string file)
    {
        using var reader = new StreamReader(file);
        char[] buffer = new char[2048];
        int read = reader.ReadBlock(buffer, 0, buffer.Length);
        string head = new(buffer, 0, read);
        int svg = head.IndexOf("<svg", StringComparison.Ordinal);
        int end = svg < 0 ? -1 : head.IndexOf('>', svg);
        return svg < 0 ? string.Empty : end < 0 ? head[svg..] : head[svg..end];
    }

    private static Dictionary<string, SliceBorder> SlicesOf(Loaded cache, string folder)
    {
        if (cache.SlicesByFolder.TryGetValue(folder, out var slices))
        {
            return slices;
        }

        slices = new Dictionary<string, SliceBorder>(StringComparer.Ordinal);
        string? file = Resources.FindFile(folder.Length == 0 ? "slices.json" : folder + "/slices.json");
        if (file != null)
        {
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllText(file));
                foreach (var entry in document.RootElement.EnumerateObject())
                {
                    if (entry.Value.ValueKind == JsonValueKind.Array && entry.Value.GetArrayLength() == 4)
                    {
                        slices[entry.Name] = new SliceBorder(
                            entry.Value[0].GetSingle(), entry.Value[1].GetSingle(), entry.Value[2].GetSingle(), entry.Value[3].GetSingle());
                    }
                }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
                Log.Error("slice borders unreadable in " + file + ": " + e.Message);
            }
        }

        cache.SlicesByFolder[folder] = slices;
        return slices;
    }

    /// <summary>The sprites the session loaded (each session reads its own assets folder).</summary>
    private sealed class Loaded
    {
        public readonly Dictionary<string, Sprite?> ByPath = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Dictionary<string, SliceBorder>> SlicesByFolder = new(StringComparer.Ordinal);
        public int Count;
    }

    [GeneratedRegex("""\swidth\s*=\s*["'](?<w>[0-9.]+)(px)?["'][\s\S]*?\sheight\s*=\s*["'](?<h>[0-9.]+)(px)?["']|\sheight\s*=\s*["'](?<h>[0-9.]+)(px)?["'][\s\S]*?\swidth\s*=\s*["'](?<w>[0-9.]+)(px)?["']""")]
    private static partial Regex RootSize();
}
