using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.UI;

/// <summary>
/// The bestiary, opened from the menu: every enemy kind unlocked at the player's stage, in unlock order, two
/// entries a row in a list that scrolls up and down. The list is rebuilt at every opening from the same entries.
/// </summary>
public sealed class UI_Book : BaseUI<UI_Book>
{
    public const int Columns = 2;

    /// <summary>Design pixels between two entries, across and down.</summary>
    public const float EntrySpacing = 14f;

    private Vector2 firstSlot;
    private Vector2 entrySize;
    private Vector2 entryPivot;

    public ItemPool<UIItem_EnemyInfo> pool { get; private set; } = null!;

    public RectTransform content { get; private set; } = null!;

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal BookParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        Route(Parts.btn_blackMask);
        Route(Parts.btn_close);
        content = Parts.content;
        var prototype = Parts.entry;
        var rect = (RectTransform)prototype.Transform;
        firstSlot = rect.AnchoredPosition;
        entrySize = rect.SizeDelta;
        entryPivot = rect.Pivot;
        pool = new ItemPool<UIItem_EnemyInfo>(prototype);
    }

    protected override void OnOpen()
    {
        UI_Menu.Instance?.SetFingerModelVisable(false);
        pool.ResetAll();
        int[] kinds = ConfigManager.Instance.GetUnlockedEnemyArray();
        for (int i = 0; i < kinds.Length; i++)
        {
            var entry = pool.GeteItem();
            ((RectTransform)entry.Transform).AnchoredPosition = SlotOf(i);
            entry.SetData(kinds[i]);
        }

        // The room above the first row is left below the last one too.
        int rows = (kinds.Length + Columns - 1) / Columns;
        float padding = -firstSlot.Y - (entrySize.Y * (1f - entryPivot.Y));
        float height = rows == 0 ? 0f : (rows * entrySize.Y) + ((rows - 1) * EntrySpacing) + (2f * padding);
        content.SizeDelta = new Vector2(content.SizeDelta.X, height);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0f);
    }

    protected override void OnButtonClick(string btnKey)
    {
        switch (btnKey)
        {
            case "btn_close":
            case "btn_blackMask":
                UI_Menu.Instance?.SetFingerModelVisable(true);
                AnimationClose();
                break;
        }
    }

    /// <summary>Where entry <paramref name="index"/> goes: the template entry's place is the first slot, rows run downward.</summary>
    private Vector2 SlotOf(int index)
    {
        int column = index % Columns;
        int row = index / Columns;
        return firstSlot + new Vector2(column * (entrySize.X + EntrySpacing), -row * (entrySize.Y + EntrySpacing));
    }
}
