namespace Wallguard.Engine.Platform;

/// <summary>
/// The game's preferences store. The host opens the file store at start-up; until then (and in tests)
/// an in-memory store stands in. Writes reach the disk only through <see cref="Save"/>.
/// </summary>
public static class PlayerPrefs
{
    static PlayerPrefs()
    {
        GlobalState.OnReset(() => Store = PrefsStore.InMemory());
    }

    /// <summary>The store in use.</summary>
    public static PrefsStore Store { get; set; } = PrefsStore.InMemory();

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();
}
