using System.Text;
using Wallguard.Core;
using Wallguard.Desktop.Text;
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Rendering;

namespace Wallguard.Tests.Layout;

/// <summary>
/// Looks at one rendered frame for texts out of place: letters that leave their text's rectangle or the screen,
/// that cross another text, or that cross an icon (and, in English, texts left untranslated) (a picture that is not the panel or button the text stands on).
/// Each fault is one line naming the scene, the text (its table key, or its path and content) and the language.
/// </summary>
internal sealed class TextBoxCheck
{
    // Half a pixel either way is rounding, not a fault.
    private const float Slack = 0.5f;

    // How far (as a share of the em) letters may reach past their own box.
    private const float Overhang = 0.06f;

    // Letters keep this much room (in design units) from the edge of a panel they stand on.
    private const float PanelMargin = 3f;

    // Pictures larger than this (in design units) are the panels and frames texts stand on, not icons beside them.
    private const float LargestIcon = 160f;

    private readonly TextLayoutBuilder builder = new();
    private readonly List<LaidOutText> texts = new();
    private readonly List<DrawItem> icons = new();
    private readonly List<int> iconOrder = new();
    private readonly List<int> panelOrder = new();
    private readonly List<DrawItem> panels = new();
    private readonly Dictionary<string, string> keyOfText = new();
    private LanguageCode keysFor = (LanguageCode)(-1);

    public List<string> Faults { get; } = new();

    /// <summary>Checks the frame <paramref name="list"/> holds, seen as <paramref name="scene"/>.</summary>
    public void Check(DrawList list, string scene)
    {
        texts.Clear();
        icons.Clear();
        iconOrder.Clear();
        panels.Clear();
        panelOrder.Clear();
        var items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Color.A < 0.05f)
            {
                continue;
            }

