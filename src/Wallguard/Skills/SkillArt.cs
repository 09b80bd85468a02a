using Wallguard.Battle;

namespace Wallguard.Skills;

/// <summary>Where the skills' pictures are and how a module puts one into its object.</summary>
public static class SkillArt
{
    public const string Folder = "Art/Skills/";

    /// <summary>A child <paramref name="name"/> of <paramref name="parent"/> drawing the picture at <paramref name="path"/>.</summary>
    public static SpriteRenderer AddPicture(Transform parent, string name, string path, Vector2 pivot, string layer, int order)
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Load(path, pivot);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
