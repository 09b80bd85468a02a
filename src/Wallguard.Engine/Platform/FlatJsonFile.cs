using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Wallguard.Engine.Platform;

/// <summary>
/// The file work the preferences and the settings stores share: one flat JSON object of named values,
/// read past a byte-order mark, written sorted, set aside when it does not parse.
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

    /// <summary>Parses the file; throws <see cref="JsonException"/> when it is not JSON or its root is not an object.</summary>
    public static JsonDocument ReadObject(string path)
    {
        // A hand-edited file may start with a byte-order mark, which the JSON reader does not accept.
        var bytes = File.ReadAllBytes(path).AsMemory();
        if (bytes.Span.StartsWith(Utf8ByteOrderMark))
        {
            bytes = bytes[Utf8ByteOrderMark.Length..];
        }

        var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            throw new JsonException("the root is not an object");
        }

        return document;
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
