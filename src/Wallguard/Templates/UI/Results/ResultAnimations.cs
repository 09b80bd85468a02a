/*
 * Defines one controller, built when the class is first used and shared by the lose and pause
 * screens, so a change here shows on both. It starts in "Open" and goes to "Close" when the bool
 * of that name is set. The tracks find their targets by child name under the screen's root, so
 * those nodes must keep their names; the lose screen has no "btns", and that track moves nothing
 * there.
 */
namespace Wallguard.Templates.UI.Results;

/// <summary>The open and close of the lose and pause screens: a fade with the panel ("ShowPart") and the pause buttons ("btns") swelling in and shrinking out.</summary>
public static class ResultAnimations
{
    private const float Seconds = 0.25f;

    public static AnimatorController Pop { get; } = Build();

    private static AnimatorController Build()
    {
        // OutBack runs a little past 1 before it settles, which gives the swell its bounce.
        var open = new AnimationClip("Open", Seconds)
            .Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(Seconds, 1f))
            .Track("ShowPart", AnimatedProperty.Scale, new Keyframe(0f, 0.85f), new Keyframe(Seconds, 1f, Ease.OutBack))
            .Track("btns", AnimatedProperty.Scale, new Keyframe(0f, 0.85f), new Keyframe(Seconds, 1f, Ease.OutBack));
        var close = new AnimationClip("Close", Seconds)
            .Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(Seconds, 0f))
            .Track("ShowPart", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(Seconds, 0.9f))
            .Track("btns", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(Seconds, 0.9f));
        var controller = new AnimatorController("ResultPopUp");
        controller.AddParameter("Close", ParameterType.Bool);
        controller.AddState("Open", open);
        var closeState = controller.AddState("Close", close);
        // With no source state, the transition applies whichever state is playing.
        controller.AddTransition(null, closeState).When("Close", ConditionMode.If);
        return controller;
    }
}
