/*
 * Checks how save texts are encrypted, and where the key and IV for that come from. UIFX is
 * compared with a second encryption built in the helpers at the end, with fixed stored texts, and
 * with itself in a round trip. Texts that cannot be decoded must be refused rather than returned
 * as garbage. The last tests set the process's environment variables, so each clears them again
 * before the next test builds its host.
 */
using System.IO;
using System.Security.Cryptography;
using System.Text;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Tests.Core;

/// <summary>
/// xUnit runs the tests of one collection one after another, so others in it cannot see the
/// variables changed here.
/// </summary>
[Collection(ProcessWide.EnvironmentVariables.Name)]
public sealed class UIFXTests
{
    /// <summary>
    /// Written out here instead of read from the settings, so a changed build setting fails a test.
    /// The key is used as ASCII bytes, the IV is base64 text of 16 bytes.
    /// </summary>
    private const string ShippedKey = "Wq7Rb2Lx9KcT4vHs8JpYe3GmXn5DfA6u";
    private const string ShippedIv = "p9Xk2QvL7sWd4TnBy8Hc1A==";

    public UIFXTests()
    {
        // xUnit creates the class anew for each case, so each starts with a freshly built host.
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
    }

    [Fact]
    public void The_key_and_iv_come_from_the_build_settings()
    {
        Assert.Equal(ShippedKey, UIFX.sKEY);
        Assert.Equal(ShippedIv, UIFX.sIV);
    }

    [Theory]
    [InlineData("Level")]
    [InlineData("EqiupSkillArray")]
    [InlineData("0123456789abcdef")]
    [InlineData("关卡 32000")]
    public void ToFX_is_aes256_cbc_with_zero_padding_in_base64(string plain)
    {
        Assert.Equal(EncryptIndependently(plain, ShippedKey, ShippedIv), UIFX.ToFX(plain));
    }

    /// <summary>
    /// Stored texts of existing saves, computed outside .NET with OpenSSL 3.0 from the text's UTF-8 bytes
    /// zero-padded to whole 16-byte blocks, e.g. for "Level":
    /// <c>printf 'Level\0\0\0\0\0\0\0\0\0\0\0' | openssl enc -aes-256-cbc -nopad
    /// -K 5771375262324c78394b635434764873384a70596533476d586e354466413675
    /// -iv a7d5e4d90bcbeec59de139c1cbc1dcd4 | base64</c>
    /// (the key is the hex of the 32 key characters, the IV the hex of the decoded IV). A change of cipher, key,
    /// IV, padding or text encoding that would lose every player's progress fails here.
    /// </summary>
    [Theory]
    [InlineData("Level", "8qrgV+q+BqQDTdewei8XSQ==")]
    [InlineData("Money", "Txwh8DpTlb5MzeFs3thWZA==")]
    [InlineData("1", "nokXf08qvEawS82tvgFzDQ==")]
    [InlineData("-100,-100,-100", "EK3iBvfSl9c+3JaGiGoIwA==")]
    [InlineData("0123456789abcdef", "N+xMtkar+dW3Alwzji56aA==")] // a whole block: no padding block
    [InlineData("0123456789abcdefg", "N+iLceyb+qF3Rgvhpk32dPc2bRVnOwWmOsONIaMKs/i=")]
    [InlineData("关卡 32000", "z6LzxjrJS6YaRaMViWbk9g==")]
    public void Stored_texts_match_the_ones_OpenSSL_computes_both_ways(string plain, string stored)
    {
        Assert.Equal(stored, UIFX.ToFX(plain));
        Assert.Equal(plain, UIFX.FromFX(stored));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("Level", 24)]
    [InlineData("0123456789abcdef", 24)]
    [InlineData("0123456789abcdefg", 44)]
    public void Stored_texts_are_whole_blocks_and_an_exact_block_gets_no_padding_block(string plain, int base64Length)
    {
        // Base64 turns every started group of 3 bytes into 4 characters: one block of 16 bytes
        // gives 24, while 17 bytes fill two blocks, 32 bytes, and give 44.
        Assert.Equal(base64Length, UIFX.ToFX(plain).Length);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("-100,-100,-100")]
    [InlineData("0123456789abcdef")]
    [InlineData("繁體中文")]
    public void FromFX_reads_back_what_ToFX_wrote(string plain)
    {
        // Zero padding records no length, so reading must drop the zeros at the end. A round trip
        // alone would still pass if both directions changed their key together.
        Assert.Equal(plain, UIFX.FromFX(UIFX.ToFX(plain)));
    }

