namespace Wallguard.Battle;

/// <summary>Lets an animation event ("TriggerAniEvent") call a callback set by code (the crossbow's volley).</summary>
public sealed class AniEvent : Component, IAnimationEventReceiver
{
    public const string EventName = "TriggerAniEvent";

    public Action? AniEventCallback { get; internal set; }

    public void TriggerAniEvent() => AniEventCallback?.Invoke();

    public void OnAnimationEvent(string functionName, string parameter)
    {
        if (functionName == EventName)
        {
            TriggerAniEvent();
        }
    }
}
