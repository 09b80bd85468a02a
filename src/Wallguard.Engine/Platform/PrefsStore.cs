using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;

namespace Wallguard.Engine.Platform;

/// <summary>
/// A key-value store of texts and integers kept in one flat JSON file (text values as JSON strings,
/// integers as JSON numbers). Changes stay in memory until <see cref="Save"/>, which replaces the file
/// atomically: a kill at any moment leaves either the old or the new file on disk, never a torn one.
/// A file that does not parse is renamed aside and reported, and the store starts empty.
/// </summary>
public sealed class PrefsStore
{
    private static readonly byte[] Utf8ByteOrderMark = { 0xEF, 0xBB, 0xBF };
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string? filePath;

    private PrefsStore(string? filePath)
    {
        this.filePath = filePath;
    }

    /// <summary>A store that never touches the disk (tests).</summary>
    public static PrefsStore InMemory() => new(null);

    /// <summary>Opens (or starts) the store kept in <paramref name="path"/>; its folder is created when missing.</summary>
    public static PrefsStore Open(string path)
    {
        var store = new PrefsStore(path);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        if (File.Exists(path))
        {
            store.LoadOrSetAside(path);
        }

        return store;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "")
    {
        return values.TryGetValue(key, out object? value) && value is string text ? text : defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        return values.TryGetValue(key, out object? value) && value is int number ? number : defaultValue;
    }

    public void SetString(string key, string value) => values[key] = value;

    public void SetInt(string key, int value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>
    /// Writes the store to its file: temp file in the same folder, flushed to disk, then renamed over the old one.
    /// A write that fails (disk full, folder gone read-only) is reported in one error line and leaves the old file;
    /// the values stay in memory for the next save.
    /// </summary>
    public void Save()
    {
        if (filePath == null)
        {
            return;
        }

        byte[] bytes = Serialize();
        string temp = filePath + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, filePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("preferences could not be saved to " + filePath + " (" + e.Message + "); the previous file is kept");
        }
    }

    private byte[] Serialize()
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (string key in keys)
            {
                switch (values[key])
                {
                    case int number:
                        writer.WriteNumber(key, number);
                        break;
                    case string text:
                        writer.WriteString(key, text);
                        break;
                }
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private void LoadOrSetAside(string path)
    {
        try
        {
            // A hand-edited file may start with a byte-order mark, which the JSON reader does not accept.
            var bytes = File.ReadAllBytes(path).AsMemory();
            if (bytes.Span.StartsWith(Utf8ByteOrderMark))
            {
                bytes = bytes[Utf8ByteOrderMark.Length..];
            }

            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the root is not an object");
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                ReadEntry(property);
            }
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or IOException or InvalidOperationException)
        {
            values.Clear();
            SetAside(path, e.Message);
        }
    }

    private static void SetAside(string path, string reason)
    {
        string aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Error("preferences file " + path + " could not be read (" + reason + "); moved to " + aside + " and starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("preferences file " + path + " could not be read (" + reason + ") nor moved aside (" + e.Message + "); starting empty");
        }
    }

    private void ReadEntry(JsonProperty property)
    {
        switch (property.Value.ValueKind)
        {
            case JsonValueKind.String:
                values[property.Name] = property.Value.GetString() ?? string.Empty;
                break;
            case JsonValueKind.Number when property.Value.TryGetInt32(out int number):
                values[property.Name] = number;
                break;
            default:
                Log.Error("preferences entry " + property.Name + " is neither a text nor a 32-bit integer; ignored");
                break;
        }
    }
}
