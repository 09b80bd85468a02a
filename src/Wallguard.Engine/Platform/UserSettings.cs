namespace Wallguard.Engine.Platform;

/// <summary>
/// Where the player's settings are kept: the host opens <see cref="FileName"/> in the data folder at start-up;
/// until then (and in tests) a store in memory stands in.
/// </summary>
public static class UserSettings
{
    public const string FileName = "settings.json";

    static UserSettings()
    {
        GlobalState.OnReset(() => Store = SettingsStore.InMemory());
    }

    public static SettingsStore Store { get; set; } = SettingsStore.InMemory();
}
