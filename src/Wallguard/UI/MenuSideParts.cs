namespace Wallguard.UI;

/// <summary>The menu's round side buttons with their red points and the auto-shoot stages left.</summary>
public sealed record MenuSideParts(Button btn_lan, Button btn_book, GameObject obj_bookRedPoint, Button btn_moreArrow, Text txt_moreArrow, GameObject obj_autoShootRedPoint);
