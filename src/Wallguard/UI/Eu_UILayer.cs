namespace Wallguard.UI;

/// <summary>The screen layers, back to front: ordinary screens, dialogs over them, notices over everything.</summary>
public enum Eu_UILayer
{
    Normal = 0,
    Pop = 1,
    Tips = 2,
}
