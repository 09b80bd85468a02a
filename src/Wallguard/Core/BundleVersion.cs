using System.Text.Json;

namespace Wallguard.Core;

/// <summary>The build's version text, from the packaged resource "BundleVersion".</summary>
public sealed class BundleVersion
{
    public string Version { get; init; } = string.Empty;

    /// <summary>The packaged version; an empty version when the resource is missing or unreadable (reported).</summary>
    public static BundleVersion Load()
    {
        string? json = Resources.LoadText("BundleVersion");
        if (json == null)
        {
            Log.Error("BundleVersion not found");
            return new BundleVersion();
        }

        try
        {
            return JsonSerializer.Deserialize<BundleVersion>(json) ?? new BundleVersion();
        }
        catch (JsonException e)
        {
            Log.Error("BundleVersion unreadable: " + e.Message);
            return new BundleVersion();
        }
    }
}
