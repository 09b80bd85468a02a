using Wallguard.Engine.Core;

namespace Wallguard.Engine.UI;

/// <summary>Fades a UI object and everything under it, and can make it ignore the pointer.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = value < 0f ? 0f : value > 1f ? 1f : value;
    }

    /// <summary>Whether the buttons under the group take presses and clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics under the group can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    protected override void CopyFrom(Component source)
    {
        var other = (CanvasGroup)source;
        alpha = other.alpha;
        Interactable = other.Interactable;
        BlocksRaycasts = other.BlocksRaycasts;
    }
}
