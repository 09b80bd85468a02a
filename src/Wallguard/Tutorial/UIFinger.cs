namespace Wallguard.Tutorial;

/// <summary>The battle's finger guide: a hand on the UI layer pointing at what to touch.</summary>
public sealed class UIFinger : Component
{
    /// <summary>Shows or hides the whole guide.</summary>
    public void Active(bool isActive) => GameObject.SetActive(isActive);
}
