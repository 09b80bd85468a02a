/*
 * Plays a stage through the real screens in a headless host, frame by frame, and checks when
 * things happen in game time. Boot comes first in each test, because it creates the host and the
 * singletons the helpers read; PressPlay then starts the stage. After that a test steps the host,
 * ends the stage by winning, losing or giving up, and measures the delays with TimeUntil and
 * AssertAbout.
 */
using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.Tests.UI.Results;
using Wallguard.UI;

namespace Wallguard.Tests.Core;

/// <summary>The life of a stage as the player meets it: from the menu's play button to the HUD, the battle and the result screens.</summary>
public sealed class GameLoaderTests
{
    /// <summary>
    /// Seconds after the press of the play button, as is BattleAt.
    /// </summary>
    private const float HudAt = 0.4f;
    private const float BattleAt = 1.4f;

    private HeadlessHost host = null!;

    private static GameLoader Loader => GameLoader.Instance!;

    /// <summary>
    /// A screen that does not exist yet counts as not shown, so this can be polled from the first
    /// frame.
    /// </summary>
    private static bool Shown<T>(T? screen)
        where T : BaseUI<T> => screen is { UIState: UIState.Show };

    /// <summary>
    /// True as soon as one of the two has started, so a false result proves that both are still
    /// idle.
    /// </summary>
    private static bool BattleStarted => SpawnManager.Instance!.objcetIDCount > 0 || Tower.Instance!.HandShootEnable;

    [Fact]
    public void The_HUD_opens_at_0_4_s_and_the_spawner_and_the_tower_start_at_1_4_s_after_the_play_button()
    {
        Boot();
        // NaN stands for "not seen yet" and lets the loop keep the first frame alone. If the
        // moment does not come, the NaN fails the range check.
        float hudAt = float.NaN;
        float spawnerAt = float.NaN;
        float towerAt = float.NaN;

        PressPlay();
        for (float time = 0f; time < BattleAt + 0.2f;)
        {
            host.Step();
            // Added after the step, so the time belongs to the frame whose result is read below.
            time += host.DeltaTime;
            hudAt = float.IsNaN(hudAt) && Shown(UI_Main.Instance) ? time : hudAt;
            spawnerAt = float.IsNaN(spawnerAt) && SpawnManager.Instance!.objcetIDCount > 0 ? time : spawnerAt;
            towerAt = float.IsNaN(towerAt) && Tower.Instance!.HandShootEnable ? time : towerAt;
        }

        AssertAbout(HudAt, hudAt);
        AssertAbout(BattleAt, spawnerAt);
        AssertAbout(BattleAt, towerAt);
        Assert.True(Loader.IsStageRunning);
    }

    [Fact]
    public void Giving_up_before_1_4_s_starts_neither_the_spawner_nor_the_tower_and_returns_to_the_menu()
    {
        Boot();
        PressPlay();
        host.RunSeconds(1f);
        Assert.True(Shown(UI_Main.Instance));

        Loader.StageGiveUp();
        // Runs to about 3 s after the press, well past 1.4 s, so a start that was still pending
        // would show.
        host.RunSeconds(2f);

        Assert.False(BattleStarted);
        Assert.False(Loader.IsStageRunning);
        Assert.True(Shown(UI_Menu.Instance));
        Assert.False(Shown(UI_Main.Instance));
    }

    [Fact]
    public void A_cleared_stage_is_won_and_its_screen_opens_0_5_s_later()
    {
        Boot();
        int level = SaveData.Instance.GetInt(Eu_PlayerData.Level);
        float wonAt = float.NaN;
        EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, won => wonAt = won ? Time.GameTime : wonAt);
        PressPlay();
        host.RunSeconds(BattleAt + 0.1f);

        // The player clears the field as fast as the plan fills it.
        StageRun.ClearUntilWon(host);
        Assert.False(float.IsNaN(wonAt));
        float screenAt = TimeUntil(() => Shown(UI_StageWin.Instance), 1f);

