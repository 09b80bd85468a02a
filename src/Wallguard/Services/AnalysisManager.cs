using System.Globalization;
using System.Text;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Services;

/// <summary>
/// Reports what the player does as analytics records: start-up milestones, stages and the skills cast in them,
/// reward offers and every error logged. A record is one line of fields joined by "|" (event name, record
/// number, local date and time, then the event's own fields). Until the sink is ready and the device online,
/// records wait in a backlog joined by ";", stored in the preferences after every record, which leaves in
/// one piece with the first record that can be sent. On the test device nothing is ever sent.
/// </summary>
public sealed class AnalysisManager
{
    public const string saveKey_saveData = "AnalysisManager_saveData";
    public const string saveKey_firstOpen = "AnalysisManager_firstOpen";
    public const string saveKey_analysisID = "AnalysisManager_analysisID";
    public const string saveKey_stageID = "AnalysisManager_stageID";

    /// <summary>Closes the stage-start record, twice: the edition these records come from.</summary>
    public const string StageStartMarker = "desktop";

    /// <summary>Longest stack trace an error record carries; longer ones are cut.</summary>
    public const int StackTraceLimit = 1000;

    public const string TestDeviceLog = "测试机，不发送分析事件";

    /// <summary>
    /// The most characters the backlog keeps (some six hundred stage records): it lives in the preferences,
    /// which are written whole after every record, and a device that stays offline (or the test device, which
    /// never sends) would grow it without end. The oldest records make room for the new.
    /// </summary>
    public const int MaxBacklogLength = 64 * 1024;

    private static readonly SessionLocal<AnalysisManager?> InstanceSlot = new();
    private static readonly SessionLocal<Func<DateTime>> Clocks = new(static () => static () => DateTime.Now);

    private readonly StringBuilder newData = new(256);
    private readonly StringBuilder saveData = new();
    private readonly StringBuilder useSkillRecord = new(64);
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>A record is being made or sent: errors logged meanwhile come from that work and make no record of their own.</summary>
    private bool isRecording;

    /// <summary>Records dropped from the full backlog since the last report of them.</summary>
    private int droppedRecords;

    /// <summary>
    /// Loads the backlog and the counters, listens to the error log, makes the first-open record on a new
    /// install (always kept: no sink exists yet), and starts the sink, except on the test device.
    /// </summary>
    public AnalysisManager()
    {
        Instance = this;
        string storedBacklog = PlayerPrefs.GetString(saveKey_saveData);
        if (storedBacklog.Length > 0)
        {
            saveData.Append(storedBacklog);
            TrimBacklog();
        }

        Log.MessageReceived += OnError;
        Application.Quitting += ReportDroppedRecords;
        analysisID = PlayerPrefs.GetInt(saveKey_analysisID);
        stageID = PlayerPrefs.GetInt(saveKey_stageID);
        if (PlayerPrefs.GetInt(saveKey_firstOpen) == 0)
        {
            NewData("onFirstOpenGame");
            AddParam(Application.SystemLanguage);
            AddParam(Screen.Width);
            AddParam(Screen.Height);
            SendNewData();
            PlayerPrefs.SetInt(saveKey_firstOpen, 1);
            PlayerPrefs.Save();
        }

        if (TestDevice.IsThisDevice)
        {
            Log.Info(TestDeviceLog);
            return;
        }

        analysisInterface = MultiPlatformAdaptor.Instance!.GetAnalysisInterface();
        analysisInterface.Init(OnInitializComplete);
    }

    public static AnalysisManager? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>The local clock of the records (tests set it to follow a stage second by second).</summary>
    internal static Func<DateTime> LocalNow
    {
        get => Clocks.Value;
        set => Clocks.Value = value;
    }

    /// <summary>The sink; none on the test device.</summary>
    public AnalysisInterface? analysisInterface { get; }

    /// <summary>The sink has reported ready.</summary>
    public bool isInitialized { get; private set; }

    /// <summary>Number of the next record; every record uses one up, sent or not.</summary>
    public int analysisID { get; private set; }

    /// <summary>Stages started, as reported: it moves on when the menu shows after a stage start, or at the next start after a give-up.</summary>
    public int stageID { get; private set; }

    public DateTime stageStartDateTime { get; private set; }

    /// <summary>The over-distance record was made in this run.</summary>
    public bool enemyOverDistance { get; private set; }

    public void OnOpenGame(string data)
    {
        NewData("OnOpenGame");
        AddParam(data);
        SendNewData();
    }

    /// <summary>The app paused ("Pause_True"), resumed ("Pause_False") or quit ("Quit").</summary>
    public void OnApplication(string type)
    {
        NewData("OnApplication");
        AddParam(type);
        SendNewData();
    }

    /// <summary>
    /// The menu shows: a stage started since the last time counts now, so a stage cut short by closing the
    /// app is counted at the next start-up's menu.
    /// </summary>
    public void OnOpenUIMenu()
    {
        if (!CountStartedStage())
        {
            PlayerPrefs.SetInt(saveKey_stageID, stageID);
            PlayerPrefs.Save();
        }
    }

