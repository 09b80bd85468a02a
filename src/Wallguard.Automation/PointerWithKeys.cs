namespace Wallguard.Automation;

/// <summary>The pointer of one source with the keys of another: the bot plays in the window, and the keyboard (F11, Escape) stays the player's.</summary>
internal sealed class PointerWithKeys : IPointerSource
{
    private readonly IPointerSource pointer;
    private readonly IPointerSource keys;

    public PointerWithKeys(IPointerSource pointer, IPointerSource keys)
    {
        this.pointer = pointer;
        this.keys = keys;
    }

    public PointerInput Next(float deltaTime)
    {
        // Both are asked every frame: the keyboard's source also reads the window's own requests.
        var fromKeys = keys.Next(deltaTime);
        return pointer.Next(deltaTime) with { Keys = fromKeys.Keys };
    }
}
