using Wallguard.Engine.Rendering;
using Wallguard.Engine.UI;

namespace Wallguard.Tests.Engine;

/// <summary>Builds small UI scenes on the headless host's 1334 × 750 screen, one UI unit per pixel, the canvas centre at the screen centre.</summary>
internal static class UiScene
{
    public static Transform Canvas(string name = "canvas", int sortOrder = 0)
    {
        var root = new GameObject(name, null, isUI: true);
        var camera = new GameObject(name + "_camera", root.Transform).AddComponent<Camera>();
        camera.OrthographicSize = 375f;
        var canvas = root.AddComponent<Canvas>();
        canvas.Camera = camera;
        canvas.SortOrder = sortOrder;
        return root.Transform;
    }

    /// <summary>A UI object of <paramref name="size"/> centred at <paramref name="centre"/> of its parent's centre.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var node = new GameObject(name, parent, isUI: true);
        node.RectTransform!.AnchoredPosition = centre;
        node.RectTransform.SizeDelta = size;
        return node;
    }

    public static Image Image(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        return Node(parent, name, centre, size).AddComponent<Image>();
    }

    /// <summary>The screen point (pixels, origin bottom left) of a point of a canvas.</summary>
    public static Vector2 ToScreen(Vector2 canvasPoint) => canvasPoint + new Vector2(667f, 375f);

    public static string HitNames(Vector2 canvasPoint)
    {
        var hits = new List<RaycastHit>();
        World.Current!.EventSystem.RaycastAll(ToScreen(canvasPoint), hits);
        var names = new List<string>();
        foreach (var hit in hits)
        {
            names.Add(hit.GameObject.Name);
        }

        return string.Join(" ", names);
    }
}
