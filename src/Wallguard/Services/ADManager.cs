using Wallguard.Audio;
using Wallguard.Core;

namespace Wallguard.Services;

/// <summary>
/// Where screens ask for reward offers (more coins after a win, a free upgrade, the auto-shoot buff) and for
/// the short break before the win screen closes. An offer first passes the privacy-consent gate; past it, it
/// is granted at once, within the call: nothing is displayed, and the break continues at once too.
/// </summary>
public sealed class ADManager
{
    private static readonly SessionLocal<ADManager?> InstanceSlot = new();

    /// <summary>The finish marker of the analytics record of an offer granted at once.</summary>
    public const string GrantedAtOnce = "GrantedAtOnce";

    public ADManager()
    {
        Instance = this;
        adInterface = MultiPlatformAdaptor.Instance!.GetADInterface();
        adInterface.Init(DelayADReport);
    }

    public static ADManager? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    public ADInterface adInterface { get; }

    /// <summary>The ad number reported to analytics: no ad is shown, so 0.</summary>
    public int ADID { get; private set; }

    /// <summary>Milliseconds since start-up when a display began: none does, so 0.</summary>
    public int adStartTimeMark { get; private set; }

    /// <summary>The delay asked for with the pending offer; 0 once it is granted.</summary>
    public float ReADDelay { get; private set; }

    public Eu_ADType eu_ReADType { get; private set; }

    /// <summary>The tip placement given with the pending offer; kept for its record only.</summary>
    public int tipsOffset { get; private set; }

    private Action<Eu_ADResult>? reADShowCallback;

    /// <summary>A reward offer is always available.</summary>
    public Eu_ADState ReAD_GetState() => Eu_ADState.HaveAD;

    /// <summary>
    /// Runs a reward offer. Without settled consent the player sees the consent form or a tip and the offer has
    /// no answer at all; with it, <paramref name="p_adResult"/> hears <see cref="Eu_ADResult.Sucess"/> before this returns.
    /// </summary>
    public void ReAD_Show(Eu_ADType eu_RewardADType, Action<Eu_ADResult> p_adResult, int tipsOffset, float delay)
    {
        if (!adInterface.CheckConsentPass(true))
        {
            return;
        }

        reADShowCallback = p_adResult;
        eu_ReADType = eu_RewardADType;
        this.tipsOffset = tipsOffset;
        ReADDelay = delay;

        // Granted at once: there is nothing to wait for.
        ReADDelay = 0f;
        ReAD_ShowEnd(Eu_ADResult.Sucess, GrantedAtOnce);
    }

    /// <summary>Completes the pending offer: a success is recorded in the save and in analytics, then the caller hears the result.</summary>
    public void ReAD_ShowEnd(Eu_ADResult result, string from)
    {
        if (result == Eu_ADResult.Sucess)
        {
            GameAudio.Cue(SoundCue.RewardClaimed);
            SaveData.Instance.OnWatchReADSucess();
            int milliseconds = (int)(Time.RealtimeSinceStartup * 1000f);
            float seconds = (milliseconds - adStartTimeMark) / 1000f;
            AnalysisManager.Instance?.OnAD(eu_ReADType, ADID, Eu_PlayADState.Sucess, seconds, from);
        }

        var callback = reADShowCallback;
        reADShowCallback = null;
        callback?.Invoke(result);
    }

    /// <summary>No interstitial break is ever shown.</summary>
    public bool CheckCanShowInAD() => false;

    /// <summary>The break before the win screen closes: there is none, so <paramref name="callback"/> runs at once, in this call.</summary>
    public void InAD_Show(Action callback) => callback();

    /// <summary>Reports of ad display; the game displays no ads, so only an attempt that failed can arrive.</summary>
    private static void DelayADReport(Eu_ADBigType type, Eu_ADShowReport report) => Log.Info("ADManager: " + type + " " + report);
}
