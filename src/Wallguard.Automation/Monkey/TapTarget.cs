namespace Wallguard.Automation.Monkey;

/// <summary>Something on the screen that takes a tap: a button, a skill slot, a shelf tile, a finger guide; and the screen point where a tap reaches it.</summary>
public readonly record struct TapTarget(GameObject Object, Vector2 Point)
{
    public string Name => Object.Name;
}
