using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Tests.Core;

/// <summary>
/// The stage start as the play button sets it going: tutorial or normal stage, its delays in game time (a
/// pause freezes them), and a loss that leaves the stored progress as it was.
/// </summary>
public sealed class StageStartTests
{
    private const float HudAt = 0.4f;
    private const float BattleAt = 1.4f;

    /// <summary>A tutorial stage (it teaches the crossbow's volley).</summary>
    private const int TutorialStage = 4;

    private const int NormalStage = 5;

    private HeadlessHost host = null!;

    private readonly List<string> infoLines = new();

    private static GameLoader Loader => GameLoader.Instance!;

    private static bool BattleStarted => SpawnManager.Instance!.objcetIDCount > 0 || Tower.Instance!.HandShootEnable;

    private bool LessonBegan => infoLines.Exists(line => line.StartsWith("tutorial lesson ", StringComparison.Ordinal));

    /// <summary>
    /// A tutorial stage plays its lesson with the skills' table damage (factor 1, whatever the player's damage
    /// factor); a normal stage plays its spawn plan with the damage scaled. The choice is made at the press:
    /// a normal stage stays one when the saved stage turns into a tutorial's before the battle begins.
    /// </summary>
    [Theory]
    [InlineData(TutorialStage, TutorialStage, true)]
    [InlineData(NormalStage, TutorialStage, false)]
    public void The_stage_pressed_decides_lesson_or_plan_and_a_lesson_uses_the_table_damage(int pressedAt, int savedMeanwhile, bool lesson)
    {
        Boot(pressedAt);
        SaveData.Instance.SetInt(Eu_PlayerData.DamageRate, 1300);
        int tableDamage = SkillTableDamage(Eu_SkillName.Arrow);

        PressPlay();
        host.RunSeconds(1f);
        SaveData.Instance.SetInt(Eu_PlayerData.Level, savedMeanwhile);
        host.RunSeconds(BattleAt - 1f + 0.3f);

        Assert.Equal(lesson, LessonBegan);
        Assert.Equal(lesson, Wall.Instance!.IsTeachStage);
        Assert.Equal(lesson, tableDamage == SkillManager.Instance.GetSkillInfo(Eu_SkillName.Arrow)!.damage);
        Assert.True(Loader.IsStageRunning);
    }

    /// <summary>
    /// The pause screen's time scale of 0 during the first 1.4 s holds the HUD and the battle back for as long
    /// as it lasts; afterwards the delays go on from where they stood.
    /// </summary>
    [Theory]
    [InlineData(0.2f)] // before the HUD
    [InlineData(0.8f)] // after the HUD, before the battle
    public void A_time_scale_of_0_during_the_first_1_4_s_freezes_the_stage_start(float pausedAt)
    {
        Boot(NormalStage);
        PressPlay();
        host.RunSeconds(pausedAt);

        Time.TimeScale = 0f;
        host.RunSeconds(5f);
        Assert.Equal(pausedAt > HudAt, UI_Main.Instance is { UIState: UIState.Show });
        Assert.False(BattleStarted);
        Time.TimeScale = 1f;

        host.RunSeconds(BattleAt - pausedAt - 0.1f);
        Assert.False(BattleStarted);
        host.RunSeconds(0.2f);
        Assert.True(BattleStarted);
    }

    /// <summary>Every stored progress item is as it was when the stage began, after the loss and after its screen led back to the menu.</summary>
    [Fact]
    public void A_loss_leaves_every_stored_progress_item_as_it_was()
    {
        Boot(NormalStage);
        SaveData.Instance.SetInt(Eu_PlayerData.Money, 1234);
        PressPlay();
        host.RunSeconds(BattleAt + 0.5f);
        var before = StoredProgress();

        Wall.Instance!.WallGetDamage(Wall.Instance.maxWallHp);
        Assert.False(Loader.IsStageRunning);
        Assert.Equal(before, StoredProgress());

        Assert.True(host.RunUntil(() => UI_Menu.Instance is { UIState: UIState.Show }, 10f), "the lose screen did not lead back to the menu");
        var after = StoredProgress();

        // The menu counts the stage for analytics; that flag is no progress.
        before.Remove(Eu_PlayerData.IncreaseStageID);
        after.Remove(Eu_PlayerData.IncreaseStageID);
        Assert.Equal(before, after);
    }

    private static Dictionary<Eu_PlayerData, string> StoredProgress()
    {
        var stored = new Dictionary<Eu_PlayerData, string>();
        foreach (var item in Enum.GetValues<Eu_PlayerData>())
        {
            stored[item] = SaveData.Instance.GetString(item);
        }

        return stored;
    }

    private static int SkillTableDamage(Eu_SkillName skill)
    {
        var records = SkillManager.Instance.cFG_Skill.dataList;
        return records.Find(record => record.id == skill.ToString())!.damage;
    }

    /// <summary>A fresh install at <paramref name="level"/> booted to its menu, the privacy question answered.</summary>
    private void Boot(int level)
    {
        host = GameBoot.Booted(seed: 3);
        SaveData.Instance.SetInt(Eu_PlayerData.Level, level);
        GameBoot.AgreeToPrivacy(host);
        Assert.True(host.RunUntil(() => UI_Menu.Instance is { UIState: UIState.Show }, 2f), "the menu did not open");
        Log.MessageReceived += (message, _, type) =>
        {
            if (type == LogType.Log)
            {
                infoLines.Add(message);
            }
        };
    }

    private static void PressPlay() => UI_Menu.Instance!.btn_play.Click();
}
