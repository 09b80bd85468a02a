using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Wallguard.Engine.Platform;

/// <summary>
/// The player's settings (volumes, mute, and whatever else the game and the desktop keep between runs) in one
/// plain JSON file of the data folder: named numbers, booleans and texts. A value of the wrong kind (or one that
/// cannot be read) reads as its default; a file of which nothing can be read (not JSON, not a regular file, larger
/// than <see cref="StoreFile.MaxBytes"/>) is renamed aside, reported in one line, and the store starts empty.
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
        FlatJsonContent? content;
        string unreadable;
        try
        {
            content = FlatJsonFile.Read(path, out unreadable);
        }
        catch (UnauthorizedAccessException e)
        {
            // Not ours to read (another user's file): the game starts on the defaults and leaves it where it is;
            // settings are comfort, not progress, so this never stops a start.
            Log.Warning("settings " + path + " cannot be read (" + e.Message + "); starting from the defaults");
            return;
        }
        catch (IOException e)
        {
            content = null;
            unreadable = e.Message;
        }

        if (content == null)
        {
            FlatJsonFile.SetAside(path, unreadable, "settings", "starting from the defaults");
            return;
        }

        foreach (var entry in content.Entries)
        {
            switch (entry.Kind)
            {
                case JsonTokenType.Number when double.IsFinite(entry.Number):
                    values[entry.Name] = entry.Number;
                    break;
                case JsonTokenType.True or JsonTokenType.False:
                    values[entry.Name] = entry.Flag;
                    break;
                case JsonTokenType.String:
                    values[entry.Name] = entry.Text;
                    break;
                default:
                    Ignore(entry.Name, "a number too large for a double");
                    break;
            }
        }

        foreach (var (name, problem) in content.Unusable)
        {
            Ignore(name, problem);
        }

        if (content.BrokenOff != null)
        {
            Log.Error("settings file " + path + " " + FlatJsonFile.BreakWords(content) + "; what follows is left at the defaults");
        }
    }

    private static void Ignore(string name, string what)
    {
        Log.Warning("settings entry " + name + " (" + what + ") is ignored: a setting is a finite number, a boolean or a text");
    }
}
