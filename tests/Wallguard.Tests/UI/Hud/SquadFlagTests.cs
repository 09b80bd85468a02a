/*
 * Replaces the stage's spawn plan with short hand-made ones and checks where the HUD puts its
 * squad flags and how progress reports use them up. Plan rewrites the shared SpawnInfoList and
 * then calls UpdateLevelFlag, which fills squadFlagMark and places the pooled flags. A mark is a
 * share of the plan's total time: the squad step's start plus its walk-in of 1 / speed seconds.
 */
using Wallguard.Config;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Hud;

/// <summary>The progress bar's squad flags: one per squad step where the squad reaches the field, passed one per progress report.</summary>
public sealed class SquadFlagTests
{
    private const string Squad = "3_1";

    [Fact]
    public void EverySquadStepGetsAFlagWhereItsSquadArrives()
    {
        // 10 s in all; squads at 2 s (speed 0.5: 2 s to arrive) and at 6 s (speed 1).
        var hud = HudWorld.Open(12);
        Plan(hud, Single(2f), SquadStep(3f, 0.5f), Single(1f), SquadStep(4f, 1f));

        // First squad: (2 + 1 / 0.5) / 10 = 0.4. Second: it starts at 2 + 3 + 1 = 6, so (6 + 1 /
        // 1) / 10 = 0.7.
        Assert.Equal(new[] { 0.4f, 0.7f }, hud.squadFlagMark);
        Assert.Equal(new[] { 0.4f * BarWidth(hud), 0.7f * BarWidth(hud) }, FlagXs(hud));
    }

    [Fact]
    public void ASquadThatOpensThePlanGetsItsFlagAfterItsWalkIn()
    {
        var hud = HudWorld.Open(12);
        Plan(hud, SquadStep(4f, 0.8f), Single(6f));

        // The squad starts at 0 and walks 1 / 0.8 = 1.25 s of a 10 s plan, which gives 0.125
        // rather than a flag at the very start.
        Assert.Equal(0.125f, Assert.Single(hud.squadFlagMark), 4);
        Assert.Equal(0.125f * BarWidth(hud), Assert.Single(FlagXs(hud)), 2);
    }

    [Fact]
    public void ProgressPastTwoFlagsPassesOneFlagAndPlaysTheBannerOncePerReport()
    {
        var hud = HudWorld.Open(12);
        Plan(hud, Single(2f), SquadStep(3f, 0.5f), Single(1f), SquadStep(4f, 1f));
        var banner = hud.obj_flag.AddComponent<EnableCounter>();

        // 0.9 lies beyond both marks, yet a report takes only the first one off; the same value
        // has to be reported again to pass 0.7.
        hud.SetStageProcess(0.9f);
        Assert.Equal(new[] { 0.7f }, hud.squadFlagMark);
        Assert.Equal(1, banner.Count);
        Assert.Equal(0.9f, hud.img_stageBar.FillAmount);

        hud.SetStageProcess(0.9f);
        Assert.Empty(hud.squadFlagMark);
        Assert.Equal(2, banner.Count);

        // No mark is left, so even the full bar plays no banner.
        hud.SetStageProcess(1f);
        Assert.Equal(2, banner.Count);
    }

    [Fact]
    public void AProgressShortOfTheNextFlagOnlyMovesTheFill()
    {
        var hud = HudWorld.Open(12);
        Plan(hud, Single(2f), SquadStep(3f, 0.5f), Single(5f));
        var banner = hud.obj_flag.AddComponent<EnableCounter>();

        // The only mark is at (2 + 2) / 10 = 0.4, just ahead of this value.
        hud.SetStageProcess(0.39f);

        Assert.Equal(0, banner.Count);
        Assert.Single(hud.squadFlagMark);
    }

    /// <summary>Makes <paramref name="steps"/> the stage's plan and lets the HUD put up its flags.</summary>
    private static void Plan(UI_Main hud, params SpawnInfo[] steps)
    {
        // The list is changed in place, so the HUD must be told afterwards to rebuild its flags
        // from it.
        var plan = ConfigManager.Instance.SpawnInfoList;
        plan.Clear();
        plan.AddRange(steps);
        hud.UpdateLevelFlag();
    }

    private static SpawnInfo Single(float seconds) => new(seconds, new List<int> { 1 }, 0, 0.5f, string.Empty);

    private static SpawnInfo SquadStep(float seconds, float moveSpeed) => new(seconds, new List<int> { 1 }, 0, moveSpeed, Squad);

    private static float BarWidth(UI_Main hud) => hud.img_stageBar.RectTransform.Size.X;

    private static List<float> FlagXs(UI_Main hud)
    {
        var xs = new List<float>();
        foreach (var flag in hud.stageFlagPool.list)
        {
            // The pool may hold flags that are not in use, and those must not count. The positions
            // come back in pool order, which the callers compare as it is.
            if (flag.GameObject.ActiveSelf)
            {
                Assert.Equal(UI_Main.FlagY, flag.RectTransform.AnchoredPosition.Y);
                xs.Add(flag.RectTransform.AnchoredPosition.X);
            }
        }

        return xs;
    }
}
