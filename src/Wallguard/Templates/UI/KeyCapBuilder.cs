using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>A small key cap "obj_keyCap" with the key's text "txt_key", on a slot's or a button's corner; it lets the pointer through and shows the key its action is bound to.</summary>
public static class KeyCapBuilder
{
    private const float FontSize = 18f;

    public static KeyCap Build(Transform parent, KeyAction action, Vector2 anchor, Vector2 position)
    {
        string text = KeyMap.CapText(KeyBindings.DefaultOf(action));
        float width = KeyCap.WidthOf(text);
        var cap = MenuStyle.Decor(parent, "obj_keyCap", "key_cap", anchor, position, new Vector2(width, KeyCap.CapHeight), sliced: true);

        // The face stands above the cap's lower lip: the letter sits on the face.
        var label = UiFactory.Label(cap.Transform, "txt_key", text, UiFactory.Center, new Vector2(0f, 1.5f), new Vector2(width, KeyCap.CapHeight), FontSize);
        label.Wrap = false;
        var keyCap = cap.GameObject.AddComponent<KeyCap>();
        keyCap.Action = action;
        keyCap.Parts = new KeyCapParts(label);
        return keyCap;
    }
}
