namespace Wallguard.UI;

/// <summary>The five-star rating prompt.</summary>
public sealed class UI_Rate : BaseUI<UI_Rate>
{
}