    public void OnClickStageStart()
    {
        CountStartedStage();
        NewData("OnClickStageStart");
        AddParam(stageID);
        SendNewData();
    }

    /// <summary>A stage starts: its record carries the progress it is played with; the skill casts start afresh.</summary>
    public void OnStageStart()
    {
        CountStartedStage();
        var save = SaveData.Instance;
        save.SetInt(Eu_PlayerData.IncreaseStageID, 1);
        int level = save.GetInt(Eu_PlayerData.Level);
        int atkLv = save.GetInt(Eu_PlayerData.AtkLv);
        int skillLv = save.GetInt(Eu_PlayerData.SkillLv);
        string spawnEnemyIDs = save.GetString(Eu_PlayerData.StageSpawnEnemyID);
        int damageRate = save.GetInt(Eu_PlayerData.DamageRate);
        bool tooManyOffersToday = save.IsWatchToManyADToday();

        NewData("onStageStart");
        AddParam(stageID);
        AddParam(level);
        AddParam(atkLv);
        AddParam(skillLv);
        AddParam("1");
        AddParam(spawnEnemyIDs);
        AddParam(damageRate);
        AddParam(tooManyOffersToday);
        AddParam(StageStartMarker);
        AddParam(StageStartMarker);
        SendNewData();

        useSkillRecord.Clear();
        stageStartDateTime = LocalNow();
    }

    /// <summary>Notes a cast as "seconds since the stage start,skill number", casts joined by "_" (3,1_7,6_12,1); sends nothing.</summary>
    public void OnUseSkill(Eu_SkillName eu_SkillName)
    {
        if (useSkillRecord.Length > 0)
        {
            useSkillRecord.Append('_');
        }

        int seconds = (int)(LocalNow() - stageStartDateTime).TotalSeconds;
        useSkillRecord.Append(seconds).Append(',').Append((int)eu_SkillName);
    }

    /// <summary>A stage ended: how, the wall's hit points left in whole percent, the skill casts, the frame rate and the stage played.</summary>
    public void OnStageResult(Eu_StageResult eu_StageResult, float fps)
    {
        var wall = Wall.Instance;
        int level = SaveData.Instance.GetInt(Eu_PlayerData.Level);

        NewData("onStageResult");
        AddParam(stageID);
        AddParam(eu_StageResult.ToString());
        if (wall != null && wall.maxWallHp > 0)
        {
            // A last blow bigger than what the wall had left takes its HP below 0; the record says 0 %.
            AddParam(Math.Max(0, wall.wallHp * 100 / wall.maxWallHp));
        }
        else
        {
            AddParam(string.Empty);
        }

        newData.Append(ConfigManager.paramInterval).Append(useSkillRecord);
        AddParam(fps);
        AddParam(level);
        SendNewData();
        useSkillRecord.Clear();
    }

    /// <summary>A reward offer ended: its kind, ad number, outcome, seconds since the display began and finish marker.</summary>
    public void OnAD(Eu_ADType eu_ADType, int adID, Eu_PlayADState eu_PlayADState, float time, string finishType)
    {
        NewData("OnAD");
        AddParam(stageID);
        AddParam(eu_ADType.ToString());
        AddParam(adID);
        AddParam(eu_PlayADState.ToString());
        AddParam(time);
        AddParam(finishType);
        SendNewData();
    }

    /// <summary>An enemy got past its attack line ("EnemyID,x,attack distance"); recorded the first time in a run only.</summary>
    public void OnEnemyOverDistance(string data)
    {
        if (enemyOverDistance)
        {
            return;
        }

        enemyOverDistance = true;
        NewData("OnEnemyOverDistance");
        AddParam(data);
        SendNewData();
    }

    /// <summary>
    /// A line of the log: errors, assertions and exceptions make a record, with ";" and "|" turned into "?"
    /// so that they cannot split it, and the stack trace cut to <see cref="StackTraceLimit"/> characters.
    /// </summary>
    public void OnError(string logString, string stackTrace, LogType type)
    {
        if (type is LogType.Warning or LogType.Log)
        {
            return;
        }

        // The builders belong to the main thread; an error from this manager's own storing would only repeat itself.
        if (isRecording || Environment.CurrentManagedThreadId != mainThreadId)
        {
            return;
        }

        NewData("onError");
        AddSanitizedParam(logString, logString.Length);
        AddSanitizedParam(stackTrace, Math.Min(stackTrace.Length, StackTraceLimit));
        SendNewData();
    }

    /// <summary>The sink is ready: a waiting backlog leaves now if the device is online, else with the next record.</summary>
    public void OnInitializComplete()
    {
        isInitialized = true;
        if (saveData.Length == 0 || !IsSendable())
        {
            return;
        }

        isRecording = true;
        try
        {
            if (Send(saveData.ToString()))
            {
                DropBacklog();
                PlayerPrefs.Save();
            }
        }
        finally
        {
            isRecording = false;
        }
    }

