using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Tutorial;
using Wallguard.UI;

namespace Wallguard.Automation;

/// <summary>
/// Plays a tutorial stage for the autoplay bot by doing what the finger guide shows, as a new player would:
/// it holds the finger where the hand points at an enemy (shooting, the laser, leading the blade), taps the
/// skill slot the hand rests on, drags from an aimed skill's slot to where the hand slides, swipes from the
/// first enemy of the swipe demonstration to the second, and holds on the enemy nearest the wall while the
/// fire gesture plays. With the hand hidden it keeps the finger up. It owns the pointer for the whole stage.
/// </summary>
public sealed class LessonFollower
{
    /// <summary>Seconds the bot looks at a new offer before it acts on it.</summary>
    private const float ReactionSeconds = 0.3f;

    /// <summary>Seconds with the finger up after a tap, a cast or a swipe.</summary>
    private const float RestSeconds = 0.3f;

    private const float DragSeconds = 0.35f;
    private const float HoldSeconds = 0.15f;
    private const float SwipeSeconds = 0.12f;

    /// <summary>UI units within which the hand is taken to rest on a slot.</summary>
    private const float SlotMatchDistance = 2f;

    /// <summary>Half length of the swipe cut across a lone enemy.</summary>
    private const float LoneSwipeHalf = 0.4f;

    private Phase phase;
    private float phaseTime;
    private float seenTime;
    private Vector2 point;
    private Vector2 from;
    private Vector2 to;
    private int lastFrame = -2;

    private enum Phase
    {
        Watch,
        TapRelease,
        Drag,
        Swipe,
        Rest,
    }

    /// <summary>
    /// Called by the bot every frame of a running stage. True in a tutorial stage, with the pointer for this
    /// frame (<paramref name="screenPoint"/>, <paramref name="held"/>); false leaves an ordinary stage to the bot.
    /// </summary>
    public bool TryTakePointer(float deltaTime, out Vector2 screenPoint, out bool held)
    {
        screenPoint = point;
        held = false;
        var config = ConfigManager.Instance;
        var layer = UILayer.Instance;
        var camera = Camera.Main;
        if (config == null || !config.IsTeachLevel() || layer == null || camera == null)
        {
            return false;
        }

        if (Time.FrameCount != lastFrame + 1)
        {
            phase = Phase.Watch;
            seenTime = 0f;
        }

        lastFrame = Time.FrameCount;
        var finger = layer.GetUIFinger();
        switch (phase)
        {
            case Phase.TapRelease:
                // The release on the same point makes the press a click.
                Rest();
                break;
            case Phase.Drag:
                held = Drag(finger, camera, deltaTime);
                break;
            case Phase.Swipe:
                held = Swipe(deltaTime);
                break;
            case Phase.Rest:
                phaseTime -= deltaTime;
                if (phaseTime <= 0f)
                {
                    phase = Phase.Watch;
                }

                break;
            default:
                held = Watch(finger, layer, camera, config, deltaTime);
                break;
        }

        screenPoint = point;
        return true;
    }

    private static Vector2 ToScreen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    /// <summary>A slot that would cast now sits where the hand shows one (a hand over a taken or greyed slot waits).</summary>
    private static bool IsSlotReadyAt(Vector3 uiPoint)
    {
        var hud = UI_Main.Instance;
        return hud != null && (HasReadySlotAt(hud, hud.uiItem_ImmediateSkillBar, uiPoint) || HasReadySlotAt(hud, hud.uiItem_AppointSkillBar, uiPoint));
    }

