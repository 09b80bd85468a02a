namespace Wallguard.UI;

/// <summary>
/// Moves a parts record over to a copy of its widget (<see cref="GameObject.Clone"/>): the twin of a part is
/// the object that stands at the same child indices below the copy's root as the part below the original's.
/// </summary>
public static class CopiedParts
{
    public static GameObject Twin(GameObject part, Transform original, Transform copy) => Walk(part.Transform, original, copy).GameObject;

    public static T Twin<T>(T part, Transform original, Transform copy)
        where T : Component
    {
        var twin = Walk(part.Transform, original, copy).GameObject;
        return twin.GetComponent<T>() ?? throw new InvalidOperationException(twin.Name + ": the copy has no " + typeof(T).Name);
    }

    private static Transform Walk(Transform part, Transform original, Transform copy)
    {
        if (part == original)
        {
            return copy;
        }

        var parent = part.Parent ?? throw new InvalidOperationException(part.Name + " is not a part of " + original.Name);
        return Walk(parent, original, copy).GetChild(part.GetSiblingIndex());
    }
}