    public bool IsSendable() => isInitialized && Application.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>
    /// Counts the stage started last, if it is not counted yet. The menu does it when it shows; a stage given
    /// up goes back to the menu without that step, so the next stage's play press and start do it instead:
    /// every started stage has a number of its own. True when it counted one.
    /// </summary>
    private bool CountStartedStage()
    {
        var save = SaveData.Instance;
        if (save.GetInt(Eu_PlayerData.IncreaseStageID) == 0)
        {
            return false;
        }

        stageID++;
        PlayerPrefs.SetInt(saveKey_stageID, stageID);

        // The save flushes the preferences: the new count and the cleared flag reach the disk in one write.
        save.SetInt(Eu_PlayerData.IncreaseStageID, 0);
        return true;
    }

    /// <summary>Starts a record: its name, its number (used up and stored at once) and the local date and time.</summary>
    private void NewData(string eventName)
    {
        isRecording = true;
        newData.Clear().Append(eventName);
        AddParam(analysisID);
        analysisID++;
        PlayerPrefs.SetInt(saveKey_analysisID, analysisID);

        // The device's own date and time format; formatted in place, so that a record made in battle allocates nothing.
        var now = LocalNow();
        Span<char> text = stackalloc char[64];
        newData.Append(ConfigManager.paramInterval);
        if (now.TryFormat(text, out int written, default, CultureInfo.CurrentCulture))
        {
            newData.Append(text[..written]);
        }
        else
        {
            newData.Append(now.ToString(CultureInfo.CurrentCulture));
        }
    }

    private void AddParam(string param) => newData.Append(ConfigManager.paramInterval).Append(param);

    private void AddParam(int param) => newData.Append(ConfigManager.paramInterval).Append(param);

    private void AddParam(bool param) => newData.Append(ConfigManager.paramInterval).Append(param);

    /// <summary>A float as plain decimal text with a point, whatever the device's language: "60", "0.25", never an exponent.</summary>
    private void AddParam(float param)
    {
        Span<char> text = stackalloc char[64];
        newData.Append(ConfigManager.paramInterval);
        if (param.TryFormat(text, out int written, "0.######", CultureInfo.InvariantCulture))
        {
            newData.Append(text[..written]);
        }
    }

    private void AddSanitizedParam(string param, int length)
    {
        newData.Append(ConfigManager.paramInterval);
        for (int i = 0; i < length; i++)
        {
            char c = param[i];
            newData.Append(c is ConfigManager.dataInterval or ConfigManager.paramInterval ? '?' : c);
        }
    }

    /// <summary>Sends the record built, alone or at the end of the backlog; what cannot be sent joins the stored backlog.</summary>
    private void SendNewData()
    {
        try
        {
            string record = newData.ToString();
            if (saveData.Length == 0)
            {
                if (!IsSendable() || !Send(record))
                {
                    saveData.Append(record);
                    StoreBacklog();
                }
            }
            else
            {
                saveData.Append(ConfigManager.dataInterval).Append(record);
                if (IsSendable() && Send(saveData.ToString()))
                {
                    DropBacklog();
                }
                else
                {
                    StoreBacklog();
                }
            }

            newData.Clear();
            PlayerPrefs.Save();
        }
        finally
        {
            isRecording = false;
        }
    }

    private bool Send(string sendStr) => analysisInterface != null && analysisInterface.Send(sendStr);

    private void StoreBacklog()
    {
        TrimBacklog();
        PlayerPrefs.SetString(saveKey_saveData, saveData.ToString());
    }

    /// <summary>The backlog left: it is empty, and records dropped on its way are reported now.</summary>
    private void DropBacklog()
    {
        saveData.Clear();
        PlayerPrefs.DeleteKey(saveKey_saveData);
        ReportDroppedRecords();
    }

    /// <summary>
    /// Drops the oldest whole records until the backlog fits <see cref="MaxBacklogLength"/> (a single record
    /// longer than that goes too). The first drop since the last report says so; the count follows in
    /// <see cref="ReportDroppedRecords"/>.
    /// </summary>
    private void TrimBacklog()
    {
        if (saveData.Length <= MaxBacklogLength)
        {
            return;
        }

        string backlog = saveData.ToString();
        int cut = 0;
        int dropped = 0;
        while (backlog.Length - cut > MaxBacklogLength)
        {
            int end = backlog.IndexOf(ConfigManager.dataInterval, cut);
            cut = end < 0 ? backlog.Length : end + 1;
            dropped++;
        }

        saveData.Clear().Append(backlog, cut, backlog.Length - cut);
        if (droppedRecords == 0)
        {
            Log.Warning("AnalysisManager: the offline backlog is full (" + MaxBacklogLength + " characters); its oldest records are dropped to make room");
        }

        droppedRecords += dropped;
    }

    /// <summary>Once the backlog has left, or when the app quits: how many records it lost, in one line.</summary>
    private void ReportDroppedRecords()
    {
        if (droppedRecords == 0)
        {
            return;
        }

        Log.Warning("AnalysisManager: " + droppedRecords + " analytics records were dropped from the full offline backlog");
        droppedRecords = 0;
    }
}
