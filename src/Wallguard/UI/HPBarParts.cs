namespace Wallguard.UI;

/// <summary>The two fills of an enemy's HP bar <see cref="HPBar"/>: the one that trails behind and the one in front.</summary>
public sealed record HPBarParts(Image img_fillBack, Image img_fillFront);
