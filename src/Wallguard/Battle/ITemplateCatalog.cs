namespace Wallguard.Battle;

/// <summary>
/// The object templates the pool hands out, by name, each a builder of a fresh object tree. The scene builder
/// gives the pool its catalogue, so the battle code never reaches into the content that fills it.
/// </summary>
public interface ITemplateCatalog
{
    IEnumerable<string> Names { get; }

    bool TryGet(string name, out Func<GameObject> build);
}
