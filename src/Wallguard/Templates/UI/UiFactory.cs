using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>
/// Builds UI trees for templates: nodes placed by one anchor point (anchor and pivot alike), pictures by
/// sprite name, texts, buttons and screen roots. Positions and sizes are design pixels.
/// </summary>
public static class UiFactory
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>Warm dark brown for texts on light panels.</summary>
    public static readonly Color Ink = new(0.27f, 0.17f, 0.08f);

    /// <summary>An empty UI node at <paramref name="position"/> from the <paramref name="anchor"/> point of its parent.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new GameObject(name, parent, isUI: true);
        var rect = node.RectTransform!;
        rect.SetAnchor(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return node;
    }

    /// <summary>An empty UI node that fills its parent.</summary>
    public static GameObject Stretched(Transform parent, string name)
    {
        var node = new GameObject(name, parent, isUI: true);
        node.RectTransform!.Stretch();
        return node;
    }

    /// <summary>A picture; its size is the sprite's native size unless given.</summary>
    public static Image Picture(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2? size = null, bool sliced = false)
    {
        var picture = UiSprites.Get(sprite);
        var node = Node(parent, name, anchor, position, size ?? new Vector2(picture.Width, picture.Height));
        var image = node.AddComponent<Image>();
        image.Sprite = picture;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    /// <summary>A plain coloured rectangle.</summary>
    public static Image Solid(Transform parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Node(parent, name, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A horizontal bar that shows a fraction: its image fills from the left.</summary>
    public static Image Bar(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Picture(parent, name, sprite, anchor, position, size);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        return image;
    }

    public static Text Label(Transform parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = Node(parent, name, anchor, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color ?? Ink;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A button drawn by a (sliced) picture; its clicks report the button's name.</summary>
    public static Button Button(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2? size = null, bool sliced = false)
    {
        var image = Picture(parent, name, sprite, anchor, position, size, sliced);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>A full-screen dimming backdrop named "btn_blackMask" that catches taps behind a dialog.</summary>
    public static Button BlackMask(Transform parent, float alpha = 0.55f)
    {
        var mask = Stretched(parent, "btn_blackMask");
        mask.AddComponent<Image>().Color = new Color(0f, 0f, 0f, alpha);
        return mask.AddComponent<Button>();
    }

    /// <summary>The root of a screen template: fills its layer, fades and scales with its open and close animations.</summary>
    public static T ScreenRoot<T>(string name, Eu_UILayer layer, AnimatorController animations)
        where T : BaseUI<T>, new()
    {
        var root = new GameObject(name, null, isUI: true);
        root.RectTransform!.Stretch();
        root.AddComponent<CanvasGroup>();
        // Screens open and close at their own pace whatever the game speed; the pause still holds them.
        var animator = root.AddComponent<Animator>();
        animator.Controller = animations;
        animator.ScreenTime = true;
        var screen = root.AddComponent<T>();
        screen.eu_UILayer = layer;
        return screen;
    }
}
