namespace Wallguard.UI;

/// <summary>The loading screen: a screen with the plain screen lifecycle and nothing of its own.</summary>
public sealed class UI_Loading : BaseUI<UI_Loading>
{
}
