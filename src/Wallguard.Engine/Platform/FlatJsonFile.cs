using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;

namespace Wallguard.Engine.Platform;

/// <summary>
/// The file work the preferences and the settings stores share: one flat JSON object of named values,
/// read entry by entry past a byte-order mark, written sorted, set aside when nothing in it can be read.
/// </summary>
internal static class FlatJsonFile
{
    private static readonly byte[] Utf8ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    /// <summary>Creates the folder <paramref name="path"/> lies in when it is missing; returns that folder (none for a bare name).</summary>
    public static string? CreateFolderOf(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        return folder;
    }

    /// <summary>
    /// Reads the file entry by entry. None, with the reason, when nothing in it can be read: not a file the stores
    /// accept (<see cref="StoreFile"/>), not JSON, or its root not an object. Otherwise every entry that reads is in
    /// the content and every one that does not is listed with what it holds: a fault in one value (bytes that are
    /// not UTF-8, nesting of any depth, a kind the store does not keep) is that entry's, not the file's, and a file
    /// that breaks off part-way keeps the entries before the break. Throws what the file system throws.
    /// </summary>
    public static FlatJsonContent? Read(string path, out string unreadable)
    {
        string? unfit = StoreFile.Unfit(path);
        if (unfit != null)
        {
            unreadable = "it " + unfit;
            return null;
        }

        byte[]? bytes = StoreFile.ReadBounded(path, out string tooLarge);
        if (bytes == null)
        {
            unreadable = "it " + tooLarge;
            return null;
        }

        // A hand-edited file may start with a byte-order mark, which the JSON reader does not accept.
        var json = bytes.AsSpan();
        if (json.StartsWith(Utf8ByteOrderMark))
        {
            json = json[Utf8ByteOrderMark.Length..];
        }

        return Parse(json, out unreadable);
    }

    /// <summary>The entries of one flat JSON object; see <see cref="Read"/>.</summary>
    public static FlatJsonContent? Parse(ReadOnlySpan<byte> json, out string unreadable)
    {
        unreadable = string.Empty;
        var content = new FlatJsonContent();

        // The depth is bounded by the file's size: a deeply nested value is skipped as one entry's fault
        // instead of stopping the reader at its default 64 levels.
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = StoreFile.MaxBytes });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                unreadable = "the root is not an object";
                return null;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool named = TryGetText(ref reader, out string name, out string nameProblem);
                reader.Read();
                if (named)
                {
                    ReadValue(ref reader, name, content);
                }
                else
                {
                    SkipValue(ref reader);
                    content.Unusable.Add((name, "an entry whose name cannot be read: " + nameProblem));
                }
            }

            // Whitespace may follow the object; anything else is a break after the last entry.
            reader.Read();
        }
        catch (JsonException e)
        {
            if (content.Count == 0)
            {
                unreadable = e.Message;
                return null;
            }

            content.BrokenOff = e.Message;
        }

        return content;
    }

    /// <summary>The values as one indented JSON object, keys in ordinal order so equal stores give equal files.</summary>
    public static byte[] Serialize(Dictionary<string, object> values)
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
                    case double number:
                        writer.WriteNumber(key, number);
                        break;
                    case bool flag:
                        writer.WriteBoolean(key, flag);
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

    private static void ReadValue(ref Utf8JsonReader reader, string name, FlatJsonContent content)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                if (TryGetText(ref reader, out string text, out string problem))
                {
                    content.Entries.Add(new FlatJsonEntry(name, JsonTokenType.String, text, double.NaN, null));
                }
                else
                {
                    content.Unusable.Add((name, "a text that cannot be read: " + problem));
                }

                break;
            case JsonTokenType.Number:
                double number = reader.TryGetDouble(out double value) ? value : double.NaN;
                int? integer = reader.TryGetInt32(out int whole) ? whole : null;
                content.Entries.Add(new FlatJsonEntry(name, JsonTokenType.Number, string.Empty, number, integer));
                break;
            case JsonTokenType.True or JsonTokenType.False:
                content.Entries.Add(new FlatJsonEntry(name, reader.TokenType, string.Empty, double.NaN, null));
                break;
            case JsonTokenType.StartArray or JsonTokenType.StartObject:
                string kind = reader.TokenType == JsonTokenType.StartArray ? "an array" : "an object";
                int levels = SkipValue(ref reader);
                content.Unusable.Add((name, levels > 1 ? kind + " nested " + levels.ToString(CultureInfo.InvariantCulture) + " levels deep" : kind));
                break;
            default:
                content.Unusable.Add((name, "null"));
                break;
        }
    }

    /// <summary>Moves past the value the reader is on; returns how many levels of arrays and objects it nests (0 for a plain value).</summary>
    private static int SkipValue(ref Utf8JsonReader reader)
    {
        if (reader.TokenType is not (JsonTokenType.StartArray or JsonTokenType.StartObject))
        {
            return 0;
        }

        int start = reader.CurrentDepth;
        int deepest = start;
        do
        {
            reader.Read();
            if (reader.TokenType is JsonTokenType.StartArray or JsonTokenType.StartObject)
            {
                deepest = Math.Max(deepest, reader.CurrentDepth);
            }
        }
        while (reader.CurrentDepth > start);

        return deepest - start + 1;
    }

    /// <summary>The text of a string token; false with the reason (and the text as far as it decodes) when its bytes are not UTF-8 or its escapes no text.</summary>
    private static bool TryGetText(ref Utf8JsonReader reader, out string text, out string problem)
    {
        problem = string.Empty;
        try
        {
            text = reader.GetString() ?? string.Empty;
            return true;
        }
        catch (InvalidOperationException e)
        {
            text = Encoding.UTF8.GetString(reader.ValueSpan);
            problem = e.Message;
            return false;
        }
    }

    /// <summary>"breaks off after 3 entries (reason)": the words for <see cref="FlatJsonContent.BrokenOff"/>.</summary>
    public static string BreakWords(FlatJsonContent content)
    {
        return "breaks off after " + content.Count.ToString(CultureInfo.InvariantCulture) + (content.Count == 1 ? " entry (" : " entries (") + content.BrokenOff + ")";
    }

    public static string TimeStamp() => DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);

    /// <summary>
    /// Renames a file that could not be read to "&lt;name&gt;.corrupt-&lt;time&gt;" and says so in one error line,
    /// "<paramref name="what"/> file … could not be read (…); … <paramref name="startingWith"/>".
    /// </summary>
    public static void SetAside(string path, string reason, string what, string startingWith)
    {
        string aside = path + ".corrupt-" + TimeStamp();
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Error(what + " file " + path + " could not be read (" + reason + "); moved to " + aside + " and " + startingWith);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(what + " file " + path + " could not be read (" + reason + ") nor moved aside (" + e.Message + "); " + startingWith);
        }
    }
}