        AssertAbout(wonAt + 0.5f, screenAt);
        Assert.False(Shown(UI_Main.Instance));
        Assert.Equal(level + 1, SaveData.Instance.GetInt(Eu_PlayerData.Level));
    }

    [Fact]
    public void A_fallen_wall_loses_the_stage_the_HUD_closes_at_0_2_s_and_the_lose_screen_opens_at_0_4_s()
    {
        Boot();
        int level = SaveData.Instance.GetInt(Eu_PlayerData.Level);
        PressPlay();
        host.RunSeconds(BattleAt + 0.5f);
        // Makes sure there are enemies on the field; otherwise the check that all are dead would
        // pass without proving anything.
        Assert.True(EnemyManager.GetEnemyNumber() > 0);
        float fellAt = Time.GameTime;

        Wall.Instance!.WallGetDamage(Wall.Instance.maxWallHp);
        // Checked before another frame is stepped: the enemies die with the wall, not later.
        Assert.True(EnemyManager.IsAllEnemyDie);
        // The two waits go in the order of the events, as each one steps the host onward.
        float hudClosedAt = TimeUntil(() => !Shown(UI_Main.Instance), 1f);
        float screenAt = TimeUntil(() => Shown(UI_StageLose.Instance), 1f);

        AssertAbout(fellAt + 0.2f, hudClosedAt);
        AssertAbout(fellAt + 0.4f, screenAt);
        Assert.False(Loader.IsStageRunning);
        Assert.Equal(level, SaveData.Instance.GetInt(Eu_PlayerData.Level));
    }

    /// <summary>
    /// The frame length of 1/64 s is exact in binary, so 64 frames add up to exactly one second.
    /// The last row also shows that frames before the press are not counted.
    /// </summary>
    [Theory]
    // frames run with time, frames run paused → the stage's reported frame rate
    [InlineData(64, 0, 64f)] // one second of 1/64 s frames
    [InlineData(0, 10, (float)int.MinValue)] // frames but no time: the infinite quotient
    [InlineData(0, 0, 0f)] // not a frame counted
    public void The_reported_frame_rate_is_frames_over_game_time_truncated(int frames, int pausedFrames, float expected)
    {
        Boot(deltaTime: 1f / 64f);
        PressPlay();
        host.Step(frames);
        // Frames still run but game time stands still, which gives frames over zero time.
        Time.TimeScale = 0f;
        host.Step(pausedFrames);
        Time.TimeScale = 1f;

        Loader.StageGiveUp();

        Assert.Equal(expected, Loader.ReportedFrameRate);
    }

    /// <summary>
    /// The range reaches further up than down: a moment is noticed on the frame after it is due,
    /// and 0.05 s is three frames at 60 per second.
    /// </summary>
    private static void AssertAbout(float expected, float actual) => Assert.InRange(actual, expected - 0.01f, expected + 0.05f);

    /// <summary>A fresh install at stage 5 booted to its menu, the privacy question answered.</summary>
    private void Boot(float deltaTime = 1f / 60f)
    {
        host = GameBoot.Booted(seed: 3, deltaTime: deltaTime);
        SaveData.Instance.SetInt(Eu_PlayerData.Level, 5);
        GameBoot.AgreeToPrivacy(host);
        Assert.True(host.RunUntil(() => Shown(UI_Menu.Instance), 2f), "the menu did not open");
    }

    private void PressPlay()
    {
        // The click waits until the menu has finished opening.
        GameBoot.WaitWhileOpening(host, UI_Menu.Instance!.GameObject);
        UI_Menu.Instance.btn_play.Click();
    }

    /// <summary>The game time at which <paramref name="condition"/> first holds, stepping frame by frame.</summary>
    private float TimeUntil(Func<bool> condition, float maxSeconds)
    {
        // Fails here when the time runs out, so a caller does not get a meaningless time.
        Assert.True(host.RunUntil(condition, maxSeconds), "it never happened");
        return Time.GameTime;
    }
}
