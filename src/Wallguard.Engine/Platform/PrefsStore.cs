using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;
using Wallguard.Engine.Core;

namespace Wallguard.Engine.Platform;

/// <summary>
/// A key-value store of texts and integers kept in one flat JSON file (text values as JSON strings,
/// integers as JSON numbers). Changes stay in memory until <see cref="Save"/>, which replaces the file
/// atomically: a kill at any moment leaves either the old or the new file on disk, never a torn one.
/// The file is read entry by entry: an entry that cannot be used (bytes that are not UTF-8, a nested value, a
/// number beyond an int) counts as absent, the others are kept, one line names them, and the file is copied aside
/// (<see cref="KeepCopy"/>) before anything is saved over it. Only a file of which nothing can be read (not JSON,
/// not a regular file, larger than <see cref="StoreFile.MaxBytes"/>) is renamed aside whole, and the store starts empty.
/// </summary>
public sealed class PrefsStore
{
    /// <summary>The store's file in a data folder.</summary>
    public const string FileName = "prefs.json";

    private const string TempSuffix = ".tmp";

    // The game that sets it is the session's.
    private static readonly SessionLocal<Func<string, string>> KeyLabels = new(static () => static key => key);
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> misreadKeys = new(StringComparer.Ordinal);
    private readonly string? filePath;
    private readonly string tempPath = string.Empty;
    private readonly Action<string, byte[]> writeTemp;
    private string? copyPath;
    private bool copyPending;
    private int failedSaves;
    private int commitDepth;
    private bool commitCompleted;
    private bool commitBroken;
    private bool saveHeldBack;
    private Dictionary<string, object>? commitSnapshot;

    private PrefsStore(string? filePath, Action<string, byte[]> writeTemp)
    {
        this.filePath = filePath;
        this.writeTemp = writeTemp;
        if (filePath != null)
        {
            // One temporary name per process: two programs saving into one folder never write the same file.
            tempPath = filePath + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + TempSuffix;
        }
    }

    /// <summary>
    /// How the store names an entry in its log lines. A game that stores its items under encrypted keys sets
    /// it to give the item's own name; unset, the key names itself.
    /// </summary>
    public static Func<string, string> KeyLabel
    {
        get => KeyLabels.Value;
        set => KeyLabels.Value = value;
    }

    /// <summary>Raised when a save fails after the one before it went through (the first of a streak of failures).</summary>
    public event Action? SaveFailing;

    /// <summary>The last save did not reach the disk.</summary>
    public bool IsSaveFailing => failedSaves > 0;

    /// <summary>A store that never touches the disk (tests).</summary>
    public static PrefsStore InMemory() => new(null, AtomicFile.WriteAndFlush);

    /// <summary>
    /// Opens (or starts) the store kept in <paramref name="path"/>; its folder is created when missing. Throws
    /// <see cref="PrefsUnreadableException"/> when the file is there but may not be read.
    /// </summary>
    /// <param name="writeTemp">Writes the bytes of a save to the temporary file and flushes them to the disk; tests pass one that fails.</param>
    public static PrefsStore Open(string path, Action<string, byte[]>? writeTemp = null)
    {
        var store = new PrefsStore(path, writeTemp ?? AtomicFile.WriteAndFlush);
        string? folder = FlatJsonFile.CreateFolderOf(path);
        if (!string.IsNullOrEmpty(folder))
        {
            DeleteStaleTempFiles(folder, Path.GetFileName(path));
        }

        if (File.Exists(path))
        {
            store.LoadOrSetAside(path);
        }

        return store;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The text stored under <paramref name="key"/>; false when there is none or the entry holds a number.</summary>
    public bool TryGetString(string key, out string value)
    {
        if (values.TryGetValue(key, out object? stored) && stored is string text)
        {
            value = text;
            return true;
        }

        value = string.Empty;
        return false;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out object? value))
        {
            return defaultValue;
        }

        if (value is string text)
        {
            return text;
        }

