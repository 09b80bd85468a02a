using System.Text;
using Wallguard.Config;

namespace Wallguard.Core;

/// <summary>
/// The build settings, packaged as "settings": the save cipher's key and IV (overridable by the environment
/// variables WALLGUARD_SAVE_KEY and WALLGUARD_SAVE_IV, so a build can ship other values without a code change),
/// the ad unit ids, the privacy address and the test device. A missing or broken file stops the start-up.
/// </summary>
public sealed class GameSettings
{
    public const string ResourcePath = "settings";
    public const string SaveKeyVariable = "WALLGUARD_SAVE_KEY";
    public const string SaveIvVariable = "WALLGUARD_SAVE_IV";
    private const string FileName = "settings.json";

    private static readonly SessionLocal<GameSettings?> Loaded = new();

    /// <summary>Cipher key text: 32 ASCII characters, whose bytes are the 256-bit key.</summary>
    public string saveKey = string.Empty;

    /// <summary>Cipher IV as base64 text of 16 bytes.</summary>
    public string saveIv = string.Empty;

    public string rewardedAdUnitId = string.Empty;

    public string interstitialAdUnitId = string.Empty;

    public string privacyPolicyUrl = string.Empty;

    public string testDeviceName = string.Empty;

    public string testDeviceExternalUserId = string.Empty;

    /// <summary>The settings of this run, read on first use.</summary>
    public static GameSettings Current => Loaded.Value ??= Load();

    /// <summary>Reads the packaged settings and applies the environment overrides; throws a one-line <see cref="ConfigCheckException"/> when they are unusable.</summary>
    public static GameSettings Load()
    {
        var settings = ConfigTableLoader.Load<GameSettings>(ResourcePath);
        bool keyOverridden = ApplyOverride(SaveKeyVariable, ref settings.saveKey);
        bool ivOverridden = ApplyOverride(SaveIvVariable, ref settings.saveIv);
        settings.Validate(keyOverridden ? SaveKeyVariable : FileName + ": saveKey", ivOverridden ? SaveIvVariable : FileName + ": saveIv");
        return settings;
    }

    /// <summary>Throws when a value the game needs is missing or malformed; the key and IV are named by where they came from.</summary>
    private void Validate(string keySource, string ivSource)
    {
        if (saveKey.Length != 32 || !IsAscii(saveKey))
        {
            throw new ConfigCheckException(keySource + " must be 32 ASCII characters (has " + saveKey.Length + ")");
        }

        if (!IsBase64OfLength(saveIv, 16))
        {
            throw new ConfigCheckException(ivSource + " must be base64 text of 16 bytes");
        }

        RequireText(rewardedAdUnitId, nameof(rewardedAdUnitId));
        RequireText(interstitialAdUnitId, nameof(interstitialAdUnitId));
        RequireText(testDeviceName, nameof(testDeviceName));
        RequireText(testDeviceExternalUserId, nameof(testDeviceExternalUserId));
        if (!privacyPolicyUrl.StartsWith("https://", StringComparison.Ordinal))
        {
            throw Broken("privacyPolicyUrl must be an https address (is \"" + privacyPolicyUrl + "\")");
        }
    }

    /// <summary>The cipher key bytes.</summary>
    public byte[] SaveKeyBytes() => Encoding.UTF8.GetBytes(saveKey);

    /// <summary>The cipher IV bytes.</summary>
    public byte[] SaveIvBytes() => Convert.FromBase64String(saveIv);

    /// <summary>Parses settings text (for tests of broken files); no environment override is applied.</summary>
    public static GameSettings Parse(string json)
    {
        var settings = ConfigTableLoader.Parse<GameSettings>(FileName, json);
        settings.Validate(FileName + ": saveKey", FileName + ": saveIv");
        return settings;
    }

    private static bool ApplyOverride(string variable, ref string value)
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrEmpty(fromEnvironment))
        {
            return false;
        }

        value = fromEnvironment;
        return true;
    }

    private static void RequireText(string value, string name)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            throw Broken(name + " must not be empty");
        }
    }

    private static bool IsAscii(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] > 127)
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsBase64OfLength(string text, int length)
    {
        var buffer = new byte[text.Length];
        return Convert.TryFromBase64String(text, buffer, out int written) && written == length;
    }

    private static ConfigCheckException Broken(string rule)
    {
        return new ConfigCheckException(FileName + ": " + rule);
    }
}
