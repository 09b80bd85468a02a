namespace Wallguard.Templates.UI;

/// <summary>
/// The open and close animations of screens: a default opening state and a "Close" state entered when the
/// bool "Close" is set, which ends (normalized time 1) so the screen can close. Shared definitions.
/// </summary>
public static class ScreenAnimations
{
    private const float Seconds = 0.18f;

    /// <summary>Fades in and out (full screens).</summary>
    public static AnimatorController Fade { get; } = Build("ScreenFade", pop: false);

    /// <summary>Fades in with a small swell, fades out with a shrink (dialogs).</summary>
    public static AnimatorController PopUp { get; } = Build("ScreenPopUp", pop: true);

    /// <summary>Path of the child that swells in a pop-up (the dialog's panel); empty for the whole screen.</summary>
    public const string PopTarget = "";

    private static AnimatorController Build(string name, bool pop)
    {
        var open = new AnimationClip("Open", Seconds);
        open.Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(Seconds, 1f));
        var close = new AnimationClip("Close", Seconds);
        close.Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(Seconds, 0f));
        if (pop)
        {
            open.Track(PopTarget, AnimatedProperty.Scale, new Keyframe(0f, 0.86f), new Keyframe(Seconds, 1f, Ease.OutBack));
            close.Track(PopTarget, AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(Seconds, 0.9f));
        }

        var controller = new AnimatorController(name);
        controller.AddParameter("Close", ParameterType.Bool);
        var openState = controller.AddState("Open", open);
        var closeState = controller.AddState("Close", close);
        controller.AddTransition(openState, closeState).When("Close", ConditionMode.If);
        return controller;
    }
}