            if (item.Kind == DrawKind.Text && item.Text is { } text && text.Content.Length > 0)
            {
                if (LaidOutText.Of(item, builder) is { HasInk: true } laidOut)
                {
                    texts.Add(laidOut);
                }
            }
            else if (item.Kind == DrawKind.Sprite && item.Source is Wallguard.Engine.UI.Image)
            {
                panels.Add(item);
                panelOrder.Add(i);
                if (IsIcon(item))
                {
                    icons.Add(item);
                    iconOrder.Add(i);
                }
            }
        }

        var screen = new Rect(0f, 0f, list.ScreenWidth, list.ScreenHeight);
        for (int t = 0; t < texts.Count; t++)
        {
            var text = texts[t];
            var ink = Visible(text);
            if (ink == null)
            {
                continue;
            }

            // A letter's side bearing and its smoothed edge may reach past the line's box by a little of the em.
            float overhang = MathF.Max(Slack, Overhang * text.Item.Text!.FontSize * text.Item.Scale);
            // Languages are offered by their own names, in their own script.
            string content = text.Item.Text!.Content;
            if (LanguageManager.CurLanguage == LanguageCode.English && HasChinese(content) && !IsLanguageName(content))
            {
                Report(scene, text, "is not in English");
            }

            if (!Within(ink.Value, Inset(text.Box, -overhang)))
            {
                Report(scene, text, "leaves its box " + Describe(text.Box) + " by " + Beyond(ink.Value, text.Box));
            }
            else if (Panel(text) is { } panel && !Within(ink.Value, Inset(panel, PanelMargin * text.Item.LayoutScale)))
            {
                Report(scene, text, "comes within " + PanelMargin + " of the edge of the panel it stands on " + Describe(panel) + ", by " + Beyond(ink.Value, Inset(panel, PanelMargin * text.Item.LayoutScale)));
            }
            else if (!Within(ink.Value, screen))
            {
                Report(scene, text, "leaves the screen by " + Beyond(ink.Value, screen));
            }

            for (int o = t + 1; o < texts.Count; o++)
            {
                if (SameScreen(text.Item, texts[o].Item) && Visible(texts[o]) is { } other && Overlap(ink.Value, other))
                {
                    Report(scene, text, "crosses the text " + Name(texts[o]));
                }
            }

            // A text on its own plate (a key cap on a slot's corner) is read on the plate, drawn over what lies under it.
            int plate = PanelOrder(text);
            for (int i = 0; i < icons.Count; i++)
            {
                var icon = Quad(icons[i]);
                if (iconOrder[i] > plate
                    && SameScreen(text.Item, icons[i])
                    && icon.Width <= LargestIcon * text.Item.LayoutScale
                    && icon.Height <= LargestIcon * text.Item.LayoutScale
                    && !Contains(icon, text.Box) && !IsAncestor(icons[i], text) && Overlap(ink.Value, icon))
                {
                    Report(scene, text, "crosses the icon " + PathOf(icons[i].Source!.Transform) + " " + Describe(icon));
                }
            }
        }
    }

    private static bool IsLanguageName(string content)
    {
        foreach (var name in LanguageManager.DisPlayLanDict.Values)
        {
            if (name == content)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasChinese(string content)
    {
        foreach (char c in content)
        {
            if (c >= '\u4E00' && c <= '\u9FFF')
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A picture drawn on the interface that is neither a plain colour nor a stretched panel.</summary>
    private static bool IsIcon(in DrawItem item)
    {
        return item.Kind == DrawKind.Sprite
            && item.Source is Wallguard.Engine.UI.Image
            && item.Sprite is { } sprite
            && sprite != Sprites.White
            && sprite.Border.Equals(default(SliceBorder));
    }

    /// <summary>Whether both belong to one screen (or both to the money bar): what another screen draws is over or under it, not beside it.</summary>
    private static bool SameScreen(in DrawItem a, in DrawItem b) => ScreenOf(a.Source!.Transform) == ScreenOf(b.Source!.Transform);

    /// <summary>The object under a layer (or under the canvas) that holds <paramref name="node"/>.</summary>
    private static Transform ScreenOf(Transform node)
    {
        var at = node;
        while (at.Parent?.Parent?.Parent != null)
        {
            at = at.Parent;
        }

        return at;
    }

    /// <summary>The box of the picture the text stands on (its parent's image, when that holds the text's rectangle).</summary>
    private Rect? Panel(LaidOutText text)
    {
        var parent = text.Item.Source!.Transform.Parent;
        for (int i = 0; i < panels.Count; i++)
        {
            if (panels[i].Source!.Transform == parent)
            {
                var box = Quad(panels[i]);
                return Contains(box, text.Box) ? box : null;
            }
        }

        return null;
    }

    /// <summary>Where the text's plate (its parent's picture, under the text's middle) stands in the draw order; -1 without one.</summary>
    private int PanelOrder(LaidOutText text)
    {
        var parent = text.Item.Source!.Transform.Parent;
        float x = text.Box.X + (text.Box.Width * 0.5f);
        float y = text.Box.Y + (text.Box.Height * 0.5f);
        for (int i = 0; i < panels.Count; i++)
        {
            var plate = Quad(panels[i]);
            if (panels[i].Source!.Transform == parent && x >= plate.X && x <= plate.X + plate.Width && y >= plate.Y && y <= plate.Y + plate.Height)
            {
                return panelOrder[i];
            }
        }

        return -1;
    }

    private static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, r.Width - (2f * by), r.Height - (2f * by));

    private static bool IsAncestor(in DrawItem icon, LaidOutText text)
    {
        for (var at = text.Item.Source!.Transform.Parent; at != null; at = at.Parent)
        {
            if (at == icon.Source!.Transform)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The part of the text's letters a clip leaves to be seen; none when it hides them all.</summary>
    private static Rect? Visible(LaidOutText text)
    {
        var ink = text.Ink;
        if (!text.Item.Clipped)
        {
            return ink;
        }

        var clip = text.Item.Clip;
        float left = MathF.Max(ink.X, clip.X);
        float top = MathF.Max(ink.Y, clip.Y);
        float right = MathF.Min(ink.X + ink.Width, clip.Z);
        float bottom = MathF.Min(ink.Y + ink.Height, clip.W);
        return right > left && bottom > top ? new Rect(left, top, right - left, bottom - top) : null;
    }

    private static bool Within(Rect inner, Rect outer)
    {
        return inner.X >= outer.X - Slack
            && inner.Y >= outer.Y - Slack
            && inner.X + inner.Width <= outer.X + outer.Width + Slack
            && inner.Y + inner.Height <= outer.Y + outer.Height + Slack;
    }

    private static bool Contains(Rect outer, Rect inner) => Within(inner, outer);

    private static bool Overlap(Rect a, Rect b)
    {
        return a.X + Slack < b.X + b.Width && b.X + Slack < a.X + a.Width && a.Y + Slack < b.Y + b.Height && b.Y + Slack < a.Y + a.Height;
    }

    private static string Beyond(Rect inner, Rect outer)
    {
        var parts = new StringBuilder();
        Side(parts, "left", outer.X - inner.X);
        Side(parts, "top", outer.Y - inner.Y);
        Side(parts, "right", inner.X + inner.Width - (outer.X + outer.Width));
        Side(parts, "bottom", inner.Y + inner.Height - (outer.Y + outer.Height));
        return parts.ToString();
    }

    private static void Side(StringBuilder parts, string side, float by)
    {
        if (by > Slack)
        {
            parts.Append(parts.Length > 0 ? ", " : string.Empty).Append(by.ToString("F1")).Append(" px ").Append(side);
        }
    }

    private static Rect Quad(in DrawItem item)
    {
        float left = item.Position.X - (item.Pivot.X * item.Size.X);
        float top = item.Position.Y - (item.Pivot.Y * item.Size.Y);
        return new Rect(left, top, item.Size.X, item.Size.Y);
    }

    private static string Describe(Rect r) => "(" + r.X.ToString("F0") + ", " + r.Y.ToString("F0") + ") " + r.Width.ToString("F0") + "x" + r.Height.ToString("F0");

    private static string PathOf(Transform node)
    {
        var path = node.GameObject.Name;
        for (var at = node.Parent; at != null && at.Parent != null; at = at.Parent)
        {
            path = at.GameObject.Name + "/" + path;
        }

        return path;
    }

    private void Report(string scene, LaidOutText text, string what)
    {
        Faults.Add(scene + " [" + LanguageManager.CurLanguage + "] " + Name(text) + " " + what);
    }

    /// <summary>The text's key in the table when its content is a table text, else its path and content.</summary>
    private string Name(LaidOutText text)
    {
        if (keysFor != LanguageManager.CurLanguage)
        {
            keyOfText.Clear();
            foreach (var entry in CFG_Language.Load().dataList)
            {
                string content = LanguageManager.CurLanguage switch
                {
                    LanguageCode.ChineseSimplified => entry.chs,
                    LanguageCode.ChineseTraditional => entry.cht,
                    _ => entry.en,
                };
                keyOfText.TryAdd(content, entry.id);
            }

            keysFor = LanguageManager.CurLanguage;
        }

        string shown = text.Item.Text!.Content;
        return keyOfText.TryGetValue(shown, out string? key)
            ? "\"" + key + "\""
            : PathOf(text.Item.Source!.Transform) + " \"" + shown.Replace("\n", "\\n") + "\"";
    }
}