        ReportMisread(key, "a number where a text is read");
        return defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out object? value))
        {
            return defaultValue;
        }

        if (value is int number)
        {
            return number;
        }

        ReportMisread(key, "a text where a number is read");
        return defaultValue;
    }

    public void SetString(string key, string value) => values[key] = value;

    public void SetInt(string key, int value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>
    /// Copies the file as it is on disk to "prefs.json.bad-&lt;time&gt;", once per store: the game found something in it
    /// that it cannot use and is about to save over it. Returns the copy's path, or none when there is no file
    /// (or the copy failed: then no save replaces the file until a later try of the copy succeeds).
    /// </summary>
    public string? KeepCopy()
    {
        if (copyPath != null || filePath == null || !File.Exists(filePath))
        {
            return copyPath;
        }

        string aside = filePath + ".bad-" + FlatJsonFile.TimeStamp();
        try
        {
            File.Copy(filePath, aside, overwrite: true);
            copyPath = aside;
            copyPending = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!copyPending)
            {
                copyPending = true;
                Log.Error("preferences file " + filePath + " could not be copied aside (" + e.Message + "); it is not saved over until it can be");
            }
        }

        return copyPath;
    }

    /// <summary>Starts a commit: the saves asked for until it ends are made as one (see <see cref="PrefsCommit"/>).</summary>
    public PrefsCommit BeginCommit()
    {
        if (commitDepth == 0)
        {
            commitSnapshot = new Dictionary<string, object>(values, StringComparer.Ordinal);
            commitBroken = false;
            saveHeldBack = false;
        }

        commitDepth++;
        commitCompleted = false;
        return new PrefsCommit(this);
    }

    /// <summary>
    /// Writes the store to its file: temp file in the same folder, flushed to disk, then renamed over the old one.
    /// A write that fails (disk full, folder gone read-only) leaves the old file and keeps the values in memory
    /// for the next save; the first failure of a streak is logged and raises <see cref="SaveFailing"/>, the next
    /// ones are counted, and the save that goes through again says how many failed.
    /// </summary>
    public void Save()
    {
        if (filePath == null)
        {
            return;
        }

        if (commitDepth > 0)
        {
            saveHeldBack = true;
            return;
        }

        if (copyPending && KeepCopy() == null)
        {
            SaveFailed("the file holds entries the game could not use and is kept until a copy of it can be made");
            return;
        }

        try
        {
            writeTemp(tempPath, FlatJsonFile.Serialize(values));
            File.Move(tempPath, filePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AtomicFile.DeleteQuietly(tempPath);
            SaveFailed(e.Message);
            return;
        }

        if (failedSaves > 0)
        {
            Log.Info("preferences saved to " + filePath + " again after " + failedSaves.ToString(CultureInfo.InvariantCulture) + " failed saves");
            failedSaves = 0;
        }
    }

    internal void CompleteCommit() => commitCompleted = true;

    internal void EndCommit()
    {
        if (commitDepth == 0)
        {
            return;
        }

        commitBroken |= !commitCompleted;
        commitCompleted = false;
        commitDepth--;
        if (commitDepth > 0)
        {
            return;
        }

        if (commitBroken)
        {
            values.Clear();
            foreach (var entry in commitSnapshot!)
            {
                values.Add(entry.Key, entry.Value);
            }
        }
        else if (saveHeldBack)
        {
            Save();
        }

        commitSnapshot = null;
    }

    /// <summary>Temporary files of saves cut short by a kill: "prefs.json.&lt;process id&gt;.tmp" of a process that is gone.</summary>
    private static void DeleteStaleTempFiles(string folder, string fileName)
    {
        string[] temps;
        try
        {
            temps = Directory.GetFiles(folder, fileName + ".*" + TempSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        foreach (string temp in temps)
        {
            string middle = Path.GetFileName(temp)[(fileName.Length + 1)..^TempSuffix.Length];
            if (int.TryParse(middle, NumberStyles.None, CultureInfo.InvariantCulture, out int processId) && !IsRunning(processId))
            {
                AtomicFile.DeleteQuietly(temp);
            }
        }
    }

    private static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId)
        {
            return true;
        }

        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private void SaveFailed(string reason)
    {
        failedSaves++;
        if (failedSaves > 1)
        {
            return;
        }

        Log.Error("preferences could not be saved to " + filePath + " (" + reason + "); the previous file is kept and the game goes on; failures are counted until a save goes through");
        SaveFailing?.Invoke();
    }

    private void ReportMisread(string key, string what)
    {
        if (!misreadKeys.Add(key))
        {
            return;
        }

        string? copy = KeepCopy();
        Log.Error("preferences entry " + key + " holds " + what + "; it counts as absent" + (copy == null ? string.Empty : "; the file as it was is kept in " + copy));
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
            throw new PrefsUnreadableException("the preferences file " + path + " may not be read (" + e.Message + ")", e);
        }
        catch (IOException e)
        {
            content = null;
            unreadable = e.Message;
        }

        if (content == null)
        {
            FlatJsonFile.SetAside(path, unreadable, "preferences", "starting empty");
            return;
        }

        var ignored = new List<string>();
        foreach (var (name, problem) in content.Unusable)
        {
            ignored.Add(Label(name) + " (" + problem + ")");
        }

        foreach (var entry in content.Entries)
        {
            if (entry.Kind == JsonTokenType.String)
            {
                values[entry.Name] = entry.Text;
            }
            else if (entry.Int32 is int number)
            {
                values[entry.Name] = number;
            }
            else
            {
                ignored.Add(Label(entry.Name) + " (" + (entry.Kind == JsonTokenType.Number ? "a number that is not a 32-bit integer" : entry.Flag ? "true" : "false") + ")");
            }
        }

        if (ignored.Count == 0 && content.BrokenOff == null)
        {
            return;
        }

        string? copy = KeepCopy();
        var line = new StringBuilder("preferences file ").Append(path);
        if (content.BrokenOff != null)
        {
            line.Append(' ').Append(FlatJsonFile.BreakWords(content)).Append(": what follows counts as absent");
        }

        if (ignored.Count > 0)
        {
            line.Append(content.BrokenOff != null ? "; " : ": ")
                .Append(ignored.Count == 1 ? "an entry that cannot be read counts as absent: " : "entries that cannot be read count as absent: ")
                .Append(string.Join(", ", ignored));
        }

        Log.Error(line.Append(copy == null ? string.Empty : "; the file as it was is kept in " + copy).ToString());
    }

    /// <summary>How an entry is named in a log line (see <see cref="KeyLabel"/>).</summary>
    private static string Label(string key)
    {
        string label = KeyLabel(key);
        return label == key ? key : label + " under " + key;
    }
}
