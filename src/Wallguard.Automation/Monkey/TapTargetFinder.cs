namespace Wallguard.Automation.Monkey;

/// <summary>
/// Finds what the screens offer a player's finger: every UI object with a press or click handler (buttons,
/// skill slots, shelf tiles, finger guides) that a tap would actually reach, because at one of its points the
/// topmost graphic leads to that handler and not to one drawn over it. Greyed buttons are left out, and on
/// request everything on a screen that is closing.
/// </summary>
public sealed class TapTargetFinder
{
    /// <summary>Where on an object a player may tap: its middle first, then nearer its corners.</summary>
    private static readonly Vector2[] Probes =
    {
        new(0.5f, 0.5f), new(0.3f, 0.3f), new(0.7f, 0.3f), new(0.3f, 0.7f), new(0.7f, 0.7f),
    };

    private readonly List<RaycastHit> hits = new();
    private readonly List<GameObject> candidates = new();

    /// <summary>Fills <paramref name="targets"/> with what a tap can reach now, in the order of the UI tree; with <paramref name="shownScreensOnly"/> nothing of a closing screen.</summary>
    public void Find(World world, List<TapTarget> targets, bool shownScreensOnly = false)
    {
        targets.Clear();
        candidates.Clear();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetComponent<Canvas>() is { } canvas && canvas.IsActiveAndEnabled)
            {
                CollectHandlers(roots[i].Transform, shownScreensOnly);
            }
        }

        for (int i = 0; i < candidates.Count; i++)
        {
            if (TryReach(world, candidates[i], out var point))
            {
                targets.Add(new TapTarget(candidates[i], point));
            }
        }
    }

    /// <summary>A screen point where a tap reaches <paramref name="uiObject"/>'s own handler, if there is one.</summary>
    public bool TryReach(World world, GameObject uiObject, out Vector2 point)
    {
        point = default;
        if (!uiObject.ActiveInHierarchy || uiObject.RectTransform is not { } rect || CanvasOf(uiObject) is not { Camera: { } camera })
        {
            return false;
        }

        for (int p = 0; p < Probes.Length; p++)
        {
            var screen = camera.WorldToScreenPoint(rect.WorldPointAt(Probes[p]));
            var candidate = new Vector2(screen.X, screen.Y);
            if (candidate.X < 0f || candidate.Y < 0f || candidate.X >= Screen.Width || candidate.Y >= Screen.Height)
            {
                continue;
            }

            world.EventSystem.RaycastAll(candidate, hits);
            if (hits.Count > 0 && HandlerObjectOf(hits[0].GameObject) == uiObject)
            {
                point = candidate;
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest object from <paramref name="start"/> up that handles a press or click: where the engine sends the tap.</summary>
    private static GameObject? HandlerObjectOf(GameObject start)
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            if (HasHandler(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    private static bool HasHandler(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerDownHandler or IPointerClickHandler && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static Canvas? CanvasOf(GameObject uiObject)
    {
        for (var t = uiObject.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    private void CollectHandlers(Transform node, bool shownScreensOnly)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }

        if (HasHandler(gameObject) && gameObject.GetComponent<Button>() is not { IsInteractable: false }
            && (!shownScreensOnly || ScreenCatalogue.IsOnShownScreen(gameObject)))
        {
            candidates.Add(gameObject);
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            CollectHandlers(node.GetChild(i), shownScreensOnly);
        }
    }
}
