using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Automation;

/// <summary>
/// Plays the game like a player would, through the real pointer: during a tutorial stage it does what the
/// finger guide shows; during another stage it holds the pointer on the body of the enemy nearest the wall; between stages it taps its way through the screens: on the menu it
/// follows the finger guide (the upgrade it points at, then the play button), on the win screen it takes the
/// plain reward and closes, it taps the lose screen away, and it agrees to the privacy question of a first start. The host asks it for the pointer before every
/// frame. It counts the stages it saw end.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Seconds the bot looks at a screen before it taps, as a player would.</summary>
    private const float TapPause = 0.5f;

    /// <summary>Seconds on the menu after which the bot starts the stage even if the finger guide never showed.</summary>
    private const float FingerPatience = 10f;

    private readonly Action<bool> onStageResult;
    private readonly SkillCaster skillCaster = new();
    private readonly LessonFollower lessonFollower = new();
    private float idleTime;
    private float menuTime;
    private bool registered;
    private bool tapPending;
    private Vector2 tapPoint;

    public AutoplayBot()
    {
        onStageResult = OnStageResult;
    }

    public int StagesWon { get; private set; }

    public int StagesLost { get; private set; }

    public int StagesPlayed => StagesWon + StagesLost;

    /// <summary>Upgrade buttons the bot tapped on the menu.</summary>
    public int UpgradesTapped { get; private set; }

    /// <summary>The pointer for the next frame: a screen position (origin bottom left) and whether it is held.</summary>
    public void Decide(float deltaTime, out Vector2 screenPoint, out bool held)
    {
        screenPoint = Vector2.Zero;
        held = false;
        if (!registered)
        {
            EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, onStageResult);
            registered = true;
        }

        // A tap is one frame down and the next one up at the same point, so the UI sees a click.
        if (tapPending)
        {
            tapPending = false;
            screenPoint = tapPoint;
            return;
        }

        var loader = GameLoader.Instance;
        if (loader == null || !loader.HasBooted)
        {
            return;
        }

        if (loader.IsStageRunning)
        {
            idleTime = 0f;
            menuTime = 0f;

            // A tutorial stage is played the way its finger guide shows.
            if (lessonFollower.TryTakePointer(deltaTime, out screenPoint, out held))
            {
                return;
            }

            // While the skill caster aims or swipes, the pointer is its.
            if (skillCaster.TryTakePointer(deltaTime, out screenPoint, out held))
            {
                return;
            }

            var target = EnemyManager.GetEnemy_NearestToGoal();
            var camera = Camera.Main;
            if (target != null && camera != null)
            {
                var screen = camera.WorldToScreenPoint(target.Transform.Position);
                screenPoint = new Vector2(screen.X, screen.Y);
                held = true;
            }

            return;
        }

        idleTime += deltaTime;
        var button = NextButton(deltaTime);
        if (button == null || idleTime < TapPause)
        {
            return;
        }

        idleTime = 0f;
        if (button.GetComponent<UIItem_UpgradeBtn>() != null)
        {
            UpgradesTapped++;
        }

        tapPoint = ScreenPointOf(button);
        tapPending = true;
        screenPoint = tapPoint;
        held = true;
    }

    /// <summary>The centre of a UI object on the screen.</summary>
    public static Vector2 ScreenPointOf(GameObject uiObject)
    {
        var world = uiObject.RectTransform is { } rect ? rect.WorldPointAt(new Vector2(0.5f, 0.5f)) : uiObject.Transform.Position;
        var camera = UILayer.Instance?.UICamera;
        if (camera == null)
        {
            return new Vector2(world.X, world.Y);
        }

        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>What a player would tap now between stages, or nothing yet.</summary>
    private GameObject? NextButton(float deltaTime)
    {
        // The privacy question of a first start sits over everything: a player agrees and goes on.
        var consent = UI_Consent.Instance;
        if (consent != null && consent.UIState == UIState.Show)
        {
            return consent.Transform.Find("btns/btn_agree")?.GameObject;
        }

        // The rating prompt of a long-time player: the bot answers "not now" (a rating would open the store page).
        var rate = UI_Rate.Instance;
        if (rate != null && rate.UIState == UIState.Show)
        {
            return rate.Transform.Find("btns/btn_no")?.GameObject;
        }

        var win = UI_StageWin.Instance;
        if (win != null && win.UIState == UIState.Show)
        {
            return win.obj_chose.ActiveSelf ? win.btn_normal.GameObject : win.btn_close.GameObject;
        }

        var lose = UI_StageLose.Instance;
        if (lose != null && lose.UIState == UIState.Show && !lose.isClosed)
        {
            return lose.btn_blackMask.GameObject;
        }

        var menu = UI_Menu.Instance;
        if (menu == null || menu.UIState != UIState.Show)
        {
            menuTime = 0f;
            return null;
        }

        menuTime += deltaTime;
        var finger = menu.teachFinger;
        if (finger.GameObject.ActiveSelf && finger.target != null)
        {
            return finger.target.GameObject;
        }

        return menuTime >= FingerPatience ? menu.btn_play.GameObject : null;
    }

    private void OnStageResult(bool won)
    {
        if (won)
        {
            StagesWon++;
        }
        else
        {
            StagesLost++;
        }
    }
}
