using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Rendering;
using Wallguard.UI;

namespace Wallguard.Tests.Layout;

/// <summary>
/// Looks at one rendered frame for the money bar in a dialog's way: touching a dialog's button, or left bright
/// over a dialog's dimmed backdrop. While the win screen pays, the bar is drawn over it,
/// so the coins fly into a bar in sight.
/// </summary>
internal static class LayerCheck
{
    public static void Check(List<DrawItem> items, string scene, List<string> faults)
    {
        if (TopBar.Instance is not { } bar || UILayer.Instance is not { } layers)
        {
            return;
        }

        int firstBar = FirstOf(items, bar.Transform);
        if (firstBar < 0)
        {
            return;
        }

        bool winShown = UI_StageWin.Instance is { UIState: UIState.Show };
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Source is not { } source || !IsDialog(source.Transform, layers))
            {
                continue;
            }

            // A dimmed backdrop: a visible mask over the whole screen.
            bool backdrop = source.GameObject.Name is "btn_blackMask" or "img_mask" && items[i].Color.A > 0.05f;
            if (backdrop)
            {
                if (!winShown && firstBar > i)
                {
                    faults.Add(scene + ": the money bar is bright over " + source.Transform.Parent!.GameObject.Name + "'s dimmed backdrop");
                    return;
                }

                if (winShown && firstBar < i && DrawnBoxesIsUnder(source.Transform, UI_StageWin.Instance!.Transform))
                {
                    faults.Add(scene + ": the money bar is dimmed under the win screen whose coins fly into it");
                    return;
                }

                continue;
            }

            if (source.GameObject.GetComponent<Wallguard.Engine.UI.Button>() != null && items[i].Color.A > 0.05f)
            {
                var button = Box(items[i]);
                for (int b = 0; b < items.Count; b++)
                {
                    if (items[b].Source is { } part && items[b].Color.A > 0.05f && DrawnBoxesIsUnder(part.Transform, bar.Transform) && Touch(button, Box(items[b])))
                    {
                        faults.Add(scene + ": the money bar's " + part.GameObject.Name + " " + (b > i ? "is drawn over" : "touches") + " the button " + source.GameObject.Name);
                        break;
                    }
                }
            }
        }
    }

    private static bool IsDialog(Transform node, UILayer layers)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            if (at == layers.PopLayer || at == layers.TipsLayer)
            {
                return true;
            }
        }

        return false;
    }

    private static int FirstOf(List<DrawItem> items, Transform root)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Source is { } source && DrawnBoxesIsUnder(source.Transform, root))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool DrawnBoxesIsUnder(Transform node, Transform root) => Engine.DrawnBoxes.IsUnder(node, root);

    private static Rect Box(in DrawItem item)
    {
        return new Rect(item.Position.X - (item.Pivot.X * item.Size.X), item.Position.Y - (item.Pivot.Y * item.Size.Y), item.Size.X, item.Size.Y);
    }

    /// <summary>Whether the boxes meet or lie within a pixel of each other.</summary>
    private static bool Touch(Rect a, Rect b)
    {
        return a.X - 1f < b.X + b.Width && b.X - 1f < a.X + a.Width && a.Y - 1f < b.Y + b.Height && b.Y - 1f < a.Y + a.Height;
    }
}
