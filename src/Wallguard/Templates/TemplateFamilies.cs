/*
 * Lists the registration methods that TemplateCatalog.All calls in turn, each adding its named
 * builders to the one catalog passed to it.
 */
using Wallguard.Templates.Battle;
using Wallguard.Templates.UI;

namespace Wallguard.Templates;

/// <summary>The families of templates, each registering its named templates in the catalog.</summary>
public static class TemplateFamilies
{
    /// <summary>
    /// A family missing here leaves its templates out of All's catalog; a name two entries both add
    /// makes the later Add throw, so All fails.
    /// </summary>
    public static readonly Action<TemplateCatalog>[] List =
    {
        StartupScreenTemplates.Register,
        EnemyTemplates.Register,
        EffectTemplates.Register,
        ProjectileTemplates.Register,
        BattleWidgetTemplates.Register,
        MenuTemplates.Register,
        ResultTemplates.Register,
        OfferTemplates.Register,
        TipsTemplates.Register,
        HudTemplates.Register,
        SkillTemplates.Register,
        BookTemplates.Register,
        LanguageTemplates.Register,
        PlayOptionsTemplates.Register,
        KeysTemplates.Register,
        RateTemplates.Register,
    };
}
