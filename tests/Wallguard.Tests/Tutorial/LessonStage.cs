using Wallguard.Automation;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.UI.Hud;
using Wallguard.Tests.UI.Menu;
using Wallguard.Tutorial;
using Wallguard.UI;

namespace Wallguard.Tests.Tutorial;

/// <summary>
/// A tutorial stage started the player's way (the menu's play button on a save at its level), with the
/// player's gestures on the HUD and the field, and the questions the lesson tests ask: has the hand come,
/// has the stage been won.
/// </summary>
internal sealed class LessonStage
{
    private readonly Action<bool> onResult;

    private LessonStage(MenuWorld world)
    {
        World = world;
        onResult = won => Result = won;
        EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, onResult);
    }

    public MenuWorld World { get; }

    public HeadlessHost Host => World.Host;

    public static UIFinger Finger => UILayer.Instance!.GetUIFinger();

    public static UI_Main Hud => UI_Main.Instance!;

    public static SpawnManager Spawner => SpawnManager.Instance!;

    /// <summary>The hand is up with its picture: the lesson is showing something.</summary>
    public static bool HandShown => Finger.GameObject.ActiveSelf && Finger.img_finger.ActiveSelf;

    /// <summary>The stage's result once it ended: true won, false lost.</summary>
    public bool? Result { get; private set; }

    /// <summary>Boots on a save at <paramref name="level"/>, taps play and runs until the lesson has begun (1.4 s after the tap).</summary>
    public static LessonStage Start(int level, Action<ConfigManager>? prepare = null)
    {
        var world = MenuWorld.Boot(level);
        prepare?.Invoke(ConfigManager.Instance);
        var stage = new LessonStage(world);
        world.Tap(MenuWorld.Menu.btn_play.GameObject);
        world.Host.RunSeconds(1.4f);
        return stage;
    }

    public static Tower Crossbow => Tower.Instance!;

    /// <summary>Makes the lessons' enemy kinds all but unkillable, so a wave outlasts the casts a test makes.</summary>
    public static void MakeTough(ConfigManager config)
    {
        EnemyManager.GetEnemyCFGByID((int)Eu_EnemyType.slm)!.hp = 100_000_000;
        EnemyManager.GetEnemyCFGByID((int)Eu_EnemyType.wolf)!.hp = 100_000_000;
        EnemyManager.GetEnemyCFGByID((int)Eu_EnemyType.dragon)!.hp = 100_000_000;
    }

    /// <summary>Every live enemy walks at <paramref name="speed"/> (there is at least one).</summary>
    public static bool AllWalkAt(float speed)
    {
        var enemies = EnemyManager.AllEnemies;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (MathF.Abs(enemies[i].MoveSpeed - speed) > 0.0001f)
            {
                return false;
            }
        }

        return enemies.Count > 0;
    }

    /// <summary>Every live enemy walks at the speed of its kind (there is at least one).</summary>
    public static bool AllWalkAtOwnSpeed()
    {
        var enemies = EnemyManager.AllEnemies;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (enemies[i].MoveSpeed != EnemyManager.GetEnemyCFGByID(enemies[i].EnemyID)!.moveSpeed)
            {
                return false;
            }
        }

        return enemies.Count > 0;
    }

    public static bool IsSlotShown(Eu_SkillName skill) => HudWorld.Slot(Hud, skill).GameObject.ActiveSelf;

    /// <summary>Runs until the hand shows (the lesson's offer), failing when it never does.</summary>
    public void RunUntilHand(float maxSeconds = 10f)
    {
        Assert.True(Host.RunUntil(() => HandShown, maxSeconds), "the hand never came");
    }

    public void RunUntilWon(float maxSeconds)
    {
        Assert.True(Host.RunUntil(() => Result.HasValue, maxSeconds), "the stage did not end");
        Assert.True(Result, "the stage was lost");
    }

    /// <summary>A tap on a skill's slot (press, release on it, and the frame after).</summary>
    public void TapSlot(Eu_SkillName skill) => World.Tap(HudWorld.Slot(Hud, skill).GameObject);

    /// <summary>Presses on an aimed skill's slot, drags onto <paramref name="field"/> and lifts there to cast.</summary>
    public void Aim(Eu_SkillName skill, Vector3 field)
    {
        var start = ScreenPoint.Of(HudWorld.Slot(Hud, skill).GameObject);
        var end = HeadlessHost.WorldToScreen(field);
        Host.Press(start);
        Host.Step();
        for (int i = 1; i <= 6; i++)
        {
            Host.MoveTo(Vector2.Lerp(start, end, i / 6f));
            Host.Step();
        }

        Host.Release();
        Host.Step();
    }

    /// <summary>Holds the finger on a field point for <paramref name="seconds"/>, then lifts it.</summary>
    public void HoldOn(Vector3 field, float seconds)
    {
        Host.Press(HeadlessHost.WorldToScreen(field));
        Host.RunSeconds(seconds);
        Host.Release();
        Host.Step();
    }

    /// <summary>Runs until the skill's slot is offered, failing when it never is.</summary>
    public void RunUntilSlot(Eu_SkillName skill, float maxSeconds = 10f)
    {
        Assert.True(Host.RunUntil(() => IsSlotShown(skill), maxSeconds), skill + " was never offered");
    }

    /// <summary>Every enemy of the wave dies at once, as if the skills had killed it.</summary>
    public static void ClearField()
    {
        var enemies = EnemyManager.AllEnemies;
        for (int i = enemies.Count - 1; i >= 0; i--)
        {
            enemies[i].Die(false);
        }
    }
}
