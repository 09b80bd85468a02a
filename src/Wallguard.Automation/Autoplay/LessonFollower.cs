using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Skills;
using Wallguard.Tutorial;
using Wallguard.UI;

namespace Wallguard.Automation.Autoplay;

/// <summary>
/// Plays a tutorial stage for the autoplay bot by doing what the finger guide's hand shows, as a new player
/// would, reading only what is on the screen: where the hand is and which gesture it plays. A hand tapping on
/// a skill slot gets the slot tapped; a hand coming up on a slot and sliding off gets the slot pressed and the
/// finger dragged along behind the hand until it lets go; a hand pressing on one enemy and sliding to another
/// gets that swipe; the fire gesture gets the finger held on the enemy nearest the wall; a hand tapping on the
/// field gets the finger held where it is, or, once the slash has been tapped, a short swipe across it. With
/// the hand hidden it keeps the finger up. It owns the pointer for the whole stage.
/// </summary>
public sealed class LessonFollower
{
    /// <summary>Seconds the bot looks at a new offer before it acts on it.</summary>
    private const float ReactionSeconds = 0.3f;

    /// <summary>Seconds with the finger up after a tap, a cast or a swipe.</summary>
    private const float RestSeconds = 0.3f;

    /// <summary>Seconds the finger stays on the hand's target after the hand has arrived there.</summary>
    private const float HoldSeconds = 0.15f;

    /// <summary>The longest drag or swipe behind the hand; a hand that never arrives is let go.</summary>
    private const float LongestFollowSeconds = 6f;

    private const float SwipeSeconds = 0.12f;

    /// <summary>UI units within which the hand is taken to rest on a slot.</summary>
    private const float SlotMatchDistance = 2f;

    /// <summary>Half length of the swipe cut across a lone enemy.</summary>
    private const float LoneSwipeHalf = 0.4f;

    private const string HandName = "UIFinger";
    private const string HandPicture = "finger/img_finger";

    private Phase phase;
    private float phaseTime;
    private float seenTime;
    private float arrivedTime;
    private Vector2 point;
    private Vector2 from;
    private Vector2 to;
    private int lastFrame = -2;

    /// <summary>The last slot tapped was the slash's: a hand tapping on the field now asks for a swipe.</summary>
    private bool slashTapped;

    private enum Phase
    {
        Watch,
        TapRelease,
        FollowDrag,
        FollowSwipe,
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
        if (config == null || !config.IsTeachLevel() || layer == null || Camera.Main == null)
        {
            return false;
        }

        if (Time.HostFrameCount != lastFrame + 1)
        {
            phase = Phase.Watch;
            seenTime = 0f;
            slashTapped = false;
        }

        lastFrame = Time.HostFrameCount;
        var hand = layer.Transform.Find(HandName)?.GameObject;
        var picture = hand?.Transform.Find(HandPicture)?.GameObject;
        bool handShown = hand != null && picture != null && hand.ActiveInHierarchy && picture.ActiveSelf;
        string gesture = handShown ? hand!.GetComponent<Animator>()?.GetCurrentAnimatorStateInfo(0).Name ?? string.Empty : string.Empty;
        var handPoint = handShown ? ScreenPoint.OfUi(hand!.Transform.Position) : point;
        switch (phase)
        {
            case Phase.TapRelease:
                // The release on the same point makes the press a click.
                Rest();
                break;
            case Phase.FollowDrag:
                held = Follow(handShown, handPoint, gesture == UIFinger.AppHideState, deltaTime);
                break;
            case Phase.FollowSwipe:
                held = Follow(handShown, handPoint, gesture is UIFinger.UpHideState or UIFinger.UpHideEndState, deltaTime);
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
                held = handShown && Watch(hand!, gesture, handPoint, deltaTime);
                if (!handShown)
                {
                    seenTime = 0f;
                }

                break;
        }

        screenPoint = point;
        return true;
    }

    /// <summary>What the hand shows now, and the first frame of the bot's answer; true when the finger is down.</summary>
    private bool Watch(GameObject hand, string gesture, Vector2 handPoint, float deltaTime)
    {
        if (gesture == UIFinger.TeachFireState)
        {
            // The fire gesture: hold down and let the flames reach the enemies nearest the wall.
            var nearest = FieldTargets.NearestToWall();
            if (nearest == null)
            {
                return false;
            }

            point = ScreenPoint.OfField(nearest.Transform.Position);
            return true;
        }

        var slot = SkillSlots.At(hand.Transform.Position, SlotMatchDistance);
        switch (gesture)
        {
            case UIFinger.AppShowState:
                // The hand comes up on an aimed skill's slot: press it, then follow the hand to where it lets go.
                if (!Reacted(deltaTime) || slot == null || !SkillSlots.IsReady(slot))
                {
                    return false;
                }

                return StartFollowing(Phase.FollowDrag, handPoint);
            case UIFinger.ShowClickState:
            case UIFinger.ShowClickEndState:
                // The hand presses on one enemy to slide to another: the swipe goes along behind it.
                return Reacted(deltaTime) && StartFollowing(Phase.FollowSwipe, handPoint);
            case UIFinger.NormalState:
                if (slot != null)
                {
                    // The hand taps on a slot: a slot that would cast now is tapped (one greyed out is waited for).
                    if (!Reacted(deltaTime) || !SkillSlots.IsReady(slot))
                    {
                        return false;
                    }

                    slashTapped = SkillCatalogue.Find(slot.SkillName)?.BotUse == BotUse.Swipe;
                    point = handPoint;
                    phase = Phase.TapRelease;
                    return true;
                }

                if (slashTapped)
                {
                    // One enemy left for the slash: a short swipe across it.
                    var at = FieldPointOf(handPoint);
                    return StartSwipe(ScreenPoint.OfField(at - new Vector3(LoneSwipeHalf, 0f, 0f)), ScreenPoint.OfField(at + new Vector3(LoneSwipeHalf, 0f, 0f)));
                }

                // The hand taps on an enemy: shoot at it.
                point = handPoint;
                return true;
            default:
                return false;
        }
    }

    private static Vector3 FieldPointOf(Vector2 screenPoint)
    {
        var world = Camera.Main!.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        return new Vector3(world.X, world.Y, 0f);
    }

    /// <summary>True once the current offer has been in sight for the reaction time.</summary>
    private bool Reacted(float deltaTime)
    {
        seenTime += deltaTime;
        return seenTime >= ReactionSeconds;
    }

    private bool StartFollowing(Phase following, Vector2 handPoint)
    {
        phase = following;
        phaseTime = 0f;
        arrivedTime = 0f;
        point = handPoint;
        return true;
    }

    /// <summary>
    /// Keeps the finger down on the hand as it moves; once it has <paramref name="arrived"/> the finger stays a
    /// moment and lifts there (which casts the aimed skill, or cuts the swipe). A hand that goes lifts the finger.
    /// </summary>
    private bool Follow(bool handShown, Vector2 handPoint, bool arrived, float deltaTime)
    {
        phaseTime += deltaTime;
        if (!handShown || phaseTime >= LongestFollowSeconds)
        {
            Rest();
            return false;
        }

        point = handPoint;
        if (arrived)
        {
            arrivedTime += deltaTime;
            if (arrivedTime >= HoldSeconds)
            {
                Rest();
                return false;
            }
        }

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
