/*
 * Checks that the game's settings file is read and validated before its values are used. The
 * packaged copy is read through GameSettings.Current and must be complete, while the failure tests
 * damage one value of the Valid text, cut the JSON short or point Resources.Root at an empty
 * folder, and expect a ConfigCheckException with a one-line message. xUnit builds a new instance
 * of the class for each test, so the constructor sets up a HeadlessHost before each one.
 */
using System.IO;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Tests.Core;

public sealed class GameSettingsTests
{
    private const string Valid = """
        {"saveKey": "Wq7Rb2Lx9KcT4vHs8JpYe3GmXn5DfA6u", "saveIv": "p9Xk2QvL7sWd4TnBy8Hc1A==",
         "rewardedAdUnitId": "r", "interstitialAdUnitId": "i", "privacyPolicyUrl": "https://example.org/p",
         "testDeviceName": "d", "testDeviceExternalUserId": "u"}
        """;

    public GameSettingsTests()
    {
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
    }

    [Fact]
    public void The_packaged_settings_hold_every_build_setting()
    {
        var settings = GameSettings.Current;

        Assert.Equal(32, settings.SaveKeyBytes().Length);
        Assert.Equal(16, settings.SaveIvBytes().Length);
        Assert.StartsWith("https://", settings.privacyPolicyUrl);
        Assert.All(
            new[] { settings.rewardedAdUnitId, settings.interstitialAdUnitId, settings.testDeviceName, settings.testDeviceExternalUserId },
            value => Assert.False(string.IsNullOrWhiteSpace(value)));
    }

    [Theory]
    [InlineData("\"saveKey\": \"Wq7Rb2Lx9KcT4vHs8JpYe3GmXn5DfA6u\"", "\"saveKey\": \"short\"", "settings.json: saveKey must be 32 ASCII characters (has 5)")]
    [InlineData("\"saveIv\": \"p9Xk2QvL7sWd4TnBy8Hc1A==\"", "\"saveIv\": \"!!\"", "settings.json: saveIv must be base64 text of 16 bytes")]
    [InlineData("https://example.org/p", "http://example.org/p", "settings.json: privacyPolicyUrl must be an https address (is \"http://example.org/p\")")]
    [InlineData("\"testDeviceName\": \"d\"", "\"testDeviceName\": \"\"", "settings.json: testDeviceName must not be empty")]
    public void A_broken_setting_stops_the_start_up_with_one_line(string find, string replace, string message)
    {
        // Replace leaves the text as it is when find does not occur in it, so a row that no longer
        // matches Valid fails here because Parse throws nothing.
        var error = Assert.Throws<ConfigCheckException>(() => GameSettings.Parse(Valid.Replace(find, replace)));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_file_that_is_not_json_stops_the_start_up_with_one_line()
    {
        var error = Assert.Throws<ConfigCheckException>(() => GameSettings.Parse("{ \"saveKey\": "));
        Assert.StartsWith("settings.json: not valid JSON", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_missing_file_stops_the_start_up_with_one_line()
    {
        // Resources.Root is shared static state, so the old value is put back in the finally block
        // even when an assertion fails; later tests would otherwise look for their assets in a
        // deleted folder.
        string root = Resources.Root;
        string empty = Directory.CreateTempSubdirectory("wallguard-assets").FullName;
        try
        {
            Resources.Root = empty;
            var error = Assert.Throws<ConfigCheckException>(GameSettings.Load);
            Assert.Equal("settings.json: file missing from the packaged resources", error.Message);
        }
        finally
        {
            Resources.Root = root;
            Directory.Delete(empty);
        }
    }
}
