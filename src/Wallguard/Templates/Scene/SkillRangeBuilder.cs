using Wallguard.Battle;
using Wallguard.Skills;

namespace Wallguard.Templates.Scene;

/// <summary>
/// The appointed skills' scene object: the reticles (circle, band, line from the tower) and the single effect
/// objects reused from cast to cast, which each aimed skill's module builds (in the catalogue's order).
/// </summary>
public static class SkillRangeBuilder
{
    public static SkillRange Build()
    {
        var root = new GameObject("SkillRange");
        BuildReticles(root.Transform);
        var modules = SkillCatalogue.All;
        for (int i = 0; i < modules.Count; i++)
        {
            (modules[i] as AimedSkillModule)?.BuildEffect(root.Transform);
        }

        return root.AddComponent<SkillRange>();
    }

    private static void BuildReticles(Transform parent)
    {
        var range = new GameObject("range", parent);
        SkillArt.AddPicture(range.Transform, "circle", SkillArt.Folder + "reticle_circle.svg", new Vector2(0.5f, 0.5f), SortingLayerNames.Top, 0);
        SkillArt.AddPicture(range.Transform, "band", SkillArt.Folder + "reticle_band.svg", new Vector2(0.5f, 0.5f), SortingLayerNames.Top, 0);
        SkillArt.AddPicture(range.Transform, "line", SkillArt.Folder + "reticle_line.svg", new Vector2(0f, 0.5f), SortingLayerNames.Top, 0);
    }
}
