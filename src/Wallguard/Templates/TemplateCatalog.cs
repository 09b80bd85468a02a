using Wallguard.Battle;

namespace Wallguard.Templates;

/// <summary>
/// The object templates of the game by name ("enemy01", "bulletArrow", "UI_Menu", "HPBar", ...): each a
/// builder that makes a fresh object tree. Template families add themselves in <see cref="All"/>.
/// </summary>
public sealed class TemplateCatalog : ITemplateCatalog
{
    private readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);

    /// <summary>Every template of the game.</summary>
    public static TemplateCatalog All()
    {
        var catalog = new TemplateCatalog();
        foreach (var family in TemplateFamilies.List)
        {
            family(catalog);
        }

        return catalog;
    }

    public IEnumerable<string> Names => builders.Keys;

    public void Add(string name, Func<GameObject> build)
    {
        if (!builders.TryAdd(name, build))
        {
            throw new InvalidOperationException("two templates are named " + name);
        }
    }

    public bool TryGet(string name, out Func<GameObject> build) => builders.TryGetValue(name, out build!);
}
