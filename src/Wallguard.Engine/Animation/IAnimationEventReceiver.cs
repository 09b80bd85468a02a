namespace Wallguard.Engine.Animation;

/// <summary>A component that answers the animation events of the animator on its object.</summary>
public interface IAnimationEventReceiver
{
    /// <summary>Called with the event's method name and text parameter; a receiver ignores names it does not know.</summary>
    void OnAnimationEvent(string functionName, string parameter);
}
