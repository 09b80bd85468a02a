namespace Wallguard.UI;

/// <summary>The parts of the yes/no dialog <see cref="UI_Tips"/>, as its template builds them.</summary>
public sealed record TipsParts(Text txt_content, Text txt_tittle, Button btn_yes, Button btn_no);
