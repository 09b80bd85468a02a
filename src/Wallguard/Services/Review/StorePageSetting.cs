using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Services.Review;

/// <summary>The game's page in the store, a value of the packaged build settings ("storePageUrl").</summary>
public sealed class StorePageSetting
{
    public string storePageUrl = string.Empty;

    /// <summary>The address of the settings of this build; empty when the settings cannot be read.</summary>
    public static string Read()
    {
        try
        {
            return ConfigTableLoader.Load<StorePageSetting>(GameSettings.ResourcePath).storePageUrl ?? string.Empty;
        }
        catch (ConfigCheckException e)
        {
            Log.Warning("store page: " + e.Message);
            return string.Empty;
        }
    }

    /// <summary>Whether <paramref name="address"/> is an absolute https address, the only kind the game opens for the store.</summary>
    public static bool IsUsable(string address)
    {
        return Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;
    }
}
