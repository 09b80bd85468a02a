using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Automation.Autoplay;

/// <summary>
/// Plays the game like a player would, through the pointer only, and sees it as a player does: the screens by
/// their names and whether they take taps, their buttons by the child paths the screens look them up by, the
/// hands of the finger guides, the skill slots and the field. During a tutorial stage it does what the finger
/// guide shows; during another stage it holds the pointer on the body of the enemy nearest the wall and casts
/// through the skill slots; between stages it taps its way through the screens: on the menu it taps where the
/// finger guide's hand points (the upgrade, then the play button), on the win screen it takes the plain reward
/// and closes, it taps the lose screen away, and it agrees to the privacy question of a first start. It counts
/// the stages it saw end. With the player's option to shoot without holding it clicks once on the field and
/// then only moves the pointer onto its target.
/// </summary>
public sealed class AutoplayBot : IPointerSource
{
    /// <summary>Seconds the bot looks at a screen before it taps, as a player would.</summary>
    private const float TapPause = 0.5f;

    /// <summary>Seconds on the menu after which the bot starts the stage even if the finger guide never showed.</summary>
    private const float FingerPatience = 10f;

    private readonly Action<bool> onStageResult;
    private readonly SkillCaster skillCaster;
    private readonly LessonFollower lessonFollower = new();
    private readonly List<RaycastHit> hits = new();
    private float idleTime;
    private float menuTime;
    private bool registered;
    private bool tapPending;
    private Vector2 tapPoint;

    /// <param name="forcedSkill">A skill's name to cast whenever its slot is free, instead of the stage's skills once each.</param>
    public AutoplayBot(string? forcedSkill = null)
    {
        onStageResult = OnStageResult;
        skillCaster = new SkillCaster(forcedSkill);
    }

    public int StagesWon { get; private set; }

    public int StagesLost { get; private set; }

    public int StagesPlayed => StagesWon + StagesLost;

    /// <summary>Upgrade buttons the bot tapped on the menu.</summary>
    public int UpgradesTapped { get; private set; }

    /// <summary>The pointer for the next frame.</summary>
    public PointerInput Next(float deltaTime)
    {
        Decide(deltaTime, out var point, out bool held);
        return new PointerInput(point, held);
    }

    private void Decide(float deltaTime, out Vector2 screenPoint, out bool held)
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

            // While the skill caster taps, aims or swipes, the pointer is its.
            if (skillCaster.TryTakePointer(deltaTime, out screenPoint, out held))
            {
                return;
            }

            var target = FieldTargets.NearestToWall();
            if (target != null && Camera.Main != null)
            {
                screenPoint = ScreenPoint.OfField(target.Transform.Position);
                held = !PlayOptions.Current.ShootWithoutHolding || StartsHandsFreeShooting(screenPoint);
            }

            return;
        }

        idleTime += deltaTime;
        if (!TryNextTap(deltaTime, out var point) || idleTime < TapPause)
        {
            return;
        }

        idleTime = 0f;
        if (IsUpgradeAt(point))
        {
            UpgradesTapped++;
        }

        tapPoint = point;
        tapPending = true;
        screenPoint = tapPoint;
        held = true;
    }

    /// <summary>
    /// Shooting without holding: while the tower does not shoot yet, a click on the target starts it (true:
    /// this frame is the click's press); once it shoots the pointer only moves.
    /// </summary>
    private bool StartsHandsFreeShooting(Vector2 point)
    {
        if (InputManager.Instance is not { IsShootingHandsFree: false })
        {
            return false;
        }

        tapPoint = point;
        tapPending = true;
        return true;
    }

    /// <summary>The screen point of a screen's button found by its child path; false when it is not there.</summary>
    private static bool TryButton(Component screen, string path, out Vector2 point)
    {
        var button = screen.Transform.Find(path)?.GameObject;
        point = button == null ? Vector2.Zero : ScreenPoint.Of(button);
        return button != null;
    }

    /// <summary>Whether the child at <paramref name="path"/> of a screen is shown.</summary>
    private static bool IsShown(Component screen, string path) => screen.Transform.Find(path)?.GameObject.ActiveSelf ?? false;

    /// <summary>
    /// Where a player would tap now between stages, or nothing yet. A shown screen that does not take taps yet
    /// (it is still opening) is waited for.
    /// </summary>
    private bool TryNextTap(float deltaTime, out Vector2 point)
    {
        point = Vector2.Zero;

        // The privacy question of a first start sits over everything: a player agrees and goes on.
        var consent = UI_Consent.Instance;
        if (consent is { UIState: UIState.Show })
        {
            return consent.TakesTaps && TryButton(consent, "btns/btn_agree", out point);
        }

        // The rating prompt of a long-time player: the bot answers "not now" (a rating would open the store page).
        var rate = UI_Rate.Instance;
        if (rate is { UIState: UIState.Show })
        {
            return rate.TakesTaps && TryButton(rate, "btns/btn_no", out point);
        }

        var win = UI_StageWin.Instance;
        if (win is { UIState: UIState.Show })
        {
            return win.TakesTaps && (IsShown(win, "ShowPart/content/obj_chose")
                ? TryButton(win, "ShowPart/content/obj_chose/btn_normal", out point)
                : TryButton(win, "ShowPart/content/obj_result/btn_close", out point));
        }

        var lose = UI_StageLose.Instance;
        if (lose is { UIState: UIState.Show })
        {
            return lose.TakesTaps && TryButton(lose, "btn_blackMask", out point);
        }

        var menu = UI_Menu.Instance;
        if (menu is not { UIState: UIState.Show })
        {
            menuTime = 0f;
            return false;
        }

        menuTime += deltaTime;
        if (!menu.TakesTaps)
        {
            return false;
        }

        // The finger guide's hand rests its fingertip on the button it wants pressed; an upgrade that shows
        // neither a price nor an offer sells nothing, so the bot goes on to play instead.
        var hand = menu.Transform.Find("body/tran_techFinger");
        if (hand != null && hand.GameObject.ActiveSelf)
        {
            point = ScreenPoint.OfUi(hand.Position);
            if (!IsSoldOutUpgradeAt(point))
            {
                return true;
            }

            return TryButton(menu, "body/rect_info/btn_play", out point);
        }

        return menuTime >= FingerPatience && TryButton(menu, "body/rect_info/btn_play", out point);
    }

    /// <summary>Whether the topmost thing under the point belongs to an upgrade button.</summary>
    private bool IsUpgradeAt(Vector2 point) => UpgradeAt(point) != null;

    /// <summary>The upgrade button the topmost thing under the point belongs to, if any.</summary>
    private UIItem_UpgradeBtn? UpgradeAt(Vector2 point)
    {
        var world = World.Current;
        if (world == null)
        {
            return null;
        }

        world.EventSystem.RaycastAll(point, hits);
        return hits.Count > 0 ? hits[0].GameObject.GetComponentInParent<UIItem_UpgradeBtn>() : null;
    }

    /// <summary>Whether the topmost thing under the point is an upgrade button that shows no price and no offer.</summary>
    private bool IsSoldOutUpgradeAt(Vector2 point)
    {
        var upgrade = UpgradeAt(point);
        return upgrade != null && upgrade.txt_cost.Content.Length == 0 && !upgrade.obj_ads.ActiveSelf;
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
