using Wallguard.Core;

namespace Wallguard.Services;

/// <summary>
/// Where screens ask for reward offers (more coins after a win, a free upgrade, the auto-shoot buff) and for
/// the short break before the win screen closes. Every offer is granted at once: nothing is displayed.
/// </summary>
public sealed class ADManager
{
    static ADManager()
    {
        GlobalState.OnReset(() => Instance = null);
    }

    public ADManager()
    {
        Instance = this;
    }

    public static ADManager? Instance { get; private set; }

    /// <summary>Runs a reward offer; <paramref name="p_adResult"/> hears the answer.</summary>
    public void ReAD_Show(Eu_ADType eu_RewardADType, Action<Eu_ADResult> p_adResult, int tipsOffset, float delay)
    {
        _ = eu_RewardADType;
        _ = tipsOffset;
        _ = delay;
        SaveData.Instance.OnWatchReADSucess();
        p_adResult(Eu_ADResult.Sucess);
    }

    /// <summary>The break before the win screen closes: the callback runs at once.</summary>
    public void InAD_Show(Action callback) => callback();
}
