namespace Wallguard.UI;

/// <summary>The text of a coin drop <see cref="DropCoin"/>.</summary>
public sealed record DropCoinParts(Text txt_coinNumber);
