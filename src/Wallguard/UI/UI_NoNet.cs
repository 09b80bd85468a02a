namespace Wallguard.UI;

/// <summary>The no-connection notice: a screen with the plain screen lifecycle and nothing of its own.</summary>
public sealed class UI_NoNet : BaseUI<UI_NoNet>
{
}
