using Wallguard.Automation.Autoplay;
using Wallguard.Battle;
using Wallguard.Engine.Animation;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Tests.Access;

/// <summary>
/// The game's speed runs the battle's clock only: a stage at 2x is the same stage in half the frames, while the
/// screens open at their own pace and the pause still holds everything.
/// </summary>
public sealed class GameSpeedTests
{
    /// <summary>A normal stage a fresh bot wins or loses on its own.</summary>
    private const int Stage = 6;

    private sealed record StageRun(string Plan, bool Won, int Frames, int Steps);

    private static StageRun PlayStage(float speed, int seed)
    {
        var host = GameBoot.Booted(seed, beforeScene: () => PlayOptions.Current.SetGameSpeed(speed));
        SaveData.Instance.SetInt(Eu_PlayerData.Level, Stage);
        bool? won = null;
        EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, result => won = result);
        GameLoader.Instance!.StageStart();
        string plan = Describe(ConfigManager.Instance.SpawnInfoList);
        var bot = new AutoplayBot();
        int frames = 0;
        int firstStep = Time.FrameCount;
        Assert.True(host.RunUntil(() => { frames++; return won.HasValue; }, 600f, bot), "the stage did not end");
        return new StageRun(plan, won!.Value, frames, Time.FrameCount - firstStep);
    }

    private static string Describe(List<SpawnInfo> plan)
    {
        var lines = new List<string>();
        foreach (var step in plan)
        {
            lines.Add(step.SquadID + ":" + string.Join(",", step.EnemyIDList) + "@" + step.Layer + "+" + step.CoolDownTime.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        }

        return string.Join(" ", lines);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void One_seed_at_1x_and_at_2x_plays_the_same_plan_to_the_same_end_in_half_the_frames(int seed)
    {
        var normal = PlayStage(1f, seed);
        var fast = PlayStage(2f, seed);

        Assert.Equal(normal.Plan, fast.Plan);
        Assert.Equal(normal.Won, fast.Won);

        // Each frame at 2x is two steps of a normal frame's length: the play itself is stepped as finely.
        Assert.InRange(fast.Frames, normal.Frames * 0.4, normal.Frames * 0.6);
        Assert.InRange(fast.Steps, fast.Frames * 2 - 2, fast.Frames * 2 + 2);
    }

    [Fact]
    public void At_half_speed_the_stage_takes_about_twice_the_frames()
    {
        var normal = PlayStage(1f, 3);
        var slow = PlayStage(0.5f, 3);

        Assert.Equal(normal.Plan, slow.Plan);
        Assert.Equal(normal.Won, slow.Won);
        Assert.InRange(slow.Frames, normal.Frames * 1.7, normal.Frames * 2.3);
    }

    [Fact]
    public void The_screens_open_at_their_own_pace_and_the_pause_holds_the_battle_at_any_speed()
    {
        var host = GameBoot.Booted(1, beforeScene: () => PlayOptions.Current.SetGameSpeed(2f));
        SaveData.Instance.SetInt(Eu_PlayerData.Level, Stage);
        GameLoader.Instance!.StageStart();
        Assert.Equal(2f, Time.GameSpeed);

        Assert.True(host.RunUntil(() => UI_Main.Instance is { UIState: UIState.Show }, 3f), "the HUD did not open");
        var hud = UI_Main.Instance!.GetComponent<Animator>()!;
        float opened = hud.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        host.Step(3);
        float screenStep = (hud.GetCurrentAnimatorStateInfo(0).NormalizedTime - opened) / 3f;

        // The same three frames at normal speed move the HUD's opening as far: the speed does not hurry it.
        var normalHost = GameBoot.Booted(1);
        SaveData.Instance.SetInt(Eu_PlayerData.Level, Stage);
        GameLoader.Instance!.StageStart();
        Assert.True(normalHost.RunUntil(() => UI_Main.Instance is { UIState: UIState.Show }, 3f), "the HUD did not open");
        var normalHud = UI_Main.Instance!.GetComponent<Animator>()!;
        float normalOpened = normalHud.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        normalHost.Step(3);
        Assert.Equal((normalHud.GetCurrentAnimatorStateInfo(0).NormalizedTime - normalOpened) / 3f, screenStep, 3);

        // Paused, the battle's clock stands still at 2x as at 1x.
        normalHost.RunUntil(() => Tower.Instance!.MP > 0, 3f);
        UI_Pause.Show();
        normalHost.Step();
        Assert.Equal(0f, Time.DeltaTime);
    }

    [Fact]
    public void The_speed_lasts_from_a_stages_start_to_its_end_and_the_key_steps_it_in_a_stage()
    {
        var host = GameBoot.Booted(1, beforeScene: () => PlayOptions.Current.SetGameSpeed(1.5f));
        SaveData.Instance.SetInt(Eu_PlayerData.Level, Stage);
        Assert.Equal(1f, Time.GameSpeed);
        GameLoader.Instance!.StageStart();
        Assert.Equal(1.5f, Time.GameSpeed);

        host.Strike(KeyMap.GameSpeed);
        host.Step();
        Assert.Equal(2f, Time.GameSpeed);
        Assert.Equal(2f, PlayOptions.Current.GameSpeed);

        GameLoader.Instance.StageFail();
        Assert.Equal(1f, Time.GameSpeed);
        Assert.Equal(2f, PlayOptions.Current.GameSpeed);
    }
}