    private static bool HasReadySlotAt(UI_Main hud, UIItem_SkillBar bar, Vector3 uiPoint)
    {
        var slots = bar.item_list;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (slot != null && slot.skillVaild && !slot.isUsingSkill
                && Vector2.DistanceSquared(new Vector2(uiPoint.X, uiPoint.Y), ToPlane(hud.GetSkillUIPos(slot.SkillName))) < SlotMatchDistance * SlotMatchDistance)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 ToPlane(Vector3 v) => new(v.X, v.Y);

    /// <summary>What the hand shows now, and the first frame of the bot's answer; true when the finger is down.</summary>
    private bool Watch(UIFinger finger, UILayer layer, Camera camera, ConfigManager config, float deltaTime)
    {
        if (!finger.GameObject.ActiveSelf || !finger.img_finger.ActiveSelf)
        {
            seenTime = 0f;
            return false;
        }

        if (finger.animator.GetCurrentAnimatorStateInfo(0).IsName(UIFinger.TeachFireState))
        {
            // The fire gesture: hold down and let the flames reach the enemies nearest the wall.
            var nearest = EnemyManager.GetEnemy_NearestToGoal();
            if (nearest == null)
            {
                return false;
            }

            point = ToScreen(camera, nearest.Transform.Position);
            return true;
        }

        var uiCamera = layer.UICamera;
        switch (finger.fingerState)
        {
            case FingerState.OnEnemy:
            case FingerState.OnEnemyAuto:
                if (config.GetTeachSkillID() == (int)Eu_SkillName.FingerSlash && (Tower.Instance?.IsUsingSkill ?? false) && finger.targetEnemy != null)
                {
                    // One enemy left for the slash: a short swipe across it.
                    var at = finger.targetEnemy.Transform.Position;
                    return StartSwipe(ToScreen(camera, at - new Vector3(LoneSwipeHalf, 0f, 0f)), ToScreen(camera, at + new Vector3(LoneSwipeHalf, 0f, 0f)));
                }

                point = ToScreen(uiCamera, finger.Transform.Position);
                return true;
            case FingerState.OnImmediateSkill:
                if (!Reacted(deltaTime) || !IsSlotReadyAt(finger.Transform.Position))
                {
                    return false;
                }

                point = ToScreen(uiCamera, finger.Transform.Position);
                phase = Phase.TapRelease;
                return true;
            case FingerState.OnAppoiontSkillEnemy:
            case FingerState.OnAppoiontSkillPos:
                if (!Reacted(deltaTime) || !IsSlotReadyAt(finger.bornPos))
                {
                    return false;
                }

                // The press on the slot starts the aim; the drag follows the hand to its target.
                from = ToScreen(uiCamera, finger.bornPos);
                to = from;
                point = from;
                phase = Phase.Drag;
                phaseTime = 0f;
                return true;
            case FingerState.TeachFingerSlash:
                if (!Reacted(deltaTime) || finger.fingerSlashFrom == null || finger.fingerSlashTo == null)
                {
                    return false;
                }

                return StartSwipe(ToScreen(camera, finger.fingerSlashFrom.Transform.Position), ToScreen(camera, finger.fingerSlashTo.Transform.Position));
            default:
                return false;
        }
    }

    /// <summary>True once the current offer has been in sight for the reaction time.</summary>
    private bool Reacted(float deltaTime)
    {
        seenTime += deltaTime;
        return seenTime >= ReactionSeconds;
    }

    /// <summary>Drags from the slot onto the hand's target (read afresh, it may walk or change), holds a moment, lifts to cast.</summary>
    private bool Drag(UIFinger finger, Camera camera, float deltaTime)
    {
        phaseTime += deltaTime;
        if (finger.fingerState == FingerState.OnAppoiontSkillEnemy && finger.targetEnemy is { IsDead: false } enemy)
        {
            to = ToScreen(camera, enemy.Transform.Position);
        }
        else if (finger.fingerState == FingerState.OnAppoiontSkillPos)
        {
            to = ToScreen(camera, finger.targetPos);
        }

        if (phaseTime >= DragSeconds + HoldSeconds)
        {
            point = to;
            Rest();
            return false;
        }

        point = Vector2.Lerp(from, to, Smooth(MathF.Min(1f, phaseTime / DragSeconds)));
        return true;
    }

    private bool StartSwipe(Vector2 start, Vector2 end)
    {
        from = start;
        to = end;
        point = start;
        phase = Phase.Swipe;
        phaseTime = 0f;
        return true;
    }

    /// <summary>From the first point to the second in a flick; the lift at the second cuts.</summary>
    private bool Swipe(float deltaTime)
    {
        phaseTime += deltaTime;
        if (phaseTime >= SwipeSeconds)
        {
            point = to;
            Rest();
            return false;
        }

        point = Vector2.Lerp(from, to, phaseTime / SwipeSeconds);
        return true;
    }

    private void Rest()
    {
        phase = Phase.Rest;
        phaseTime = RestSeconds;
        seenTime = 0f;
    }
}
