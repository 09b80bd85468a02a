using System;

namespace Wallguard.Engine.Platform;

/// <summary>
/// The game's preferences store. The host opens the file store at start-up; until then (and in tests)
/// an in-memory store stands in. Writes reach the disk only through <see cref="Save"/>.
/// </summary>
public static class PlayerPrefs
{
    private static PrefsStore store = PrefsStore.InMemory();
    private static readonly Action ForwardSaveFailing = () => SaveFailing?.Invoke();

    static PlayerPrefs()
    {
        GlobalState.OnReset(() =>
        {
            SaveFailing = null;
            Store = PrefsStore.InMemory();
        });
    }

    /// <summary>The first save of a streak of failed saves failed, whichever store is in use.</summary>
    public static event Action? SaveFailing;

    /// <summary>The store in use.</summary>
    public static PrefsStore Store
    {
        get => store;
        set
        {
            store.SaveFailing -= ForwardSaveFailing;
            store = value;
            store.SaveFailing += ForwardSaveFailing;
        }
    }

    /// <summary>The last save did not reach the disk.</summary>
    public static bool IsSaveFailing => store.IsSaveFailing;

    public static bool HasKey(string key) => store.HasKey(key);

    public static bool TryGetString(string key, out string value) => store.TryGetString(key, out value);

    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    public static void SetString(string key, string value) => store.SetString(key, value);

    public static void SetInt(string key, int value) => store.SetInt(key, value);

    public static void DeleteKey(string key) => store.DeleteKey(key);

    public static void DeleteAll() => store.DeleteAll();

    public static void Save() => store.Save();

    /// <summary>Starts a commit of the store in use: its writes reach the disk together (see <see cref="PrefsCommit"/>).</summary>
    public static PrefsCommit BeginCommit() => store.BeginCommit();

    /// <summary>Copies the file as it is aside before the game saves over something it could not use; see <see cref="PrefsStore.KeepCopy"/>.</summary>
    public static string? KeepCopy() => store.KeepCopy();
}
