namespace Wallguard.UI;

/// <summary>The parts of the money bar <see cref="TopBar"/>: the coin strip with its coin and amount, the coin that flying coins copy, and the pause button.</summary>
public sealed record TopBarParts(Animator ani_moneyBar, Text txt_money, Transform tran_coin, Image obj_flyCoin, Button btn_pause);
