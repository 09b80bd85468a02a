namespace Wallguard.UI;

/// <summary>The parts of one language button <see cref="UIItem_LanBtn"/>: its caption and the tick of the language in use.</summary>
public sealed record LanBtnParts(Text txt_lanName, GameObject obj_current)
{
    /// <summary>The same parts in a copy of the button.</summary>
    public LanBtnParts In(Transform original, Transform copy) => new(CopiedParts.Twin(txt_lanName, original, copy), CopiedParts.Twin(obj_current, original, copy));
}
