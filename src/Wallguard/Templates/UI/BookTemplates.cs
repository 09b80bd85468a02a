using System.Globalization;
using Wallguard.Templates.Battle;
using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>
/// The bestiary "UI_Book": a panel with a list that scrolls up and down, holding the prototype entry
/// "UIItem_EnemyInfo" (parchment, three rating rows of four bars, a description and a red point); and the
/// pictures the entries take from the pool, "enemy01_ui" to "enemy10_ui": the battle puppets drawn in the
/// interface, breathing in their idle animation.
/// </summary>
public static class BookTemplates
{
    public static readonly Vector2 EntrySize = new(520f, 200f);

    /// <summary>Room left of the first column and above the first row of the list.</summary>
    private const float ListPadding = 8f;

    /// <summary>Where an enemy stands in its entry: feet on this point (from the entry's centre), within a box this size.</summary>
    private static readonly Vector2 PictureFeet = new(-170f, -62f);
    private static readonly Vector2 PictureBox = new(170f, 140f);

    /// <summary>Small puppets are drawn larger, up to this many times their battle size.</summary>
    private const float MaxPictureScale = 1.8f;

    private const float PointPitch = 30f;

    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add(nameof(UI_Book), BuildBook);
        foreach (var art in EnemyArt.LoadAll().Values)
        {
            var captured = art;
            catalog.Add(UIItem_EnemyInfo.PictureName(art.Kind), () => EnemyPicture.Build(captured, PictureFeet, PictureBox, MaxPictureScale));
        }
    }

    private static GameObject BuildBook()
    {
        var screen = UiFactory.ScreenRoot<UI_Book>(nameof(UI_Book), Eu_UILayer.Pop, ScreenAnimations.PopUp);
        var mask = UiFactory.BlackMask(screen.Transform);
        float listWidth = (EntrySize.X * UI_Book.Columns) + (UI_Book.EntrySpacing * (UI_Book.Columns - 1)) + (2f * ListPadding);
        var panel = DialogFrame.Panel(screen.Transform, new Vector2(listWidth + 60f, 590f), "图鉴", titleWidth: 320f);

        // Low enough that the close button clears the money bar at the top right of the screen.
        ((RectTransform)panel).AnchoredPosition = new Vector2(0f, -30f);
        var close = DialogFrame.CloseButton(panel);

        // The list's own clear picture catches drags between the entries; drags on an entry reach it through the entry.
        var list = UiFactory.Node(panel, "Scroll View", UiFactory.Top, new Vector2(0f, -52f), new Vector2(listWidth, 518f));
        list.AddComponent<Image>().Color = Color.Clear;
        var scroll = list.AddComponent<ScrollRect>();
        var viewport = UiFactory.Stretched(list.Transform, "Viewport");
        viewport.AddComponent<RectMask2D>();
        var content = UiFactory.Node(viewport.Transform, "Content", UiFactory.Top, Vector2.Zero, new Vector2(listWidth, 518f));
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        var entry = BuildEntry(content.Transform);
        screen.Parts = new BookParts(mask, close, content.RectTransform!, entry);
        return screen.GameObject;
    }

    /// <summary>The entry in the first slot of the list (top left), centred on its own middle, where its enemy picture stands.</summary>
    private static UIItem_EnemyInfo BuildEntry(Transform content)
    {
        var entry = UiFactory.Picture(content, nameof(UIItem_EnemyInfo), "book_row", UiFactory.TopLeft, Vector2.Zero, EntrySize, sliced: true);
        var rect = entry.RectTransform;
        rect.Pivot = UiFactory.Center;
        rect.AnchoredPosition = new Vector2(ListPadding + (EntrySize.X * 0.5f), -ListPadding - (EntrySize.Y * 0.5f));
        var transform = entry.Transform;

        var ratings = UiFactory.Node(transform, "atb", UiFactory.Center, new Vector2(95f, 52f), new Vector2(310f, 84f)).Transform;
        var (hp, hpPoints) = RatingRow(ratings, "Image", "tran_atb1", "生命", 28f);
        var (moveSpeed, moveSpeedPoints) = RatingRow(ratings, "Image (1)", "tran_atb2", "速度", 0f);
        var (atk, atkPoints) = RatingRow(ratings, "Image (2)", "tran_atb3", "攻击", -28f);

        var description = UiFactory.Label(transform, "txt_des", string.Empty, UiFactory.Center, new Vector2(95f, -44f), new Vector2(310f, 96f), 18f, alignment: TextAlignment.UpperLeft);
        description.Wrap = true;
        var redPoint = MenuStyle.Decor(transform, "obj_RedPoint", "red_point", UiFactory.TopRight, new Vector2(-10f, -10f), new Vector2(26f, 26f));
        var info = entry.GameObject.AddComponent<UIItem_EnemyInfo>();
        info.Parts = new EnemyInfoParts(hp, moveSpeed, atk, hpPoints, moveSpeedPoints, atkPoints, description, redPoint.GameObject);
        return info;
    }

    /// <summary>A rating row: its caption, then the holder of four empty bars and the four gold bars "Image (3)" to "Image (6)" over them; returns the holder and the gold bars.</summary>
    private static (Transform Holder, GameObject[] Points) RatingRow(Transform ratings, string rowName, string holderName, string caption, float y)
    {
        var row = UiFactory.Node(ratings, rowName, UiFactory.Center, new Vector2(0f, y), new Vector2(310f, 26f)).Transform;
        UiFactory.Label(row, "txt_name", caption, UiFactory.Left, Vector2.Zero, new Vector2(110f, 26f), 20f, alignment: TextAlignment.MiddleLeft).Wrap = false;
        var holder = UiFactory.Node(row, holderName, UiFactory.Left, new Vector2(116f, 0f), new Vector2(PointPitch * UIItem_EnemyInfo.PointsPerRating, 14f)).Transform;
        for (int i = 0; i < UIItem_EnemyInfo.PointsPerRating; i++)
        {
            MenuStyle.Decor(holder, "bg (" + (i + 1).ToString(CultureInfo.InvariantCulture) + ")", "rating_pip_empty", UiFactory.Left, new Vector2(i * PointPitch, 0f), new Vector2(24f, 14f));
        }

        var points = new GameObject[UIItem_EnemyInfo.PointsPerRating];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = MenuStyle.Decor(holder, "Image (" + (i + 3).ToString(CultureInfo.InvariantCulture) + ")", "rating_pip", UiFactory.Left, new Vector2(i * PointPitch, 0f), new Vector2(24f, 14f)).GameObject;
        }

        return (holder, points);
    }
}
