namespace Wallguard.Templates.UI.Menu;

/// <summary>The colours and text styles the menu and the result screens share.</summary>
public static class MenuStyle
{
    /// <summary>Light text drawn over buttons and pictures.</summary>
    public static readonly Color Light = new(1f, 0.98f, 0.92f);

    /// <summary>The dark rim around light text.</summary>
    public static readonly Color Outline = new(0.2f, 0.11f, 0.04f);

    /// <summary>Warm gold for amounts of coins.</summary>
    public static readonly Color Gold = new(1f, 0.85f, 0.25f);

    /// <summary>A light label with a dark rim, readable on any picture.</summary>
    public static Text Caption(Transform parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = UiFactory.Label(parent, name, content, anchor, position, size, fontSize, Light, alignment);
        text.OutlineColor = Outline;
        return text;
    }

    /// <summary>A picture that lets the pointer through to what lies under it.</summary>
    public static Image Decor(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2? size = null, bool sliced = false)
    {
        var image = UiFactory.Picture(parent, name, sprite, anchor, position, size, sliced);
        image.RaycastTarget = false;
        return image;
    }
}
