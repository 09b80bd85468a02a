using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;

namespace Wallguard.Engine.Platform;

/// <summary>
/// The player's settings (volumes, mute, and whatever else the game and the desktop keep between runs) in one
/// plain JSON file of the data folder: named numbers, booleans and texts. A value of the wrong kind reads as
/// its default; a file that does not parse is renamed aside, reported in one line, and the store starts empty.
/// <see cref="Save"/> replaces the file atomically (a temp file of this process, flushed to disk, renamed).
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    private SettingsStore(string? filePath)
    {
        FilePath = filePath;
    }

    /// <summary>The file it is kept in; none for a store in memory.</summary>
    public string? FilePath { get; }

    /// <summary>A store that never touches the disk.</summary>
    public static SettingsStore InMemory() => new(null);

    /// <summary>Opens (or starts) the store kept in <paramref name="path"/>; its folder is created when missing.</summary>
    public static SettingsStore Open(string path)
    {
        var store = new SettingsStore(path);
        FlatJsonFile.CreateFolderOf(path);

        if (File.Exists(path))
        {
            store.LoadOrSetAside(path);
        }

        return store;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public double GetNumber(string key, double defaultValue) => values.TryGetValue(key, out object? value) && value is double number ? number : defaultValue;

    public bool GetBool(string key, bool defaultValue) => values.TryGetValue(key, out object? value) && value is bool flag ? flag : defaultValue;

    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out object? value) && value is string text ? text : defaultValue;

    public void SetNumber(string key, double value)
    {
        if (!double.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), "a setting must be a finite number");
        }

        values[key] = value;
    }

    public void SetBool(string key, bool value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value;

    /// <summary>
    /// Writes every value to the file. A write that fails (disk full, folder read-only) is reported in one error
    /// line and leaves the old file; the values stay in memory for the next save.
    /// </summary>
    public void Save()
    {
        if (FilePath == null)
        {
            return;
        }

        // Two copies of the game saving at once each write their own temp file; the last rename wins whole.
        try
        {
            AtomicFile.Replace(FilePath, FlatJsonFile.Serialize(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("settings could not be saved to " + FilePath + " (" + e.Message + "); the previous file is kept");
        }
    }

    private void LoadOrSetAside(string path)
    {
        try
        {
            using var document = FlatJsonFile.ReadObject(path);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                switch (property.Value.ValueKind)
                {
                    case JsonValueKind.Number when property.Value.TryGetDouble(out double number) && double.IsFinite(number):
                        values[property.Name] = number;
                        break;
                    case JsonValueKind.True or JsonValueKind.False:
                        values[property.Name] = property.Value.GetBoolean();
                        break;
                    case JsonValueKind.String:
                        values[property.Name] = property.Value.GetString() ?? string.Empty;
                        break;
                    default:
                        Log.Warning("settings entry " + property.Name + " is neither a number, a boolean nor a text; ignored");
                        break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or IOException or InvalidOperationException)
        {
            values.Clear();
            FlatJsonFile.SetAside(path, e.Message, "settings", "starting from the defaults");
        }
        catch (UnauthorizedAccessException e)
        {
            // Not ours to read (another user's file): the game starts on the defaults and leaves it where it is;
            // settings are comfort, not progress, so this never stops a start.
            values.Clear();
            Log.Warning("settings " + path + " cannot be read (" + e.Message + "); starting from the defaults");
        }
    }
}
