using Wallguard.UI;

namespace Wallguard.Audio;

/// <summary>
/// Rings when a lesson's hand comes into view after it has been away a while; the hand hiding and showing
/// again in one frame (moving on to the next enemy) is not an appearance.
/// </summary>
internal sealed class LessonHandWatch
{
    /// <summary>The hand must have been hidden this long for its return to be heard.</summary>
    private const float AwaySeconds = 0.6f;

    private GameObject? hand;
    private bool shown;
    private float hiddenFor = AwaySeconds;

    public void Update()
    {
        hand ??= UILayer.Instance?.MadeUIFinger?.GameObject;
        bool visible = hand != null && hand.ActiveInHierarchy;
        if (visible && !shown && hiddenFor >= AwaySeconds)
        {
            GameAudio.Cue(SoundCue.LessonHand);
        }

        hiddenFor = visible ? 0f : hiddenFor + Time.UnscaledDeltaTime;
        shown = visible;
    }
}
