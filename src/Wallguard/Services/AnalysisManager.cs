using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Services;

/// <summary>Reports what the player does as analytics records (start-up milestones, stages, skills, offers, errors).</summary>
public sealed class AnalysisManager
{
    static AnalysisManager()
    {
        GlobalState.OnReset(() => Instance = null);
    }

    public AnalysisManager()
    {
        Instance = this;
    }

    public static AnalysisManager? Instance { get; private set; }

    public void OnOpenGame(string data)
    {
    }

    public void OnApplication(string type)
    {
    }

    public void OnOpenUIMenu()
    {
    }

    public void OnClickStageStart()
    {
    }

    public void OnStageStart()
    {
    }

    public void OnUseSkill(Eu_SkillName eu_SkillName)
    {
    }

    public void OnStageResult(Eu_StageResult eu_StageResult, float fps)
    {
    }

    public void OnEnemyOverDistance(string data)
    {
    }

    /// <summary>A reward offer ended: its kind, ad number, outcome, seconds since the display began and finish marker.</summary>
    public void OnAD(Eu_ADType eu_ADType, int adID, Eu_PlayADState eu_PlayADState, float time, string finishType)
    {
    }
}
