namespace Wallguard.UI;

/// <summary>The parts of the bestiary <see cref="UI_Book"/>: its backdrop and close button, the list's content and the prototype entry the list copies.</summary>
public sealed record BookParts(Button btn_blackMask, Button btn_close, RectTransform content, UIItem_EnemyInfo entry);
