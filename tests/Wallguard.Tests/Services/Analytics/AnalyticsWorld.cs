using System.Globalization;
using System.IO;
using System.Text.Json;
using Wallguard.Core;
using Wallguard.Services;
using Wallguard.Services.Sdk;
using Wallguard.UI;

namespace Wallguard.Tests.Services.Analytics;

/// <summary>
/// The whole game booted in a headless host on a data folder of its own, as the desktop program runs it: the
/// preferences and the event file live there, and <see cref="Restart"/> boots again on the same folder, as
/// after the app was closed. Records are read back as their fields: those the sink wrote to the event file,
/// and those waiting in the stored backlog.
/// </summary>
internal sealed class AnalyticsWorld : IDisposable
{
    /// <summary>Long enough for the online services and then analytics to start (two rounds of their retry loop).</summary>
    public const float StartUpSeconds = 2f * World_AnalysisInterface.RetrySeconds + 1f;

    private readonly string deviceName;
    private bool online;

    private AnalyticsWorld(string deviceName, bool online)
    {
        this.deviceName = deviceName;
        this.online = online;
        Folder = Path.Combine(Path.GetTempPath(), "wallguard-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public string EventFile => Path.Combine(Folder, AnalyticsService.EventFileName);

    /// <summary>The error lines logged since the last boot.</summary>
    public List<string> Errors { get; } = new();

    /// <summary>The info lines logged since the last boot.</summary>
    public List<string> InfoLines { get; } = new();

    public static AnalysisManager Analytics => AnalysisManager.Instance!;

    public static World_AnalysisInterface Sink => (World_AnalysisInterface)Analytics.analysisInterface!;

    public bool Online
    {
        get => online;
        set
        {
            online = value;
            Host.Platform.SetOnline(value);
        }
    }

    /// <summary>A new install booted until its menu is open, the privacy question answered; <paramref name="untilMenu"/> false stops right after the scene is built.</summary>
    public static AnalyticsWorld Boot(string deviceName = "players-phone", bool online = true, bool untilMenu = true)
    {
        var world = new AnalyticsWorld(deviceName, online);
        world.Start(untilMenu);
        return world;
    }

    /// <summary>The test device named in the build settings.</summary>
    public static AnalyticsWorld BootTestDevice() => Boot(GameSettings.Current.testDeviceName);

    /// <summary>The app closed at this moment and started again on the same data folder.</summary>
    public void Restart() => Start(untilMenu: true);

    /// <summary>Runs until the sink has reported ready.</summary>
    public void RunUntilReady() =>
        Assert.True(Host.RunUntil(() => Analytics.isInitialized, StartUpSeconds), "analytics did not become ready");

    public void PressPlay()
    {
        GameBoot.WaitWhileOpening(Host, UI_Menu.Instance!.GameObject);
        UI_Menu.Instance.btn_play.Click();
    }

    public bool MenuShown => UI_Menu.Instance is { UIState: UIState.Show };

    /// <summary>Each event the sink wrote: the text of its "gameData" parameter.</summary>
    public List<string> SentTexts()
    {
        var texts = new List<string>();
        if (!File.Exists(EventFile))
        {
            return texts;
        }

        foreach (string line in File.ReadAllLines(EventFile))
        {
            using var document = JsonDocument.Parse(line);
            var root = document.RootElement;
            Assert.Equal(World_AnalysisInterface.EventName, root.GetProperty("event").GetString());
            texts.Add(root.GetProperty("parameters").GetProperty(World_AnalysisInterface.ParameterName).GetString()!);
        }

        return texts;
    }

    /// <summary>The records sent, in order, each as its fields.</summary>
    public List<string[]> SentRecords()
    {
        var records = new List<string[]>();
        foreach (string text in SentTexts())
        {
            records.AddRange(Split(text));
        }

        return records;
    }

    /// <summary>The backlog as stored in the preferences, as records of fields.</summary>
    public static List<string[]> StoredBacklog() => Split(PlayerPrefs.GetString(AnalysisManager.saveKey_saveData));

    /// <summary>Every record of this install so far, sent or waiting, in order.</summary>
    public List<string[]> AllRecords()
    {
        var records = SentRecords();
        records.AddRange(StoredBacklog());
        return records;
    }

    /// <summary>How many records were made with <paramref name="eventName"/>.</summary>
    public int Count(string eventName)
    {
        int count = 0;
        foreach (var record in AllRecords())
        {
            count += record[0] == eventName ? 1 : 0;
        }

        return count;
    }

    /// <summary>The last record made with <paramref name="eventName"/>.</summary>
    public string[] Last(string eventName)
    {
        var records = AllRecords();
        for (int i = records.Count - 1; i >= 0; i--)
        {
            if (records[i][0] == eventName)
            {
                return records[i];
            }
        }

        throw new Xunit.Sdk.XunitException("no " + eventName + " record was made");
    }

    public static void Set(Eu_PlayerData data, int value) => SaveData.Instance.SetString(data, value.ToString(CultureInfo.InvariantCulture));

    public void Dispose()
    {
        Application.PersistentDataPath = string.Empty;
        Directory.Delete(Folder, recursive: true);
    }

    private static List<string[]> Split(string text)
    {
        var records = new List<string[]>();
        if (text.Length == 0)
        {
            return records;
        }

        foreach (string record in text.Split(';'))
        {
            records.Add(record.Split('|'));
        }

        return records;
    }

    private void Start(bool untilMenu)
    {
        var platform = new HeadlessPlatformServices { DeviceName = deviceName };
        platform.SetOnline(online);
        Errors.Clear();
        InfoLines.Clear();

        // The boot's own lines are collected too: the listener goes on once the new world has cleared the old ones.
        Host = GameBoot.Start(beforeScene: () => Log.MessageReceived += Collect, platform: platform, dataDirectory: Folder);
        if (!untilMenu)
        {
            return;
        }

        GameBoot.RunUntilMenu(Host);
        GameBoot.AgreeToPrivacy(Host);
    }

    private void Collect(string message, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception)
        {
            Errors.Add(message);
        }
        else if (type == LogType.Log)
        {
            InfoLines.Add(message);
        }
    }
}
