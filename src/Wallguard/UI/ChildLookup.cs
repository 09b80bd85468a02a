namespace Wallguard.UI;

/// <summary>Finds the parts of a screen or widget by their child paths; a template that lacks one is a packaging error, reported by name.</summary>
public static class ChildLookup
{
    public static Transform Find(Transform root, string path)
    {
        return root.Find(path) ?? throw new InvalidOperationException(root.Name + ": child \"" + path + "\" not found");
    }

    public static GameObject FindObject(Transform root, string path) => Find(root, path).GameObject;

    public static T Get<T>(Transform root, string path)
        where T : class
    {
        var transform = Find(root, path);
        return transform.GameObject.GetComponent<T>()
            ?? throw new InvalidOperationException(root.Name + ": child \"" + path + "\" has no " + typeof(T).Name);
    }

    public static RectTransform Rect(Transform root, string path) => (RectTransform)Find(root, path);
}
