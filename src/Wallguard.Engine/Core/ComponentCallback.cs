namespace Wallguard.Engine.Core;

/// <summary>The lifecycle callbacks the world invokes on components.</summary>
internal enum ComponentCallback
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    EndOfFrame,
    Animation,
    OnDisable,
    OnDestroy,
}
