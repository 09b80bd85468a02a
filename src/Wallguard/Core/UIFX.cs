using System.Security.Cryptography;
using System.Text;

namespace Wallguard.Core;

/// <summary>
/// The save cipher: AES-256-CBC with zero padding and one key and IV for every text, so equal plain texts
/// give equal stored texts and a stored key can be looked up. Key and IV come from the build settings.
/// </summary>
public static class UIFX
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The key text; its 32 UTF-8 bytes are the cipher key.</summary>
    public static string sKEY => GameSettings.Current.saveKey;

    /// <summary>The IV as base64 text of 16 bytes.</summary>
    public static string sIV => GameSettings.Current.saveIv;

    /// <summary>Encrypts <paramref name="rawString"/> to base64 text; the empty text stays empty.</summary>
    public static string ToFX(string rawString)
    {
        byte[] plain = Encoding.UTF8.GetBytes(rawString);
        if (plain.Length == 0)
        {
            return string.Empty;
        }

        using var aes = CreateCipher();
        return Convert.ToBase64String(aes.EncryptCbc(plain, Convert.FromBase64String(sIV), PaddingMode.Zeros));
    }

    /// <summary>Decrypts a stored text; throws when it is not base64 of whole blocks or not UTF-8 inside.</summary>
    public static string FromFX(string encString)
    {
        byte[] cipher = Convert.FromBase64String(encString);
        if (cipher.Length == 0)
        {
            return string.Empty;
        }

        using var aes = CreateCipher();

        // Zero padding is not removed by the cipher: the trailing NULs go with the text.
        byte[] plain = aes.DecryptCbc(cipher, Convert.FromBase64String(sIV), PaddingMode.None);
        return StrictUtf8.GetString(plain).TrimEnd('\0');
    }

    /// <summary>Decrypts a stored text; false (and the empty text) when it cannot be read.</summary>
    public static bool TryFromFX(string encString, out string plain)
    {
        try
        {
            plain = FromFX(encString);
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or DecoderFallbackException)
        {
            plain = string.Empty;
            return false;
        }
    }

    private static Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(sKEY);
        return aes;
    }
}
