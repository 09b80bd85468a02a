namespace Wallguard.Templates;

/// <summary>The families of templates, each registering its named templates in the catalog.</summary>
public static class TemplateFamilies
{
    public static readonly Action<TemplateCatalog>[] List =
    {
    };
}
