using Wallguard.Engine.Core;

namespace Wallguard.Engine.Platform;

/// <summary>
/// Where the player's settings are kept: the host opens <see cref="FileName"/> in the data folder at start-up;
/// until then (and in tests) a store in memory stands in.
/// </summary>
public static class UserSettings
{
    public const string FileName = "settings.json";

    private static readonly SessionLocal<SettingsStore> Stores = new(SettingsStore.InMemory);

    /// <summary>The session's settings.</summary>
    public static SettingsStore Store
    {
        get => Stores.Value;
        set => Stores.Value = value;
    }
}
