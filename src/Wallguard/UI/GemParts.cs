namespace Wallguard.UI;

/// <summary>The parts of an MP slot <see cref="UIItem_Gem"/>: the gem and the lock.</summary>
public sealed record GemParts(GameObject obj_gem, GameObject obj_lock);