    /// <summary>
    /// One text for each stage of reading: invalid base64, five bytes that are no whole block, and
    /// a proper block whose 0xC3 0x28 is not valid UTF-8.
    /// </summary>
    public static TheoryData<string> UnreadableTexts => new()
    {
        "not base64 at all!",
        Convert.ToBase64String(new byte[] { 1, 2, 3, 4, 5 }),
        EncryptBytes(new byte[] { 0xC3, 0x28, 0xFF, 0xFE }, ShippedKey, ShippedIv),
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void TryFromFX_refuses_texts_that_are_not_base64_of_blocks_or_not_utf8_inside(string stored)
    {
        Assert.False(UIFX.TryFromFX(stored, out string plain));
        Assert.Equal(string.Empty, plain);
    }

    [Fact]
    public void The_environment_overrides_the_key_and_iv()
    {
        const string otherKey = "Zz9Yy8Xx7Ww6Vv5Uu4Tt3Ss2Rr1Qq0Pp";
        const string otherIv = "AAECAwQFBgcICQoLDA0ODw==";
        try
        {
            Environment.SetEnvironmentVariable(GameSettings.SaveKeyVariable, otherKey);
            Environment.SetEnvironmentVariable(GameSettings.SaveIvVariable, otherIv);
            // The host is built again only after both variables are set, because the one from the
            // constructor started without them.
            _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);

            Assert.Equal(EncryptIndependently("Level", otherKey, otherIv), UIFX.ToFX("Level"));
        }
        finally
        {
            // Null removes the variable, even when the assertion fails.
            Environment.SetEnvironmentVariable(GameSettings.SaveKeyVariable, null);
            Environment.SetEnvironmentVariable(GameSettings.SaveIvVariable, null);
        }
    }

    [Theory]
    [InlineData(GameSettings.SaveKeyVariable, "too short", "WALLGUARD_SAVE_KEY must be 32 ASCII characters (has 9)")]
    [InlineData(GameSettings.SaveIvVariable, "AAECAw==", "WALLGUARD_SAVE_IV must be base64 text of 16 bytes")]
    public void A_broken_override_stops_the_start_up_naming_the_variable(string variable, string value, string message)
    {
        try
        {
            Environment.SetEnvironmentVariable(variable, value);
            // Load is called directly, with one variable broken at a time, so the message must
            // name that one; "AAECAw==" decodes to only 4 bytes.
            var error = Assert.Throws<ConfigCheckException>(GameSettings.Load);
            Assert.Equal(message, error.Message);
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, null);
        }
    }

    private static string EncryptIndependently(string plain, string key, string iv)
    {
        return EncryptBytes(Encoding.UTF8.GetBytes(plain), key, iv);
    }

    /// <summary>The same cipher through the framework's transform interface, not the one-shot calls UIFX uses.</summary>
    private static string EncryptBytes(byte[] plain, string key, string iv)
    {
        using var aes = Aes.Create();
        // Set before the key, since assigning KeySize discards a key already set.
        aes.KeySize = 256;
        aes.Key = Encoding.ASCII.GetBytes(key);
        aes.IV = Convert.FromBase64String(iv);
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.Zeros;
        using var output = new MemoryStream();
        // Disposing the stream writes the last padded block, so it must close before the output is
        // read; ToArray still works on the closed MemoryStream.
        using (var stream = new CryptoStream(output, aes.CreateEncryptor(), CryptoStreamMode.Write))
        {
            stream.Write(plain, 0, plain.Length);
        }

        return Convert.ToBase64String(output.ToArray());
    }
}
