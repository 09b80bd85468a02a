using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>A small key cap "obj_keyCap" with the key's text "txt_key", on a slot's or a button's corner; it lets the pointer through.</summary>
public static class KeyCapBuilder
{
    /// <summary>Height of a cap in UI units; a cap is square for one character and widens for more.</summary>
    public const float CapHeight = 26f;

    private const float FontSize = 18f;

    public static Image Build(Transform parent, Key key, Vector2 anchor, Vector2 position)
    {
        string text = KeyMap.CapText(key);
        float width = CapHeight + ((text.Length - 1) * 10f);
        var cap = MenuStyle.Decor(parent, "obj_keyCap", "key_cap", anchor, position, new Vector2(width, CapHeight), sliced: true);

        // The face stands above the cap's lower lip: the letter sits on the face.
        var label = UiFactory.Label(cap.Transform, "txt_key", text, UiFactory.Center, new Vector2(0f, 1.5f), new Vector2(width, CapHeight), FontSize);
        label.Wrap = false;
        return cap;
    }
}
