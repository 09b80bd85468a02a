/*
 * Runs real stages from StageRun and opens the pause screen over them, with time scale 0 while it
 * is up. The first three tests compare Time.TimeScale, Time.GameTime and the running flag before
 * and after a button is tapped. The last one renders a frame and compares positions in the item
 * list, where a lower index is drawn earlier and so lies underneath.
 */
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Engine.Animation;
using Wallguard.Tests.Engine;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Results;

/// <summary>
/// The pause screen freezes the game, plays its own animations on real time, hands the time back before going on
/// or giving up, and dims the whole battle under its mask.
/// </summary>
public sealed class PauseScreenTests
{
    [Fact]
    public void PausingFreezesTheGameWhileThePauseScreenStillAnimates()
    {
        var world = StageRun.Start(level: 2);
        var pause = UI_Pause.Show();
        float frozenAt = Time.GameTime;

        // The host goes on stepping for half a second although game time stands still; only
        // something driven by real time can move in it.
        world.Host.RunSeconds(0.5f);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(frozenAt, Time.GameTime);
        var opening = pause.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0);
        Assert.Equal("Open", opening.Name);
        Assert.True(opening.NormalizedTime >= 1f, "the opening did not play on real time");
    }

    [Fact]
    public void GivingUpRestoresTheTimeScaleBeforeTheStageEnds()
    {
        var world = StageRun.Start(level: 2);
        var pause = UI_Pause.Show();
        world.Host.RunSeconds(0.3f);
        // An impossible scale as the start value: if the menu event never fires, the check for 1
        // fails instead of passing by accident.
        float scaleWhenTheMenuOpened = -1f;
        // The scale is caught inside the event, because a look after the tap could not tell
        // whether it was restored before or after the menu opened.
        Action onMenu = () => scaleWhenTheMenuOpened = Time.TimeScale;
        EventManager.Instance.Registe(Eu_Event.OnMenuShow, onMenu);

        world.Tap(pause.btn_home.GameObject);

        Assert.Equal(1f, scaleWhenTheMenuOpened);
        Assert.False(GameLoader.Instance!.IsStageRunning);
        Assert.True(world.Host.RunUntil(() => pause.UIState == UIState.Hide, 1f), "the pause screen did not close");
        Assert.True(UI_Menu.Instance is { UIState: UIState.Show });
    }

    [Fact]
    public void GoingOnResumesTheStage()
    {
        var world = StageRun.Start(level: 2);
        var pause = UI_Pause.Show();
        world.Host.RunSeconds(0.3f);

        world.Tap(pause.btn_gono.GameObject);

        // Time must run again from the tap on, not only once the pause screen has finished
        // closing.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(world.Host.RunUntil(() => pause.UIState == UIState.Hide, 1f), "the pause screen did not close");
        Assert.True(GameLoader.Instance!.IsStageRunning);
    }

    [Fact]
    public void TheMaskIsDrawnOverEveryPartOfTheBattleAndUnderThePanel()
    {
        // Stage 5 has a skill on the bar; the idle hint's hand comes after 6.5 s without a shot.
        var world = StageRun.Start(level: 5);
        var hand = UILayer.Instance!.GetUIFinger();
        Assert.True(world.Host.RunUntil(() => hand.GameObject.ActiveSelf, 10f), "the idle hint never came");
        // The hit comes before the pause, so whatever it puts into the HP bar layer is among the
        // items compared with the mask.
        EnemyManager.DamageEnemy(EnemyManager.AllEnemies[0], Eu_SkillName.Arrow);
        world.Tap(TopBar.Instance!.btn_pause.GameObject);
        var pause = UI_Pause.Instance!;
        // The frame is rendered only after the opening is over, when the panel is in its final
        // state.
        Assert.True(world.Host.RunUntil(() => !pause.IsOpening, 1f), "the pause screen did not open");

        var items = world.Host.Render().Items;
        var maskObject = pause.Transform.Find("btn_blackMask")!;
        int mask = DrawnBoxes.FirstIndexOf(items, maskObject);
        var hud = UI_Main.Instance!.Transform;
        // The roots of everything that belongs to the battle: the HUD, the top bar, the hint's
        // hand and the HP bars. An item counts as battle when its owner lies under one of them.
        var under = new[] { hud, TopBar.Instance.Transform, hand.Transform, UILayer.Instance.HPBarLayer };
        int hudItems = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var owner = items[i].Source!.Transform;
            if (Array.Exists(under, root => DrawnBoxes.IsUnder(owner, root)))
            {
                hudItems++;
                Assert.True(i < mask, owner.GameObject.Name + " is drawn over the pause screen's mask");
            }
            else if (DrawnBoxes.IsUnder(owner, pause.Transform) && owner != maskObject)
            {
                Assert.True(i > mask, owner.GameObject.Name + " of the pause screen is drawn under its own mask");
            }
        }

        // The loop would pass if nothing of the battle were drawn, so the pause button, the hand
        // and the skill bar are looked up by name and the number of battle items must exceed 20.
        Assert.True(DrawnBoxes.Of(items, TopBar.Instance.btn_pause.Transform) != null, "the pause button is not drawn");
        Assert.True(DrawnBoxes.Of(items, hand.img_finger.Transform) != null, "the hand is not drawn");
        Assert.True(DrawnBoxes.Of(items, hud.Find("UIItem_ImmediateSkillBar")!) != null, "the skill bar is not drawn");
        Assert.True(hudItems > 20, "the battle's HUD is hardly drawn");
    }
}
