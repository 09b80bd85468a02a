using Wallguard.Templates.UI.Results;
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>The screens that end or interrupt a stage: the win, lose and pause screens.</summary>
public static class ResultTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add(nameof(UI_StageWin), WinScreenBuilder.Build);
        catalog.Add(nameof(UI_StageLose), LoseScreenBuilder.Build);
        catalog.Add(nameof(UI_Pause), PauseScreenBuilder.Build);
    }
}
