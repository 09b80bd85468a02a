namespace Wallguard.Core;

/// <summary>One text of the text table in the three languages. The field names are the JSON property names.</summary>
public sealed class CFG_Language_Data
{
    /// <summary>The text key.</summary>
    public string id = string.Empty;

    /// <summary>Simplified Chinese.</summary>
    public string chs = string.Empty;

    /// <summary>Traditional Chinese.</summary>
    public string cht = string.Empty;

    /// <summary>English.</summary>
    public string en = string.Empty;
}
