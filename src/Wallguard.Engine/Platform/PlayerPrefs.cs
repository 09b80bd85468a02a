using System;
using Wallguard.Engine.Core;

namespace Wallguard.Engine.Platform;

/// <summary>
/// The game's preferences store. The host opens the file store at start-up; until then (and in tests)
/// an in-memory store stands in. Writes reach the disk only through <see cref="Save"/>.
/// </summary>
public static class PlayerPrefs
{
    private static readonly SessionLocal<Preferences> Sessions = new(static () => new Preferences());

    /// <summary>The first save of a streak of failed saves failed, whichever store is in use.</summary>
    public static event Action? SaveFailing
    {
        add => Sessions.Value.SaveFailing += value;
        remove => Sessions.Value.SaveFailing -= value;
    }

    /// <summary>The session's store.</summary>
    public static PrefsStore Store
    {
        get => Sessions.Value.Store;
        set => Sessions.Value.Use(value);
    }

    /// <summary>The last save did not reach the disk.</summary>
    public static bool IsSaveFailing => Store.IsSaveFailing;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static bool TryGetString(string key, out string value) => Store.TryGetString(key, out value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();

    /// <summary>Starts a commit of the store in use: its writes reach the disk together (see <see cref="PrefsCommit"/>).</summary>
    public static PrefsCommit BeginCommit() => Store.BeginCommit();

    /// <summary>Copies the file as it is aside before the game saves over something it could not use; see <see cref="PrefsStore.KeepCopy"/>.</summary>
    public static string? KeepCopy() => Store.KeepCopy();

    private sealed class Preferences
    {
        private readonly Action forwardSaveFailing;

        public Preferences()
        {
            forwardSaveFailing = () => SaveFailing?.Invoke();
            Store = PrefsStore.InMemory();
            Store.SaveFailing += forwardSaveFailing;
        }

        public event Action? SaveFailing;

        public PrefsStore Store { get; private set; }

        public void Use(PrefsStore next)
        {
            Store.SaveFailing -= forwardSaveFailing;
            Store = next;
            Store.SaveFailing += forwardSaveFailing;
        }
    }
}
