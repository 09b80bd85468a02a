using Wallguard.UI;

namespace Wallguard.Automation;

/// <summary>Where things are seen on the screen, in pixels with the origin at the bottom left: where a finger would go.</summary>
public static class ScreenPoint
{
    /// <summary>The middle of a UI object on the screen.</summary>
    public static Vector2 Of(GameObject uiObject) => OfUi(MiddleOf(uiObject));

    /// <summary>The middle of a UI object in the UI layer's world (buttons are placed by their edges, so not their position).</summary>
    internal static Vector3 MiddleOf(GameObject uiObject) =>
        uiObject.RectTransform is { } rect ? rect.WorldPointAt(new Vector2(0.5f, 0.5f)) : uiObject.Transform.Position;

    /// <summary>A point of the UI layer's world, as its camera shows it.</summary>
    public static Vector2 OfUi(Vector3 uiWorld) => Through(UILayer.Instance?.UICamera, uiWorld);

    /// <summary>A point of the field, as the main camera shows it.</summary>
    public static Vector2 OfField(Vector3 world) => Through(Camera.Main, world);

    private static Vector2 Through(Camera? camera, Vector3 world)
    {
        if (camera == null)
        {
            return new Vector2(world.X, world.Y);
        }

        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
